/*
 * Plays the entries of the side menu from the tap to their effect: popups, stored feedback, gift
 * codes, settings, logging out and what home opens by itself. Most tests go through Choose, which
 * needs an uncovered bar, so a popup left open by one step makes the next one fail. Effects are
 * checked at both ends, on the screen and in the backend, the data store or the event bus. Where a
 * failure is played, the backend is stopped before the step, the resulting errors are taken, and
 * the backend is started again before the retry.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Feedback;
using Kessik.Client.App.History;
using Kessik.Client.App.Hud;
using Kessik.Client.App.Settings;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Match.Reports;
using Kessik.Client.Social.GiftCodes;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Messages;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Hud;

public sealed class MenuScenarios
{
    /// <summary>
    /// Texts as the player sees them, used to find what to tap; a changed label in the client must
    /// be changed here too.
    /// </summary>
    private const string Settings = "تنظیمات", History = "تاریخچهٔ بازی‌ها", Feedback = "نظر و گزارش مشکل";
    private const string GiftCode = "کد هدیه", Submit = "ثبت کد";
    private const string Searchable = "پیدا شدن در جست‌وجو";

    private static int OpenPopups => PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount();

    [Fact]
    public void Escape_waits_for_the_menu_to_open_and_a_double_click_opens_one_popup()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        game.Tap("MenuButton");
        // Pressed while the menu is still sliding in. That it is open 1.5 s later shows that the
        // key was ignored; the same key closes it below.
        game.Press(Key.Escape);
        game.Advance(1.5);
        Assert.NotNull(Stage.Find<HamburgerMenu>());
        Assert.True(game.Shows("گروه‌ها"));
        Assert.False(game.Shows("آموزش ویدیویی"));
        game.Press(Key.Escape);
        game.WaitUntil(() => OpenPopups == 0);

        foreach (var entry in new[] { History, "صندوق پیام", "آموزش بازی", "قوانین", "تخلف‌ها و جریمه‌ها", Feedback, Settings })
        {
            game.Tap("MenuButton");
            game.Advance(0.6);
            // Measured once, before the first click, so that the second lands on the same point
            // even if the menu is already leaving or a popup has covered it.
            var spot = Stage.Find<HamburgerMenu>()!.Node.FindAll<Label>().First(label => label.Text == entry).WorldRect.Center;
            game.Click(spot);
            game.Click(spot);
            scenario.Settle();
            game.Advance(1.5);
            // Checks against a second popup; the zero after Escape then shows that no further copy
            // was waiting underneath.
            Assert.InRange(OpenPopups, 0, 1);
            game.Press(Key.Escape);
            game.Advance(1);
            Assert.Equal(0, OpenPopups);
        }
    }

    [Fact]
    public void The_history_is_retried_until_it_comes_and_shows_the_last_ten_matches()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var uuid = DataStore.Field<UUID>().Text;
        // Eleven matches, one more than the list shows. The newest, of 11 April 2026, is 1405/1/22
        // in the Persian calendar.
        for (var day = 1; day <= 11; day++)
        {
            // Built from local time, so that 14:05 and, 40 minutes later, 14:45 are expected
            // whatever the zone of the machine.
            var start = new DateTimeOffset(new DateTime(2026, 4, day, 14, 5, 0, DateTimeKind.Local));
            scenario.Backend.History.Record(new(start, start.AddMinutes(40), new(50, 20, 5, 150, 10),
                [new("a-bot", "آرش", "2", RoleList.AlCapone, false), new(uuid, "نگار", "1", RoleList.Doctor, true)]));
        }
        scenario.StopBackend();
        Choose(game, History);
        game.WaitFor(title_DataError);
        // Must leave the failure dialog open: its retry button is tapped right after the server is
        // back.
        game.Press(Key.Escape);
        game.TakeErrors();

        scenario.StartBackend();
        game.Tap(confirmButtonTitle_DataError);
        var popup = game.WaitFor<MatchHistoryPopup>();
        game.Advance(1);
        Assert.Equal((1, 10), (OpenPopups, popup.Node.FindAll<SetHistoryItemsData>().Count()));
        Assert.All(["۱۴۰۵/۱/۲۲", "شروع:  ۱۴:۰۵", "پایان:  ۱۴:۴۵", "+ ۲۰۰", "دکتر"],
            text => Assert.Contains(text, game.VisibleTexts));
    }

    [Fact]
    public void Feedback_keeps_its_text_through_a_failure_and_is_then_stored()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        Choose(game, Feedback);
        game.Tap(game.WaitFor<Popup_Feedback>().Node.Find<TextInput>()!);
        game.Type("چای سرد بود");
        scenario.StopBackend();
        game.Tap("ارسال");
        game.WaitFor(title_YourFeedbackFailedToSend);
        // Closes the failure message alone; the feedback popup under it keeps the text, which is
        // sent again without being typed again.
        game.Press(Key.Escape);
        game.TakeErrors();

        scenario.StartBackend();
        game.Tap("ارسال");
        game.WaitFor(title_YourFeedbackSuccessfullySent);
        game.WaitUntil(() => Stage.Find<Popup_Feedback>() is null);
        // The stored text is a header about the device, a line of tildes and the player's words.
        // The (?s) lets the dot cross line ends, as the header may have several lines.
        Assert.Matches("(?s)^Device Model: .*\n~~~\nچای سرد بود$",
            scenario.Backend.Store.Scalar<string>($"SELECT description FROM feedback"));
    }

    [Fact]
    public void A_gift_code_fills_the_wallet_once_and_a_refused_one_says_why()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var hud = ServiceLocator.Find<MetaHUDController>();
        var coins = hud.GetCoinOrGemCount("coin");
        Choose(game, GiftCode);
        var field = game.WaitFor<Popup_GiftCode>().Node.Find<TextField>()!;

        // Blanks count as no code: no error appears, and no refusal has to be taken afterwards.
        field.Text = "   ";
        game.Tap(Submit);
        scenario.Settle();
        Assert.Null(field.Error);

        field.Text = "NOWRUZ";
        game.Tap(Submit);
        game.WaitUntil(() => field.Error == GiftCodePopupStaticTexts.CodeIsInvalid);
        // Taken after the error is on the field, when the refusal has surely arrived.
        scenario.TakeRefusals(404);

        // The leading space and the small letters are forgiven: this is the same code as the
        // KESSIK that is refused below as used.
        field.Text = " kessik";
        game.Tap(Submit);
        game.WaitFor(title_GiftCode);
        game.WaitUntil(() => hud.GetCoinOrGemCount("coin") == coins + 500);
        game.Press(Key.Escape);
        game.Advance(1);

        Choose(game, GiftCode);
        // The popup was closed and opened again, so the field of the earlier one must not be
        // reused.
        field = game.WaitFor<Popup_GiftCode>().Node.Find<TextField>()!;
        field.Text = "KESSIK";
        game.Tap(Submit);
        game.WaitUntil(() => field.Error == GiftCodePopupStaticTexts.CodeHasBeenUsedBefore);
        scenario.TakeRefusals(400);
        // Read from the backend, not the bar: 500 was added once in spite of two attempts.
        Assert.Equal(coins + 500, scenario.Backend.Wallets.Balance(int.Parse(DataStore.Field<ID>().Text), Currency.Coin));
    }

    [Fact]
    public void Settings_outlive_a_relaunch_and_the_search_switch_waits_for_the_server()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        Choose(game, Settings);
        // Ten taps take the volume to its end, where the screen says that it is off.
        for (var step = 0; step < 10; step++)
            game.Tap("MinusSound");
        Assert.True(game.Shows("خاموش"));
        game.Tap("AddMusic");
        game.Tap("صدای راوی");

        scenario.StopBackend();
        game.Tap(Searchable);
        scenario.Settle();
        game.TakeErrors();
        // The switch stays on when the server could not be told, so that client and server do not
        // disagree.
        Assert.True(ServiceLocator.Find<SettingsManager>().IsSearchableOn());
        scenario.StartBackend();
        var popup = game.WaitFor<Popup_UserCostumeSettings_Settings>();
        // Called twice without a pause. The second call must be ignored while the first is under
        // way; if both counted, the setting would end up on again and the last checks would fail.
        popup.SearchableToggleButton();
        popup.SearchableToggleButton();
        scenario.Settle();

        game.Tap("پشتیبانی");
        Assert.Equal("mailto", Assert.Single(game.OpenedLinks).Scheme);

        scenario.LaunchToHome();
        var stored = ServiceLocator.Find<SettingsManager>().GetData();
        // Members not named here must have their defaults, so the tap on AddMusic may not have
        // moved anything away from them. The manager is looked up after the relaunch, which makes
        // this a reading of what was kept.
        Assert.Equal(new() { sfxVolume = 0, ravisVoice = false, searchable = false }, stored);
        Assert.Equal("False", DataStore.Field<IsSearchable>().Text);
    }

    [Fact]
    public void Only_the_cancel_button_logs_out()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var logouts = new LogoutCounter();
        ServiceLocator.Find<EventManager>().Register(logouts);
        // The count adds up over both rounds: confirming leaves it at 0, and cancelling, which is
        // the answer that logs out here, brings it to 1.
        foreach (var (answer, count) in new[] { (confirmButtonTitle_Logout, 0), (cancelButtonTitle_Logout, 1) })
        {
            Choose(game, title_Logout);
            game.Tap(answer);
            game.WaitUntil(() => OpenPopups == 0);
            Assert.Equal(count, logouts.Count);
        }
    }

    [Fact]
    public void Updating_fetches_the_profile_again_and_a_failed_page_is_reported()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        scenario.Backend.Store.Execute($"UPDATE players SET cup = 345");
        Choose(game, "به‌روزرسانی اطلاعات");
        game.WaitUntil(() => game.Shows("۳۴۵") && OpenPopups == 0);

        ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);
        var message = game.WaitFor<Popup_Message>();
        game.Press(Key.Escape);
        // Escape must not dismiss this message, unlike the popups of the entries above.
        Assert.False(message.IsClosing);
    }

    [Fact]
    public void The_penalties_are_shown_once_after_a_first_win()
    {
        using var scenario = new Scenario();
        // Five seconds without a popup: with no win yet there is nothing to announce. The same
        // wait at the end shows that the notice does not come twice.
        scenario.LaunchToHome().Advance(5);
        Assert.Equal(0, OpenPopups);

        scenario.Backend.Store.Execute($"UPDATE players SET city_wins = 1");
        scenario.LaunchToHome().WaitFor<Popup_BanInformations>();
        scenario.LaunchToHome().Advance(5);
        Assert.Equal(0, OpenPopups);
    }

    // Home opens one of its popups by itself on each visit, the most important first: after a first win the notice of
    // penalties, which comes before the gifts, and the match's gift at the next visit.
    [Fact]
    public void After_a_first_win_home_shows_the_penalties_and_the_matchs_gift_at_the_next_visit()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome().Advance(5);
        var player = int.Parse(DataStore.Field<ID>().Text);
        scenario.Backend.Store.Execute($"UPDATE players SET city_wins = 1");
        // Granted before the next launch, so that notice and gift are both due on one visit and
        // their order is put to the test.
        scenario.Backend.Rewards.Grant(player, "نشان اولین بازی", new Money(Currency.Coin, 50));

        Assert.Equal([nameof(Popup_BanInformations)], Visit(scenario.LaunchToHome()));
        Assert.Equal([nameof(Popup_ClaimPackage)], Visit(scenario.LaunchToHome()));
        Assert.Empty(Visit(scenario.LaunchToHome()));

        // What home opens by itself on one visit, answered as it comes; never two at once.
        static List<string> Visit(HeadlessGame game)
        {
            var shown = new List<string>();
            // Looks every quarter of a second for 12 s. The time spent answering a popup is not
            // counted, so a slow one does not shorten the watch.
            for (var waited = 0.0; waited < 12; waited += 0.25)
            {
                game.Advance(0.25);
                var open = Stage.FindAll<BasePopup>().Where(popup => popup is Popup_ClaimPackage or Popup_BanInformations).ToList();
                Assert.True(open.Count <= 1, "Two of home's popups were open at once.");
                // Skips both an empty screen and a popup that is already closing.
                if (open.FirstOrDefault() is not { IsClosing: false } top)
                    continue;
                shown.Add(top.GetType().Name);
                game.Advance(1);
                if (top is Popup_ClaimPackage)
                    game.Tap("دریافت هدیه");
                else
                    game.Press(Key.Escape);
                // Waits until it is gone, or the next look would list the same popup twice.
                game.WaitUntil(() => !top.IsAlive(), 30);
            }

            return shown;
        }
    }

    /// <summary>
    /// The pauses let the menu open before the entry is tapped and its popup come before the caller
    /// goes on.
    /// </summary>
    private static void Choose(HeadlessGame game, string entry)
    {
        game.Tap("MenuButton");
        game.Advance(0.6);
        game.Tap(entry);
        game.Advance(0.6);
    }

    private sealed class LogoutCounter : EventListener
    {
        public int Count { get; private set; }

        /// <summary>
        /// Receives events of other kinds as well, and adds nothing for them.
        /// </summary>
        public void OnEvent(GameEvent evt, object? sender) => Count += evt is UserLogout ? 1 : 0;
    }
}
