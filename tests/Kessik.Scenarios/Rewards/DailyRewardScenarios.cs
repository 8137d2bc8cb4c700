/*
 * Claims the daily reward in a headless game and compares what the player is shown with what the
 * backend has paid. Each test starts from DailyRewardScreens.Offered, which leaves the offer open
 * for a tap on its claim button. Days pass through scenario.Time.Advance, either between Quit and
 * a new launch or while the game runs on. The tests of failed or late answers put their own route
 * on the claim path and call the backend's real Claim from it, so that the payment and the answer
 * can be told apart.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Dev.Catalogue;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Rewards;

/// <summary>The daily reward against the real backend, a UTC day at a time: offered once a day, paid once, refused openly.</summary>
public sealed class DailyRewardScenarios
{
    [Fact]
    public void The_second_launch_offers_the_day_and_a_claim_flies_into_the_hud_pays_once_and_asks_no_more_that_day()
    {
        using var scenario = new Scenario(tune: DailyRewardScreens.Offers);
        var game = DailyRewardScreens.Offered(scenario, 0);
        var player = Player();
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        var popup = Stage.Find<Popup_DailyReward>()!;
        Assert.Equal(10, popup.streakDailyRewardPresenter.Packages.Count);
        Assert.Equal(4, popup.mileStoneDailyRewardPresenter.Packages.Count);

        // The coin counter holds until the coins are collected, and then counts up to them, never down.
        var hud = Kessik.Core.Services.ServiceLocator.Find<Kessik.Client.App.Hud.MetaHUDController>();
        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        // The server has paid as soon as the result popup opens, before the player collects. The
        // HUD check that follows must therefore still see the old amount.
        Assert.Equal((coins + 100, 1), (scenario.Backend.Wallets.Balance(player, Currency.Coin), Claims(scenario, player)));
        scenario.Settle();
        game.Advance(1);
        Assert.Equal(coins, hud.GetCoinOrGemCount("coin"));
        game.Tap("دریافت");
        // Starts at the old balance, so only a fall below it can change it. The wait's condition
        // samples the counter each time it is evaluated, and the check afterwards fails if any
        // sample dipped.
        var lowest = coins;
        game.WaitUntil(() =>
        {
            lowest = Math.Min(lowest, hud.GetCoinOrGemCount("coin"));
            return PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount() == 0 && hud.GetCoinOrGemCount("coin") == coins + 100;
        });
        Assert.Equal(coins, lowest);
        game.WaitFor(Persian.Number(coins + 100));

        // Later that UTC day: not offered again. The next day: the second step.
        scenario.Quit();
        game = scenario.LaunchToHome();
        scenario.Settle();
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_DailyReward>());
        scenario.Quit();
        scenario.Time.Advance(TimeSpan.FromDays(1));
        game = scenario.LaunchToHome();
        game.WaitUntil(() => Stage.Find<Popup_DailyReward>() is not null);
        scenario.Settle();
        // Holds when exactly one card is claimable, as 1 + 1 = 2. That it is the card at index 1
        // is checked in the test of a run that outlasts the day.
        Assert.Equal(2, Stage.Find<Popup_DailyReward>()!.streakDailyRewardPresenter.Packages.Count(day => day.streakDailyRewardPackagePresentation.claimableUI.Active) + 1);
    }

    /// <summary>
    /// The reward's "دریافت" lies over the play button: every tap on it, from the popup's opening through the coins' flight to
    /// its closing, is the popup's, and none reaches the button under it.
    /// </summary>
    [Fact]
    public void Taps_on_the_reward_popup_all_through_its_life_never_reach_the_play_button_under_it()
    {
        using var scenario = new Scenario(tune: DailyRewardScreens.Offers);
        var game = DailyRewardScreens.Offered(scenario, 0);
        var play = ButtonOf("شروع بازی", Stage.Root);
        var played = 0;
        // Counts the clicks that get through to the play button; the test adds this handler beside
        // the button's own work.
        play.Clicked += () => played++;
        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        var at = Stage.ToPixels(ButtonOf("دریافت", Stage.Find<Popup_RewardResult>()!.Node).WorldRect.Center);
        // The test means something only while the two buttons overlap, so this is checked before
        // the tapping begins.
        Assert.True(play.WorldRect.Contains(Stage.ToWorld(at)));
        while (Stage.Find<Popup_RewardResult>() is { } shown)
        {
            // Its button, wherever the pop-in has taken it, until the player's tap has sent the coins off.
            if (!shown.IsBlockingTouches)
                at = Stage.ToPixels(ButtonOf("دریافت", shown.Node).WorldRect.Center);
            game.Send(new PointerPressed(at));
            game.Advance(0.02);
            game.Send(new PointerReleased(at));
            Assert.Equal(0, played);
        }

        Assert.Equal(0, played);
    }

    /// <summary>
    /// Takes the first button under the root that has a label with exactly this text anywhere below
    /// it, and throws if there is none.
    /// </summary>
    private static Button ButtonOf(string text, Node root) =>
        root.Subtree().OfType<Button>().First(button => button.Subtree().OfType<Label>().Any(label => label.Text == text));

    /// <summary>A run that outlasts the UTC day: home's next page, the next day, offers the step after the one claimed.</summary>
    [Fact]
    public void After_a_claim_a_run_that_outlasts_the_day_offers_the_next_step_on_homes_next_page()
    {
        using var scenario = new Scenario(tune: DailyRewardScreens.Offers);
        var game = DailyRewardScreens.Offered(scenario, 0);
        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        game.Tap("دریافت");
        game.WaitUntil(() => PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount() == 0);
        game.Advance(2);
        scenario.Settle();

        scenario.Time.Advance(TimeSpan.FromDays(1));
        // The game is not relaunched: loading the home scene again is what makes it look at the
        // new day.
        Kessik.Client.Ui.Navigation.ApplicationManagerSceneController.Current.RequestToChangeSceneToMeta(autoStartMatch: false);
        game.WaitUntil(() => Stage.Find<Popup_DailyReward>() is not null);
        scenario.Settle();
        // The second day is the one to claim, and only it.
        var streak = Stage.Find<Popup_DailyReward>()!.streakDailyRewardPresenter;
        // Indexes count from 0, so [1] means that the second day is claimable and no other is.
        Assert.Equal([1], streak.Packages.Select((day, index) => (day, index))
            .Where(pair => pair.day.streakDailyRewardPackagePresentation.claimableUI.Active).Select(pair => pair.index));
        game.TakeErrors();
    }

    [Fact]
    public void A_refused_claim_says_so_stores_nothing_and_keeps_the_day_open_for_another_try()
    {
        // The route reads this variable on each call, so clearing it later lets the next claim
        // through without building a new backend.
        var refuse = true;
        // The route needs the scenario that is still being constructed, and C# does not let a
        // variable be read in its own initializer. This second variable is set once the
        // constructor returns, before the game is launched and can claim.
        Scenario? running = null;
        using var scenario = running = new Scenario(tune: options => DailyRewardScreens.Offers(options) with
        {
            ExtraRoutes = routes => routes.SignedIn.Get("/api/daily_reward/claim/", call => refuse
                ? throw new ApiException(503, "unavailable", "The daily reward is resting.")
                : running!.Backend.DailyRewards.Claim(call.Player.Id)),
        });
        var game = DailyRewardScreens.Offered(scenario, 0);
        var player = Player();

        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitFor(ClaimDailyRewardPackagesControllerImplementation.RefusedMessage);
        game.TakeErrors();
        // Neither side may record the refused day: no claim row on the server and no claim time in
        // the client. The second tap depends on that.
        Assert.Equal(0, Claims(scenario, player));
        Assert.Equal("", DataStore.Field<DailyRewardLastClaimTime>().Text);
        game.Tap(ClaimDailyRewardPackagesControllerImplementation.Understood);

        refuse = false;
        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        Assert.Equal(1, Claims(scenario, player));
    }

    [Fact]
    public void A_claim_whose_answer_was_lost_is_refused_as_claimed_on_the_next_tap_which_ends_the_day_paid_once()
    {
        // The server pays the first claim, and its answer is lost on the way: the game hears a failure.
        var lose = true;
        Scenario? running = null;
        using var scenario = running = new Scenario(tune: options => DailyRewardScreens.Offers(options) with
        {
            ExtraRoutes = routes => routes.SignedIn.Get("/api/daily_reward/claim/", call =>
            {
                // Claim runs before the throw, so the coins and the claim row are already stored
                // when the game is told of a failure.
                var paid = running!.Backend.DailyRewards.Claim(call.Player.Id);
                return lose ? throw new ApiException(503, "unavailable", "The answer was lost.") : paid;
            }),
        });
        var game = DailyRewardScreens.Offered(scenario, 0);
        var player = Player();
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);

        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitFor(ClaimDailyRewardPackagesControllerImplementation.RefusedMessage);
        game.TakeErrors();
        Assert.Equal((coins + 100, 1), (scenario.Backend.Wallets.Balance(player, Currency.Coin), Claims(scenario, player)));
        game.Tap(ClaimDailyRewardPackagesControllerImplementation.Understood);

        // Tried again, the server refuses the day it has paid: the day counts as claimed, and nothing more is paid.
        lose = false;
        game.Tap(Popup_DailyReward.ClaimText);
        game.WaitFor(ClaimDailyRewardPackagesControllerImplementation.AlreadyClaimedMessage);
        Assert.Contains(game.TakeErrors(), error => error.Message.Contains("already_claimed", StringComparison.Ordinal));
        // The refusal as already claimed stores the claim time just as a success would, which
        // closes the day for the client. No reward popup follows, because this tap paid nothing.
        Assert.NotEqual("", DataStore.Field<DailyRewardLastClaimTime>().Text);
        game.Tap(ClaimDailyRewardPackagesControllerImplementation.Understood);
        game.WaitUntil(() => Stage.Find<Popup_DailyReward>() is null);
        Assert.Null(Stage.Find<Popup_RewardResult>());
        Assert.Equal((coins + 100, 1), (scenario.Backend.Wallets.Balance(player, Currency.Coin), Claims(scenario, player)));

        scenario.Quit();
        game = scenario.LaunchToHome();
        scenario.Settle();
        game.Advance(3);
        Assert.Null(Stage.Find<Popup_DailyReward>());
        // The first session never showed the 100 coins arriving, so the home page must get the new
        // balance from the server at launch.
        game.WaitFor(Persian.Number(coins + 100));
    }

    [Fact]
    public void Killed_right_after_the_tap_the_relaunch_has_been_paid_once_and_asks_no_more_that_day()
    {
        // Declared before the scenario, so it is disposed after it: locals with using are disposed
        // in reverse order, and the route may still be waiting on this event while the scenario
        // shuts down.
        using var answered = new ManualResetEventSlim();
        Scenario? running = null;
        using var scenario = running = new Scenario(tune: options => DailyRewardScreens.Offers(options) with
        {
            // The server pays, and its answer waits until the game is gone.
            ExtraRoutes = routes => routes.SignedIn.Get("/api/daily_reward/claim/", call =>
            {
                var paid = running!.Backend.DailyRewards.Claim(call.Player.Id);
                // The limit of 30 seconds keeps the request from hanging for ever if the test
                // fails before it sets the event.
                answered.Wait(TimeSpan.FromSeconds(30));
                return paid;
            }),
        });
        var game = DailyRewardScreens.Offered(scenario, 0);
        var player = Player();
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        game.Tap(Popup_DailyReward.ClaimText);
        // The game gets no answer yet, so the payment is watched for in the server's table. Quit
        // must come before Set, or the answer could still reach the running game.
        game.WaitUntil(() => Claims(scenario, player) == 1);
        scenario.Quit();
        answered.Set();

        game = scenario.LaunchToHome();
        scenario.Settle();
        game.Advance(3);
        // The client was gone before it could hear that the claim succeeded, so it can only know
        // from the server that the day is closed.
        Assert.Null(Stage.Find<Popup_DailyReward>());
        Assert.Equal((coins + 100, 1), (scenario.Backend.Wallets.Balance(player, Currency.Coin), Claims(scenario, player)));
        game.WaitFor(Persian.Number(coins + 100));
    }

    /// <summary>
    /// Reads the stored ID, so it needs a launched game; the tests keep the result and go on using
    /// it after Quit.
    /// </summary>
    private static int Player() => int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Counts the player's claims over all days, so 1 also rules out a second payment recorded
    /// under another day.
    /// </summary>
    private static int Claims(Scenario scenario, int player) =>
        scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM daily_reward_claims WHERE player_id = {player}");
}
