/*
 * Plays the lucky wheel from the game client through to a running backend: advert, spin, prize and
 * cool-down. A scenario launches to the home screen, takes the player's id from the client's
 * DataStore, and uses it to read that same player's balance and stored spins on the backend, so
 * both sides are checked together. Setting Wheel.Draw fixes the sector the server picks, and an
 * extra route can replace or hold back one of its answers. The screens are driven by the texts
 * they show, so an advert must be available before the spin is tapped, and must run out before it
 * is dismissed.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.LuckyWheel;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Catalogue;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Scenarios.Rewards;

/// <summary>The wheel against the real backend: the watched advert spins it onto the server's sector, once a cool-down.</summary>
public sealed class LuckyWheelScenarios
{
    [Fact]
    public void A_watched_advert_spins_onto_the_servers_sector_pays_once_and_the_next_spin_waits_on_client_and_server()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        // The draw is placed against the running sums of the sectors' weights. The first four end
        // at 28, 44, 64 and 76, and a draw equal to a sum belongs to the next sector, so 76 is the
        // lowest draw of the fifth.
        scenario.Backend.Wheel.Draw = _ => 28 + 16 + 20 + 12; // the fifth sector, 500 coins

        LuckyWheelScreens.Open(game);
        LuckyWheelScreens.Spin(game);
        var wheel = Stage.Find<Popup_LuckyWheelPresenter>()!;
        // A close asked for while the spin is under way must be ignored, or the wheel would be
        // gone before it shows the prize.
        wheel.ClosePopup();
        Assert.False(wheel.IsClosing);

        // The coin counter holds through the spin and the prize, until the coins are collected.
        var hud = ServiceLocator.Find<Kessik.Client.App.Hud.MetaHUDController>();
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        // The rotation may hold several turns or be negative, so it is first brought into 0 to
        // 360: -158 gives -158, then 202, then 202. The fifth sector has index 4, hence 22 + 45 *
        // 4 = 202 degrees.
        Assert.Equal(22 + 45 * 4, ((wheel.WheelRotation % 360) + 360) % 360, 0.01f);
        Assert.Equal(coins + 500, scenario.Backend.Wallets.Balance(player, Currency.Coin));
        game.WaitFor(Persian.Number(500));
        // The server has already paid here. Settling and letting a second pass gives a counter
        // that rises too early the time to show it.
        scenario.Settle();
        game.Advance(1);
        Assert.Equal(coins, hud.GetCoinOrGemCount("coin"));
        game.Tap("دریافت");
        // The coins' whoosh is heard as they fly, after the tap: from the end of their burst, 0.25 s or more after it.
        var tapped = Clock.Time;
        game.WaitUntil(() => Stage.FindAll<Kessik.Engine.Audio.AudioSource>().Any(source => source.IsPlaying && source.Clip?.Name == nameof(Features.LayerOne.Sound.SoundType.RewardReceiverWhoosh)));
        // The lower bound fails a sound that starts with the tap itself, the upper one a sound
        // that lags behind the coins.
        Assert.InRange(Clock.Time - tapped, 0.25, 1.2);
        game.WaitUntil(() => PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount() == 0);
        game.WaitFor(Persian.Number(coins + 500));

        // The next spin counts down from the server's time, and the server refuses one before it.
        LuckyWheelScreens.Open(game);
        // The earlier reference belongs to the popup that has closed, so the reopened one has to
        // be looked up again.
        wheel = Stage.Find<Popup_LuckyWheelPresenter>()!;
        game.WaitUntil(() => !wheel.canSpinTheWheel);
        // Just the first three characters are compared, so the minutes and seconds may run on
        // during the wait. A minute is taken off because the countdown has already begun: with a
        // cool-down of 24 hours, the time left would start with 23, not 24.
        var hours = LuckyWheelStaticTexts.Countdown(LuckyWheelRules.CoolDown - TimeSpan.FromMinutes(1))[..3];
        game.WaitUntil(() => wheel.CountdownText.StartsWith(hours, StringComparison.Ordinal));
        // A click during the cool-down must not reach the advert, since the player would watch it
        // for a spin the server refuses.
        wheel.OnSpinMarkerClick();
        Assert.Null(Stage.Find<Kessik.Client.Services.Ads.Popup_HouseAdvert>());

        // Asked anyway, the server refuses: nothing is paid or stored, and the wheel stays open.
        var answered = false;
        // Calling the manager directly goes round the popup's own canSpinTheWheel check, so the
        // request does reach the server. The callback belongs to a paid spin alone and must stay
        // uncalled after the refusal.
        MainThread.Post(() => Kessik.Core.Services.ServiceLocator.Find<LuckyWheelManager>().GetSingleClaimedRewardFromServer(() => answered = true));
        scenario.Settle();
        scenario.TakeRefusals(409);
        Assert.False(answered);
        Assert.Equal(coins + 500, scenario.Backend.Wallets.Balance(player, Currency.Coin));
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM lucky_wheel_spins WHERE player_id = {player}"));
        Assert.False(wheel.IsClosing);
    }

    [Fact]
    public void A_spin_the_server_refuses_after_a_watched_advert_says_so_and_the_wheel_counts_down_to_the_servers_time()
    {
        // The next-spin answer says the wheel is ready while the server's cool-down still runs, as a lost answer would.
        var lie = true;
        // The route below needs the backend of the very scenario that is being constructed. It
        // captures this variable instead, which is null until the constructor returns and is set
        // by the time a client calls the route.
        Scenario? running = null;
        using var scenario = running = new Scenario(tune: options => options with
        {
            ExtraRoutes = routes => routes.SignedIn.Get("/api/player/lucky_wheel/", call =>
                lie ? new JsonArray() : running!.Backend.Wheel.NextSpin(call.Player.Id)),
        });
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        // Spending the spin on the backend starts the cool-down without the client knowing of it.
        // The balance is read afterwards, so this spin's own prize is already in it and the last
        // balance check allows no further payment.
        scenario.Backend.Wheel.Spin(player, LuckyWheelRules.WheelId);
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);

        LuckyWheelScreens.Open(game);
        var wheel = Stage.Find<Popup_LuckyWheelPresenter>()!;
        // The wheel asks for its next spin once open; until that is answered, it may spin by default.
        scenario.Settle();
        game.WaitUntil(() => wheel.canSpinTheWheel);
        game.WaitUntil(() => ServiceLocator.Find<Kessik.Client.Services.Ads.AdvertisementHandler>().IsAdAvailable(Kessik.Client.Services.Ads.AdType.LuckyWheel));
        game.Tap(LuckyWheelStaticTexts.Spin);
        // The lie has to last until the tap, which needs a wheel that is ready, and end before the
        // refusal, after which the wheel must get the true time to count down to.
        lie = false;
        game.WaitFor("آگهی");
        // Half a second more than the advert's length makes sure that it has run out before the
        // button that ends it is tapped.
        game.Advance(Kessik.Client.Services.Ads.HouseAdvert.For(Kessik.Client.Services.Ads.AdType.LuckyWheel).Seconds + 0.5);
        game.Tap("ادامه");

        game.WaitFor(LuckyWheelStaticTexts.SpinRefused);
        scenario.TakeRefusals(409);
        game.Tap(LuckyWheelStaticTexts.Understood);
        var hours = LuckyWheelStaticTexts.Countdown(LuckyWheelRules.CoolDown - TimeSpan.FromMinutes(1))[..3];
        game.WaitUntil(() => !wheel.canSpinTheWheel && wheel.CountdownText.StartsWith(hours, StringComparison.Ordinal));
        Assert.False(wheel.IsClosing);
        Assert.Equal(coins, scenario.Backend.Wallets.Balance(player, Currency.Coin));
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM lucky_wheel_spins WHERE player_id = {player}"));
    }

    [Fact]
    public void The_gift_popup_opens_the_wheel_and_a_spin_the_wheel_does_not_show_still_shows_its_prize()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap("جایزه");
        game.WaitUntil(() => Stage.Find<Kessik.Client.App.Links.Popup_SocialMediaLinks>() is not null);
        game.Tap(LuckyWheelStaticTexts.Spin);
        game.WaitUntil(() => Stage.Find<Popup_LuckyWheelPresenter>() is not null);
        // The wheel takes the place of the gift popup and does not lie on top of it.
        Assert.Null(Stage.Find<Kessik.Client.App.Links.Popup_SocialMediaLinks>());

        // The server pays a sector that this wheel does not list: the prize shows, and the wheel does not turn.
        scenario.Quit();
        scenario.StopBackend();
        scenario.StartBackend(routes => routes.SignedIn.Get("/api/lucky_wheel/", _ =>
        {
            // The fourth sector, index 3, is taken out of the description sent to the client
            // alone. The server's draw still has it, so the spin answers with a prize that the
            // client's wheel cannot point to.
            var wheel = LuckyWheel.Describe();
            wheel["reward_packages"]!.AsArray().RemoveAt(3);
            return wheel;
        }));
        game = scenario.LaunchToHome();
        scenario.Backend.Wheel.Draw = _ => 28 + 16 + 20; // the fourth sector, 2 gems, which the wheel leaves out
        LuckyWheelScreens.Open(game);
        var shown = Stage.Find<Popup_LuckyWheelPresenter>()!;
        game.WaitUntil(() => ServiceLocator.Find<Kessik.Client.Services.Ads.AdvertisementHandler>().IsAdAvailable(Kessik.Client.Services.Ads.AdType.LuckyWheel));
        game.Tap(LuckyWheelStaticTexts.Spin);
        game.WaitFor("آگهی");
        game.Advance(Kessik.Client.Services.Ads.HouseAdvert.For(Kessik.Client.Services.Ads.AdType.LuckyWheel).Seconds + 0.5);
        game.Tap("ادامه");
        game.WaitUntil(() => Stage.Find<Popup_RewardResult>() is not null);
        // Exactly zero: the wheel has not turned to some other sector, which would contradict the
        // prize on show.
        Assert.Equal(0, shown.WheelRotation);
        game.WaitFor(Persian.Number(2));
    }

    [Fact]
    public void Killed_while_the_spin_is_answered_the_relaunch_has_been_paid_once_and_the_wheel_waits()
    {
        // Declared before the scenario and so disposed after it, as a route of the backend may
        // still be waiting on it while the scenario shuts down.
        using var answered = new ManualResetEventSlim();
        Scenario? running = null;
        using var scenario = running = new Scenario(tune: options => options with
        {
            // The server spins and pays, and its answer waits until the game is gone.
            ExtraRoutes = routes => routes.SignedIn.Get("/api/lucky_wheel/{id}/spin/", call =>
            {
                var spun = running!.Backend.Wheel.Spin(call.Player.Id, call.Route<int>("id"));
                // The spin is stored and paid before this wait. The limit of 30 seconds keeps a
                // scenario that fails early from holding the request for ever.
                answered.Wait(TimeSpan.FromSeconds(30));
                return spun;
            }),
        });
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        var coins = scenario.Backend.Wallets.Balance(player, Currency.Coin);
        scenario.Backend.Wheel.Draw = _ => 0; // the first sector, 100 coins
        LuckyWheelScreens.Open(game);
        game.WaitUntil(() => ServiceLocator.Find<Kessik.Client.Services.Ads.AdvertisementHandler>().IsAdAvailable(Kessik.Client.Services.Ads.AdType.LuckyWheel));
        game.Tap(LuckyWheelStaticTexts.Spin);
        game.WaitFor("آگهی");
        game.Advance(Kessik.Client.Services.Ads.HouseAdvert.For(Kessik.Client.Services.Ads.AdType.LuckyWheel).Seconds + 0.5);
        game.Tap("ادامه");
        // The client hears nothing yet, so the stored row is the sign that the server has paid.
        game.WaitUntil(() => scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM lucky_wheel_spins WHERE player_id = {player}") == 1);
        // The game must be gone before the answer is let go, or the client could still receive it
        // and the case would be lost.
        scenario.Quit();
        answered.Set();

        game = scenario.LaunchToHome();
        game.WaitFor(Persian.Number(coins + 100));
        LuckyWheelScreens.Open(game);
        var wheel = Stage.Find<Popup_LuckyWheelPresenter>()!;
        // The label must have changed as well, which shows that a countdown is running and the
        // wheel is not merely blocked.
        game.WaitUntil(() => !wheel.canSpinTheWheel && wheel.CountdownText != LuckyWheelStaticTexts.Spin);
        Assert.Equal(coins + 100, scenario.Backend.Wallets.Balance(player, Currency.Coin));
    }
}
