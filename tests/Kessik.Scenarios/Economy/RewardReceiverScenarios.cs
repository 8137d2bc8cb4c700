/*
 * Follows a purchase's rewards from the shop card to the HUD's counters, through the phases of
 * their presentation session: awaiting a tap, transfer, then completed or cancelled. Watch puts a
 * Recorder in place of the registered RewardReceiverService, so it must run after the launch and
 * before the purchase whose session is wanted. Opening the shop and buying are done with the
 * helpers of ShopPageScenarios. The checks set the HUD's count against the server's wallet,
 * because the two differ on purpose while the coins are still on their way.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Hud;
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Manager.Events;
using static Kessik.Scenarios.Economy.ShopPageScenarios;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Economy;

/// <summary>What a purchase brought, presented on the overlay and flown into the HUD, against the real backend.</summary>
public sealed class RewardReceiverScenarios
{
    [Fact]
    public void Coins_bought_with_gems_gather_round_the_centre_and_at_a_tap_fly_into_the_coin_counter_as_it_counts_them_in()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        var hud = ServiceLocator.Find<MetaHUDController>();
        var watch = Watch();
        game.Tap("فروشگاه");
        Loaded(game);

        Buy(game, Card(game, Persian.Digits(1000) + " سکه"));
        var root = RewardReceiving.WaitForPresentation(game);
        // The server has settled already, with 3000 + 1000 coins and 30 gems left after paying 20,
        // while the coin still waits on the overlay.
        game.WaitUntil(() => Balances(scenario, player) == (4000, 30));
        scenario.Settle();
        game.Advance(1);
        var session = watch.Sessions.Single();
        var coin = Assert.Single(root.Content.FindAll<ScreenCurrencyRewardItemView>());
        Assert.Equal(RewardPresentationPhase.AwaitInteraction, session.Phase);
        // With a single reward there is nothing to share the space with, so it rests exactly on
        // the centre anchor.
        Assert.Equal(root.CenterAnchor.WorldPosition, coin.Content.WorldPosition);
        Assert.True(game.Shows(Persian.Digits(1000)));
        // The counter is held at the old amount until the coin lands, although the wallet holds
        // 4000.
        Assert.Equal(3000, hud.GetCoinOrGemCount("coin"));

        // The tap lets it go: it comes to the centre, its counter is lifted above the cover, and it flies in.
        game.Tap(root.TapCatcher);
        // The moment matters: by 0.9 seconds the transfer has begun and the counter is lifted, but
        // nothing has landed, so the count is still 3000.
        game.Advance(0.9);
        Assert.Equal(RewardPresentationPhase.Transfer, session.Phase);
        Assert.Same(root.OverlayLiftHost, hud.CoinSection.Parent);
        Assert.Equal(3000, hud.GetCoinOrGemCount("coin"));
        // A second tap during the flight hurries the session on instead of starting anything new.
        game.Tap(root.TapCatcher);
        Assert.True(session.IsFastForwarded);
        game.WaitUntil(() => hud.GetCoinOrGemCount("coin") == 4000);
        // The count reaches 4000 before the session ends, so the phase is still Transfer at this
        // point.
        Assert.Equal(RewardPresentationPhase.Transfer, session.Phase);

        game.WaitUntil(() => session.IsCompleted);
        Assert.Equal(RewardPresentationPhase.Completed, session.Phase);
        Assert.False(root.Node.ActiveInTree);
        // The lifted counter must be back under a parent of its own, or it would stay with the
        // hidden overlay.
        Assert.NotSame(root.OverlayLiftHost, hud.CoinSection.Parent);
        Assert.Equal((4000, 30), (hud.GetCoinOrGemCount("coin"), hud.GetCoinOrGemCount("gem")));
        game.WaitFor(Persian.Number(4000));
    }

    [Fact]
    public void A_presentation_cancelled_on_its_way_leaves_the_hud_at_the_wallet_s_amounts()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = Player();
        // The pack of 5500 coins costs more than the gems a new player has, so some are added
        // first.
        scenario.Backend.Wallets.Deposit(player, new(Currency.Gem, 200));
        var hud = ServiceLocator.Find<MetaHUDController>();
        var watch = Watch();
        game.Tap("فروشگاه");
        Loaded(game);

        Buy(game, Card(game, Persian.Digits(5500) + " سکه"));
        var root = RewardReceiving.WaitForPresentation(game);
        // 3000 coins at the start and 5500 bought make 8500.
        game.WaitUntil(() => Balances(scenario, player).Coins == 8500);
        scenario.Settle();
        game.Advance(1);
        game.Tap(root.TapCatcher);
        game.Advance(0.5);

        // Half a second after the tap the rewards are under way and not yet counted in, which is
        // the state a cancellation has to clean up.
        watch.Sessions.Single().Cancel();
        game.WaitUntil(() => watch.Sessions.Single().IsCompleted);
        Assert.Equal(RewardPresentationPhase.Cancelled, watch.Sessions.Single().Phase);
        game.Advance(0.5);
        Assert.False(root.Node.ActiveInTree);
        // The purchase stands although its show was cut off, so the HUD must take the server's
        // amounts without waiting for a landing.
        Assert.Equal(Balances(scenario, player), (hud.GetCoinOrGemCount("coin"), hud.GetCoinOrGemCount("gem")));
        Assert.NotSame(root.OverlayLiftHost, hud.CoinSection.Parent);
    }

    [Fact]
    public void Rewards_on_their_way_when_home_s_scene_goes_end_their_presentation_cancelled()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var watch = Watch();
        game.Tap("فروشگاه");
        Loaded(game);

        Buy(game, Card(game, Persian.Digits(1000) + " سکه"));
        var root = RewardReceiving.WaitForPresentation(game);
        scenario.Settle();
        game.Advance(1);
        game.Tap(root.TapCatcher);
        // A short step, so that the session is still in Transfer when the scene is taken away.
        game.Advance(0.3);
        var session = watch.Sessions.Single();
        Assert.Equal(RewardPresentationPhase.Transfer, session.Phase);

        // The scene goes with the overlay and the coin on it, as when a match starts or the player signs out.
        ApplicationManagerSceneController.Current.RequestToChangeScene("SplashScreen");
        GlobalManager.GetEventManager().Propagate(new UserLogout(), this);
        game.WaitUntil(() => session.IsCompleted);
        Assert.Equal(RewardPresentationPhase.Cancelled, session.Phase);
        // Whoever awaits the session sees a cancellation, and so is not left waiting for an
        // overlay that is gone.
        Assert.True(session.Completion.IsCanceled);
    }

    /// <summary>Puts a recorder of the sessions in front of the registered service, as the shop finds it each time.</summary>
    private static Recorder Watch()
    {
        // The real service is fetched before it is unregistered, because the recorder needs it to
        // pass the calls on to.
        var inner = ServiceLocator.Find<RewardReceiverService>();
        ServiceLocator.UnRegister<RewardReceiverService>();
        var recorder = new Recorder(inner);
        ServiceLocator.Register(recorder);
        return recorder;
    }

    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    private static (int Coins, int Gems) Balances(Scenario scenario, int player) =>
        (scenario.Backend.Wallets.Balance(player, Currency.Coin), scenario.Backend.Wallets.Balance(player, Currency.Gem));

    /// <summary>
    /// Adds nothing to the presentation: each call goes to the inner service, and the session it
    /// returns is kept and handed on unchanged.
    /// </summary>
    private sealed class Recorder(RewardReceiverService inner) : RewardReceiverService
    {
        /// <summary>
        /// Sessions in the order they were shown; the scenarios take the only one with Single,
        /// which also proves that one purchase was presented once.
        /// </summary>
        public List<RewardPresentationSession> Sessions { get; } = [];

        public RewardPresentationSession Show(GrantedRewardsPresentation presentation)
        {
            // The session is kept only after the inner call has returned, so a Show that throws
            // leaves no entry.
            var session = inner.Show(presentation);
            Sessions.Add(session);
            return session;
        }
    }
}
