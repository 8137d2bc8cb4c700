/*
 * Checks the dialogs of the match screen: gameplay popups, the role guess, the exit popup and the
 * message dialogs. For the timed ones a test first sets the window, actions and message on a
 * factory, then lets Create build a dialog from them. The factory reads the present from a
 * FixedClock that stands at Noon, while Game.Advance moves the countdown on, so the length of a
 * window depends on the instants given and not on the machine. Told and Asset build the two sorts
 * of content that matter for which dialog is seen: those that only tell, and those that ask for a
 * choice.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Match.ServerRun.Screen;

public class DialogTests
{
    /// <summary>
    /// The present for the factories under test; windows are given as offsets from it, so
    /// AddSeconds(15) as the end means fifteen seconds left.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 21, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Seconds are cut down, not rounded: 125.4 is 2:05 and 59.9 is still 0:59. Anything below one
    /// second, negative values included, shows 0:00.
    /// </summary>
    [Theory]
    [InlineData(125.4, "۲:۰۵")]
    [InlineData(61.5, "۱:۰۱")]
    [InlineData(59.9, "۰:۵۹")]
    [InlineData(0.4, "۰:۰۰")]
    [InlineData(-3, "۰:۰۰")]
    public void The_dialogs_countdown_shows_whole_minutes_and_seconds(double seconds, string shown) =>
        Assert.Equal(shown, Popup_GameplayDialog.Clock(seconds));

    /// <summary>
    /// The window has 61.5 seconds left at Noon, and the ten already gone do not count. It opens at
    /// 1:01 and loses one for each full second: 0:59 after 2.05, 0:01 after 60.05 and 0:00 after
    /// 61.05, where the time-out runs while the window is still open. The later five seconds must
    /// not run it again.
    /// </summary>
    [Fact]
    public void A_dialog_counts_its_window_down_a_second_a_step_and_runs_its_time_out_once_as_it_shows_nought_inside_the_window()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out var clock);
        var timeouts = 0;
        factory.SetStartTime(Noon.AddSeconds(-10));
        factory.SetEndTime(Noon.AddSeconds(61.5));
        factory.SetTimeoutAction(() => timeouts++);
        var dialog = (Popup_GameplayDialog)factory.Create(Config(table), Asset(2));
        dialog.OpenPopup();

        Assert.Equal("۱:۰۱", dialog.timer.Text);
        client.Game.Advance(2.05);
        Assert.Equal("۰:۵۹", dialog.timer.Text);
        client.Game.Advance(58);
        Assert.Equal("۰:۰۱", dialog.timer.Text);
        Assert.Equal(0, timeouts);

        // The count reaches 0:00 and runs the time-out a second before the window ends.
        client.Game.Advance(1);
        Assert.Equal("۰:۰۰", dialog.timer.Text);
        Assert.Equal(1, timeouts);
        client.Game.Advance(5);
        Assert.Equal(1, timeouts);
        _ = clock;
    }

    /// <summary>
    /// A window of exactly 15 seconds starts its count at 14, not 15. So 0:01 still stands after
    /// 13.9 seconds, and 0:00 comes with the time-out by 14.1, ahead of the window's end.
    /// </summary>
    [Fact]
    public void A_window_of_whole_seconds_times_out_a_second_before_its_end()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out _);
        var timeouts = 0;
        factory.SetStartTime(Noon);
        factory.SetEndTime(Noon.AddSeconds(15));
        factory.SetTimeoutAction(() => timeouts++);
        var dialog = (Popup_GameplayDialog)factory.Create(Config(table), Asset(1));
        dialog.OpenPopup();

        client.Game.Advance(13.9);
        Assert.Equal("۰:۰۱", dialog.timer.Text);
        Assert.Equal(0, timeouts);
        client.Game.Advance(0.2);
        Assert.Equal("۰:۰۰", dialog.timer.Text);
        Assert.Equal(1, timeouts);
    }

    [Fact]
    public void A_window_of_the_clients_own_runs_its_whole_length_and_the_next_window_is_the_servers_again()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out _);
        var timeouts = 0;
        factory.SetStartTime(Noon);
        factory.SetEndTime(Noon.AddSeconds(10));
        factory.SetTimeoutAction(() => timeouts++);
        // Marks only the next dialog created as having a window of the client's own. That one
        // counts all ten seconds from 0:10, while the one created after it, with the same start
        // and end, begins at 0:09.
        factory.SetLocalWindow();
        var own = (Popup_GameplayDialog)factory.Create(Config(table), Asset(1));
        factory.SetStartTime(Noon);
        factory.SetEndTime(Noon.AddSeconds(10));
        var servers = (Popup_GameplayDialog)factory.Create(Config(table), Asset(1));

        Assert.Equal(("۰:۱۰", "۰:۰۹"), (own.timer.Text, servers.timer.Text));
        // After 9.1 seconds the server's window has timed out and the client's own still shows
        // 0:01; the own one follows by 10.1. The action was set once on the factory and both
        // dialogs run it, which is why the count goes to 1 and then 2.
        client.Game.Advance(9.1);
        Assert.Equal(1, timeouts);
        Assert.Equal("۰:۰۱", own.timer.Text);
        client.Game.Advance(1);
        Assert.Equal(2, timeouts);
        Assert.Equal("۰:۰۰", own.timer.Text);
    }

    [Fact]
    public void A_closed_dialog_never_times_out_and_a_window_already_over_shows_no_countdown()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out _);
        var timeouts = 0;
        factory.SetTimeoutAction(() => timeouts++);
        factory.SetStartTime(Noon);
        factory.SetEndTime(Noon.AddSeconds(3));
        var closed = (Popup_GameplayDialog)factory.Create(Config(table), Asset(1));
        client.Game.Advance(1);
        // Closed one second into a three-second window. The five seconds that follow go well past
        // its end, so a count still running would show up as a time-out.
        closed.ClosePopup();
        client.Game.Advance(5);
        Assert.Equal(0, timeouts);

        // This window ends before it starts: it begins five seconds after the fixed present and
        // ends two seconds after it. Such a dialog hides its timer section and does not count at
        // all.
        factory.SetStartTime(Noon.AddSeconds(5));
        factory.SetEndTime(Noon.AddSeconds(2));
        var none = (Popup_GameplayDialog)factory.Create(Config(table), Asset(1));
        Assert.False(none.timerSection.Active);
        Assert.False(none.IsCounting);
    }

    [Fact]
    public void Each_button_runs_the_action_of_its_place_extra_buttons_do_nothing_and_a_message_replaces_the_assets_once()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out _);
        var pressed = new List<string>();
        // One action for a dialog with two buttons: the first button gets it by its place, and the
        // second must stay harmless when pressed.
        factory.SetButtonsActions([() => pressed.Add("confirm")]);
        factory.SetMessage("بازیکن شمارهٔ ۳ را نشانه بگیر");
        var dialog = (Popup_GameplayDialog)factory.Create(Config(table), Asset(2));
        var buttons = dialog.GetButtons().Cast<GameplayDialogButton>().ToList();

        Assert.Equal(["تأیید", "رد"], buttons.Select(button => button.Text));
        // A button that is not intractable ignores a press, and works again once the state is set
        // back, with its action still in place.
        buttons[0].SetIntractableState(false);
        buttons[0].Press();
        Assert.Empty(pressed);
        buttons[0].SetIntractableState(true);
        buttons[0].Press();
        buttons[1].Press();
        Assert.Equal(["confirm"], pressed);
        Assert.Equal("بازیکن شمارهٔ ۳ را نشانه بگیر", dialog.message.Text);

        // The message set on the factory was used up by the dialog before, so this one falls back
        // to the words of its asset. With no labels in the asset there are no buttons either.
        var next = (Popup_GameplayDialog)factory.Create(Config(table), Asset(0));
        Assert.Equal("پیام دیالوگ", next.message.Text);
        Assert.Empty(next.GetButtons());
        Assert.Equal("عنوان دیالوگ", next.title.Text);
    }

    /// <summary>
    /// Goes through every popup identifier in both themes with the assets that ship, so a new popup
    /// or a longer label is measured here without a new test.
    /// </summary>
    [Theory]
    [InlineData(GamePlayTheme.New)]
    [InlineData(GamePlayTheme.Old)]
    public async Task Every_shipped_dialogs_buttons_hold_their_whole_words_inside_their_faces(GamePlayTheme theme)
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        var provider = TableKits.AssetsOf(MatchScene.RepositoryFor(theme));
        var (factory, table) = Factory(out _);
        foreach (var id in Enum.GetValues<GameplayPopupIdentifier>())
        {
            var asset = (GameplayPopupUnityAsset)await provider.GetAssetContainer<GameplayPopupAssetContainer>()!.GetAsset(id);
            var dialog = (Popup_GameplayDialog)factory.Create(Config(table), asset);
            dialog.OpenPopup();
            // The dialog is opened and one frame is run before anything is measured, as the sizes
            // read below belong to a dialog that is on the screen.
            client.Game.Step();
            foreach (var button in dialog.GetButtons().Cast<GameplayDialogButton>())
            {
                var face = button.Node.Size;
                var words = Assert.Single(button.Node.FindAll<Label>(), label => label.Text == button.Text);
                // The identifier and label go into the failure message, because one loop covers
                // all popups and the assertion alone would not say which one failed.
                Assert.False(words.IsTruncated, $"{id}: {button.Text}");
                // The ends of a face are round: the words keep clear of them.
                Assert.InRange(words.Size.X, 1, face.X - 2 * Gap.Small);
                Assert.InRange(words.Size.Y, 1, face.Y);
            }
            // Closed before the next is opened: a choice left open would keep a later dialog that
            // only tells out of sight.
            dialog.ClosePopup();
        }
    }

    /// <summary>
    /// Roles and actions are matched by place, so pressing the button at 1 adds 1. Unlike the title
    /// and the buttons, the message stays tied to the factory: setting it after Create changes the
    /// dialog already made.
    /// </summary>
    [Fact]
    public void The_guess_has_a_button_for_each_role_its_message_follows_the_factory_and_it_times_out_after_whole_steps()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var factory = table.Find<GuessRolePopupViewFactoryImplementation>();
        factory.utility = new FixedClock(Noon);
        var pressed = new List<int>();
        factory.SetRoleDtosButtons([new PlayerRoleDto { Role = new DoctorRoleType() }, new PlayerRoleDto { Role = new DetectiveRoleType() },
            new PlayerRoleDto { Role = new CitizenRoleType() }]);
        factory.SetButtonsActions([() => pressed.Add(0), () => pressed.Add(1), () => pressed.Add(2)]);
        factory.SetMessage("نقش بازیکن شمارهٔ ۴ چیست؟");
        var timeouts = 0;
        factory.SetTimeoutAction(() => timeouts++);
        factory.SetStartTime(Noon);
        factory.SetEndTime(Noon.AddSeconds(2.3));
        var dialog = (Popup_GuessRole)factory.Create(table.Configs.GetConfig<GuessRolePopupViewConfig>()!, table.Assets);

        Assert.Equal(3, dialog.Buttons.Count);
        dialog.Buttons[1].Press();
        Assert.Equal([1], pressed);
        factory.SetMessage("نقش بازیکن شمارهٔ ۷ چیست؟");
        Assert.Equal("نقش بازیکن شمارهٔ ۷ چیست؟", dialog.message.Text);
        // A window of 2.3 seconds needs three whole steps here. Nothing has run out after 2.5
        // seconds, though the window itself is over, and the third step brings the time-out by
        // 3.1.
        client.Game.Advance(2.5);
        Assert.Equal(0, timeouts);
        client.Game.Advance(0.6);
        Assert.Equal(1, timeouts);
    }

    /// <summary>
    /// Despite its name, GetOrCreate gives a new popup on each call. Giving the confirm button a
    /// second action replaces the first, so one click leaves 10 and not 11.
    /// </summary>
    [Fact]
    public void Each_press_of_exit_opens_a_leave_popup_of_its_own_whose_buttons_do_what_they_are_given()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        var factory = table.Find<PlayerExitPopupSceneViewFactory>();
        var config = table.Configs.GetConfig<PlayerExitPopupViewConfig>()!;
        var first = (PlayerExitPopupSceneView)factory.GetOrCreate(config);
        var second = (PlayerExitPopupSceneView)factory.GetOrCreate(config);
        var left = 0;
        first.SetPopupButtonConfirmActions(() => left++);
        first.SetPopupButtonConfirmActions(() => left += 10);

        Assert.NotSame(first, second);
        first.confirmButton.Click();
        Assert.Equal(10, left);
    }

    [Fact]
    public void A_message_dialog_takes_its_buttons_in_order_in_the_layout_last_chosen_and_keeps_the_templates_words_when_given_none()
    {
        using var client = new TestClient();
        var table = new ScreenTable();
        table.Manager<LoadingOverlayViewManager>().HideLoading();
        var buttons = new MessageDialogButtonBuilderImplementation(table.Assets, table.Find<MessageDialogButtonSceneViewFactory>(), table.Configs);
        var dialogs = new MessageDialogBuilderImplementation(table.Find<MessageDialogSceneViewFactory>(), table.Configs);
        var answers = new List<string>();

        // One button builder makes both buttons in turn; Build ends one button, and the calls
        // after it describe the next.
        var yes = buttons.SetText("بله").SetBackgroundAsset(ButtonAssetIdentifier.Green).OnClick(() => answers.Add("yes")).Build();
        var no = buttons.SetText("نه").SetBackgroundAsset(ButtonAssetIdentifier.Red).OnClick(() => answers.Add("no")).Build();
        var dialog = (MessageDialogSceneView)dialogs.SetTitle("لغو بازی").SetMessage("بازی لغو شد.").SetButtonsLayout(ButtonsLayoutStyle.Vertical)
            .AddMessageDialogButton(yes).AddMessageDialogButton(no).SetCanForceClose(true).Build();
        dialog.Show();
        client.Game.Advance(0.5);

        // The children of the container must be the two buttons in the order they were added, and
        // the container of the layout not chosen is switched off.
        Assert.Equal([((Kessik.Engine.Component)yes).Node, ((Kessik.Engine.Component)no).Node], dialog.buttonContainerVertical.Children);
        Assert.False(dialog.buttonContainerHorizontal.Active);
        Assert.True(dialog.exitButtonObject.Active);
        Assert.True(((MessageDialogButtonSceneView)yes).backgroundImage.Sprite is not null);
        ((MessageDialogButtonSceneView)no).Press();
        Assert.Equal(["no"], answers);

        // Built with the same builder but without choosing a layout: the vertical one chosen
        // before still holds, whereas the permission to force a close does not carry over and the
        // exit button is hidden.
        var plain = (MessageDialogSceneView)dialogs.AddMessageDialogButton(buttons.Build()).Build();
        Assert.True(plain.buttonContainerVertical.Active);
        Assert.False(plain.exitButtonObject.Active);
        Assert.Equal("", plain.title.Text);
        // A dialog with no buttons picks no container, so code that reads currentButtonContainer
        // has to allow for null.
        var bare = (MessageDialogSceneView)dialogs.Build();
        Assert.Null(bare.currentButtonContainer);
    }

    /// <summary>
    /// Dialogs on one table compete for the player's eyes. One that only tells is replaced by
    /// whatever opens next, but it may not cover a choice: it waits, and of several waiting only
    /// the latest is shown when the choice closes.
    /// </summary>
    [Fact]
    public void A_dialog_that_only_tells_gives_way_to_the_next_and_waits_while_a_choice_is_open()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out _);
        // Creates and opens a dialog, then lets half a second pass, so the dialog before it has
        // had time to give way when Seen is asked.
        GameplayPopupView Open(GameplayPopupUnityAsset asset)
        {
            var dialog = factory.Create(Config(table), asset);
            dialog.OpenPopup();
            client.Game.Advance(0.5);
            return dialog;
        }
        // Seen means neither destroyed nor hidden by itself or a parent. Both parts are needed,
        // since a dialog may be gone for good or merely waiting.
        static bool Seen(GameplayPopupView dialog) => dialog is Popup_GameplayDialog { IsDestroyed: false } shown && shown.Node.ActiveInTree;

        // A report gives way to the next report, and to a choice.
        var report = Open(Told(GameplayPopupIdentifier.NightReportPopup));
        var answer = Open(Told(GameplayPopupIdentifier.DetectiveLikePopup));
        Assert.False(Seen(report));
        // Asset leaves IsInformative unset, and that is what makes this dialog a choice.
        var choice = Open(Asset(1));
        Assert.False(Seen(answer));
        Assert.True(Seen(choice));

        // While the choice is asked, what only tells waits unseen; the latest of them shows once the choice is made.
        var first = Open(Told(GameplayPopupIdentifier.GunReceivedPopup));
        var second = Open(Told(GameplayPopupIdentifier.OceanWakeupPopup));
        Assert.False(Seen(first));
        Assert.False(Seen(second));
        // The two waiting dialogs do not count as open: OpenOn gives the choice alone.
        Assert.Equal([(Popup_GameplayDialog)choice], TableDialogs.OpenOn(((Popup_GameplayDialog)choice).Node.Parent!));
        choice.ClosePopup();
        client.Game.Advance(1);
        // The one opened last comes up, and the earlier one stays unseen even though nothing is in
        // its way any more.
        Assert.True(Seen(second));
        Assert.False(Seen(first));
        Assert.Equal([(Popup_GameplayDialog)second], TableDialogs.OpenOn(((Popup_GameplayDialog)second).Node.Parent!));
    }

    /// <summary>
    /// Whether the role card shows follows from the popup's identifier: the doctor's save brings a
    /// card headed with the role's name, and a received gun, which belongs to no role, leaves the
    /// card inactive.
    /// </summary>
    [Fact]
    public void A_role_powers_dialog_shows_the_roles_card_and_a_gun_handed_over_shows_none()
    {
        using var client = new TestClient();
        var (factory, table) = Factory(out _);
        var container = new GameplayPopupUnityAssetContainer(GamePlayTheme.New);
        var doctor = (Popup_GameplayDialog)factory.Create(Config(table), container.GetAsset(GameplayPopupIdentifier.DoctorSavePopup).AtOnce()!);
        var gift = (Popup_GameplayDialog)factory.Create(Config(table), container.GetAsset(GameplayPopupIdentifier.GunReceivedPopup).AtOnce()!);

        Assert.True(doctor.roleCard.Active);
        Assert.Equal("دکتر", doctor.roleCard.Find<Heading>()!.Text);
        Assert.False(gift.roleCard.Active);
    }

    /// <summary>
    /// Content that only tells: IsInformative is set and there is a single button without an asset.
    /// The identifier is the caller's, so several such dialogs can differ.
    /// </summary>
    private static GameplayPopupUnityAsset Told(GameplayPopupIdentifier id) => new(id)
    {
        Title = "خبر",
        Message = "پیام دیالوگ",
        IsInformative = true,
        Buttons = [new ButtonConfig("فهمیدم", null)],
    };

    /// <summary>
    /// Gives a factory whose clock is already fixed at Noon. That has to be in place before Create,
    /// for the time left is worked out against it; the table comes back too because Config needs
    /// it.
    /// </summary>
    private static (GameplayPopupSceneViewFactory, ScreenTable) Factory(out FixedClock clock)
    {
        var table = new ScreenTable();
        var factory = table.Find<GameplayPopupSceneViewFactory>();
        factory.utility = clock = new FixedClock(Noon);
        return (factory, table);
    }

    private static Kessik.Client.Ui.Views.ViewConfig Config(ScreenTable table) => table.Configs.GetConfig<GameplayPopupViewConfig>()!;

    /// <summary>
    /// Content that asks for a choice, with the first so many of two labels: 0 gives no buttons, 1
    /// the confirming one, and anything above 2 still gives two.
    /// </summary>
    private static GameplayPopupUnityAsset Asset(int buttons) => new(GameplayPopupIdentifier.DoctorSavePopup)
    {
        Title = "عنوان دیالوگ",
        Message = "پیام دیالوگ",
        Buttons = [.. new[] { "تأیید", "رد" }.Take(buttons).Select(text => new ButtonConfig(text, null))],
    };

    /// <summary>
    /// Does not move when the game is advanced, so a dialog created later in a test still sees the
    /// same present as the first.
    /// </summary>
    private sealed class FixedClock(DateTime now) : Kessik.Client.Ui.ViewPorts.Utility
    {
        public DateTime GetDateTimeUtc() => now;
    }
}
