/*
 * Drives the bar at the top of home through a headless client and compares it with the backend,
 * the data store and the popups on the stage. The tests create a scenario of their own and launch
 * to home, so nothing carries over between them. Counters are read both as shown text in Persian
 * digits and as numbers from the controller, because the bar can hold a count that differs from
 * the stored balance while refreshes are suspended. Steps that reach the server are followed by a
 * wait or by Settle; a check made sooner could still see the old state.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Hud;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Scenarios.Hud;

public sealed class HudScenarios
{
    /// <summary>
    /// Looked up anew on each use, because a relaunch or a scene load replaces the controller. A
    /// test that needs the earlier one must keep it in a local.
    /// </summary>
    private static MetaHUDController Hud => ServiceLocator.Find<MetaHUDController>();

    private static bool IsNameGolden => Hud.Node.Find<PlayerGoldenNameUnityView>()!.isGolden;

    [Fact]
    public void The_bar_shows_the_player_and_hiding_a_golden_name_costs_nothing()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        var id = int.Parse(DataStore.Field<ID>().Text);
        // The row is changed behind the client's back, so the second launch is what brings the
        // name, the golden theme and the 12 cups to the bar.
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = 'نگار', profile_theme = 'golden', cup = 12");
        var game = scenario.LaunchToHome();
        game.WaitUntil(() => game.Shows("نگار") && game.Shows("۱۲") && game.Shows("۳٬۰۰۰") && IsNameGolden);

        // The toggle is shown without the popup around it and drawn topmost, so that the tap
        // reaches it and not the home screen. The list collects what it reports: exactly one false
        // is expected.
        var (toggle, told) = (game.Show(new ProfileGoldenNameTogglePresenter().Node), new List<bool>());
        toggle.Get<ProfileGoldenNameTogglePresenter>()!.Setup(told.Add);
        toggle.DrawOrder = DrawOrder.Topmost;
        game.Tap(toggle);
        scenario.Settle();

        Assert.Equal([false], told);
        Assert.False(IsNameGolden);
        Assert.False(scenario.Backend.Players.Get(id).VisibleNameTheme);
        Assert.Equal(3000, scenario.Backend.Wallets.Balance(id, Currency.Coin));
        // Hiding the golden look must not go through the renaming request; the unchanged 3000
        // coins above show that nothing was charged.
        Assert.DoesNotContain(game.Lines, line => line.Message.Contains("change/profile_name"));
    }

    // A popup's purchase changes the counters on the bar under it: a toast told meanwhile leaves them in sight, as it does with
    // no popup open.
    [Fact]
    public void A_toast_leaves_the_bars_coins_and_gems_in_sight_over_a_popup_and_without_one()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.WaitFor("۳٬۰۰۰");
        foreach (var overPopup in new[] { false, true })
        {
            if (overPopup)
                Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup("خرید", "خریدت انجام شد.");
            game.Advance(1);
            Kessik.Client.Ui.Toasts.Toast.Show("خرید با موفقیت انجام شد");
            game.Advance(1);
            var toast = Stage.FindAll<Kessik.Client.Ui.Toasts.ToastItem>().Last().Node.Find<Kessik.Client.Ui.Kit.Banner>()!.WorldRect;
            // Compares the toast's banner with both counters in world space; the message names the
            // round, since the same check runs with and without a popup.
            Assert.False(toast.Overlaps(Hud.CoinSection.WorldRect) || toast.Overlaps(Hud.GemSection.WorldRect), $"over a popup: {overPopup}");
            game.Advance(4);
        }
    }

    [Fact]
    public void Counts_that_a_reward_has_moved_stay_until_the_last_suspension_ends()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.WaitFor("۳٬۰۰۰");
        // A release with nothing suspended must not count. If it took the counter to -1, the two
        // suspensions below would make 1, the first release 0, and the refresh would bring back
        // 3000 too early.
        Hud.SetCurrencyRefreshSuspended(false);
        Hud.SetCurrencyRefreshSuspended(true);
        Hud.SetCurrencyRefreshSuspended(true);
        Hud.IncreseCoinOrGemCount(-50, "coin", isAnimated: true);
        Hud.IncreseCoinOrGemCount(5, "Gem", isAnimated: true);
        // Cups are not held by the suspension: 77 has to appear on the refresh that leaves the
        // coins alone.
        DataStore.Set<CupCount>(77);

        Hud.SetCurrencyRefreshSuspended(false);
        Hud.UpdateHUDData();
        game.Advance(1);
        Assert.True(game.Shows("۲٬۹۵۰") && game.Shows("۷۷"));
        // 3000 - 50 gives 2950, and 5 added to 45 gems gives 50, although the currency was written
        // "Gem" there and "gem" here. An unknown name yields 0, and below a default position,
        // without throwing.
        Assert.Equal((2950, 50, 0), (Hud.GetCoinOrGemCount("coin"), Hud.GetCoinOrGemCount("gem"), Hud.GetCoinOrGemCount("star")));
        Assert.True(Hud.CoinSection.WorldRect.Contains(Hud.GetCoinOrGemPosition("coin")));
        Assert.Equal(default, Hud.GetCoinOrGemPosition("star"));

        // The second release matches the second suspension. The stored balance never changed, so
        // the refresh now puts 3000 back.
        Hud.SetCurrencyRefreshSuspended(false);
        Hud.UpdateHUDData();
        Assert.Equal(3000, Hud.GetCoinOrGemCount("coin"));
    }

    [Fact]
    public void The_counters_lead_to_their_pages_and_a_new_scene_has_the_only_hud()
    {
        using var scenario = new Scenario();
        // The cup button stands between the two that lead to the shop, so that each wait needs a
        // real change of page.
        var game = scenario.LaunchToHome();
        (string, GamePages)[] ways =
            [("CoinButton", GamePages.SHOP), ("CupButton", GamePages.LEADERBOARD), ("GemButton", GamePages.SHOP)];
        foreach (var (button, page) in ways)
        {
            game.Tap(button);
            game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)page);
        }

        // Kept before the load, since the property would find the new controller afterwards and
        // the wait for the old one's end would prove nothing.
        var old = Hud;
        SceneDirector.Load("Meta");
        game.WaitUntil(() => old.IsDestroyed);
        scenario.Settle();
        game.Step();
        Assert.NotSame(old, Assert.Single(ServiceLocator.FindAll<MetaHUDController>()));
    }

    [Fact]
    public void The_profile_opens_once_for_two_clicks_and_a_failure_only_says_so()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var completions = 0;
        scenario.StopBackend();
        Hud.OnProfileClick(() => completions++);
        game.WaitFor(MessagePopupTitleAndContentContainer.message_ReferralRequestError);
        game.Press(Key.Escape);
        game.Advance(1);
        game.TakeErrors();

        scenario.StartBackend();
        game.Tap("ProfileButton");
        // Comes while the tap's request may still be running and must be dropped: one popup opens,
        // and the callback is called neither here nor by the failed attempt above.
        Hud.OnProfileClick(() => completions++);
        game.WaitFor<Popup_Profile>();
        scenario.Settle();
        Assert.Single(Stage.Root.FindAll<Popup_Profile>());
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_page_that_asks_on_the_bus_for_the_players_own_profile_has_the_bar_open_it()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var completions = 0;

        // Unlike the dropped click, a request from the bus has its callback called, once, when the
        // profile has opened.
        ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(() => completions++), null);

        game.WaitFor<Popup_Profile>();
        scenario.Settle();
        Assert.Single(Stage.Root.FindAll<Popup_Profile>());
        Assert.Equal(1, completions);
    }
}
