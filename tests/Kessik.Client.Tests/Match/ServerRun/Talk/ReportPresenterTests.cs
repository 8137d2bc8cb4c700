/*
 * Drives the in-game report popup through its presenter, with the test table standing in for the
 * server and a clock that the tests move by hand. Each test presents the popup for a player, ticks
 * options, presses send and then reads which reports the table received and which toasts were
 * shown. The clock matters because the wait between reports is measured on it and not on game
 * time. A presenter remembers reported reasons and the last report between popups, so tests that
 * open a second popup use the same one.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Match.ServerRun.Talk;

public sealed class ReportPresenterTests
{
    [Fact]
    public void A_report_sends_the_ticked_reasons_once_locks_them_for_that_player_and_waits_twenty_seconds()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        var clock = new Clock();
        var presenter = Presenter(table, clock);
        table.Meta.Reasons.Add(new() { Name = "خراب کردن بازی", Index = 4 });

        Done(client, presenter.Present(13, "7", "match-1", 3));
        var popup = table.Find<InGameReportSceneView>();
        // The last argument of Present is the player's place at the table. Place 3 is not the game
        // master here, so the players' reasons are asked for.
        Assert.False(table.Meta.ReasonsAskedForGod.Single());
        popup.Type("  وسط نوبت حرف زد ");
        // A description alone is not enough; at least one reason has to be ticked.
        Assert.False(popup.CanSend);
        popup.Options[0].button.Click();
        popup.Options[2].button.Click();
        popup.Options[2].button.Click();
        // Each click turns the tick over, so three clicks leave this option ticked.
        popup.Options[2].button.Click();
        Assert.True(popup.CanSend);

        // A second tap while the first report is on its way sends nothing more.
        table.Meta.PendingAnswer = new();
        popup.PressSend();
        popup.PressSend();
        table.Meta.PendingAnswer.SetResult(true);
        client.Game.Advance(0.5);
        // Single proves that the second press sent nothing. The description also arrives without
        // the spaces typed around it.
        var (report, match) = table.Meta.Reports.Single();
        Assert.Equal([2, 1], report.Reasons);
        Assert.Equal((13, "7", "وسط نوبت حرف زد", "match-1"), (report.Reported, report.Reporter, report.Description, match));
        Assert.Contains(InGameReportPresenter.SentText, table.Toasts);

        // The same player again: the reasons reported stay locked, and a new report waits out the twenty seconds.
        table.Meta.PendingAnswer = null;
        // Of the twenty seconds 12.8 are left, and the toast rounds them up to 13.
        clock.Now += TimeSpan.FromSeconds(7.2);
        Done(client, presenter.Present(13, "7", "match-1", 3));
        client.Game.Advance(0.5);
        popup = table.Screen.Root.FindAll<InGameReportSceneView>().Last();
        Assert.Equal([false, true, false, true], popup.Options.Select(option => option.IsInteractable));
        popup.Options[0].button.Click();
        // A locked reason ignores the click, so it cannot be sent twice for the same player.
        Assert.False(popup.Options[0].IsChecked);
        popup.Options[3].button.Click();
        popup.PressSend();
        Assert.Single(table.Meta.Reports);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, InGameReportPresenter.CooldownText, "۱۳"), table.Toasts);

        // Now 20.2 seconds have passed. The refused press left the popup and its tick in place, so
        // pressing again is enough.
        clock.Now += TimeSpan.FromSeconds(13);
        popup.PressSend();
        Assert.Equal(2, table.Meta.Reports.Count);
    }

    [Fact]
    public void A_failed_report_says_so_and_keeps_the_reasons_free_and_no_wait()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        var presenter = Presenter(table, new Clock());
        // The table still records a report that it refuses, which is why the count reaches 2 at
        // the end of this test.
        table.Meta.Accepts = false;

        Done(client, presenter.Present(11, "7", "m", 1));
        var popup = table.Find<InGameReportSceneView>();
        popup.Options[0].button.Click();
        popup.PressSend();
        client.Game.Advance(0.5);

        Assert.Contains(InGameReportPresenter.FailedText, table.Toasts);
        Done(client, presenter.Present(11, "7", "m", 1));
        popup = table.Screen.Root.FindAll<InGameReportSceneView>().Last();
        Assert.All(popup.Options, option => Assert.True(option.IsInteractable));
        popup.Options[0].button.Click();
        // The clock has not moved since the failure, so a wait begun by the failed report would
        // stop this one.
        popup.PressSend();
        Assert.Equal(2, table.Meta.Reports.Count);
    }

    [Fact]
    public void Naming_a_role_asks_which_one_each_role_once_and_the_game_master_gets_the_game_master_reasons()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        // This is the place given to Present below, which makes the reported player the game
        // master.
        table.Model.GetGameStateAttribute<GameMasterIdAttribute>()!.LogicalId = 2;
        table.Model.AddGameStateAttribute(new MatchAvailableRolesAttribute(
            [new CitizenRoleType(), new DoctorRoleType(), new CitizenRoleType(), new AlCaponeRoleType()]));
        var presenter = Presenter(table, new Clock());

        Done(client, presenter.Present(12, "7", "m", 2));
        Assert.True(table.Meta.ReasonsAskedForGod.Single());
        var popup = table.Find<InGameReportSceneView>();
        // This is the reason that names a role. Sending it first opens the role popup, and the
        // report goes out only after a role is chosen.
        popup.Options[1].button.Click();
        popup.PressSend();
        client.Game.Advance(0.5);
        Assert.Empty(table.Meta.Reports);
        var roles = table.Find<Popup_GuessRole>();
        // Four roles are available but citizen is among them twice, so three buttons remain.
        Assert.Equal(3, roles.buttonsSection.Children.Count);

        roles.buttonsSection.Children[1].Find<Button>()!.Click();
        client.Game.Advance(0.5);
        Assert.Equal([6], table.Meta.Reports.Single().Report.Reasons);
    }

    [Fact]
    public void A_report_on_a_player_without_an_account_fails_without_being_sent()
    {
        using var client = new TestClient();
        var table = new TalkTable();
        var presenter = Presenter(table, new Clock());

        // An account id of 0 means there is no account to report. The presenter shows the failure
        // itself, and the tick stays for the player to see.
        Done(client, presenter.Present(0, "10", "match-1", 2));
        var popup = table.Find<InGameReportSceneView>();
        popup.Options[0].button.Click();
        popup.PressSend();
        client.Game.Advance(0.5);
        Assert.Empty(table.Meta.Reports);
        Assert.Contains(InGameReportPresenter.FailedText, table.Toasts);
        Assert.True(popup.Options[0].IsChecked);
    }

    /// <summary>
    /// Steps the game until the task ends, since the presenter's work goes on between frames. A
    /// task that failed counts as ended too, and its exception is not rethrown here.
    /// </summary>
    private static void Done(TestClient client, Task task) => client.Game.Until(() => task.IsCompleted);

    /// <summary>
    /// The table's meta object is passed twice, because it both supplies the reasons and receives
    /// the reports.
    /// </summary>
    private static InGameReportPresenter Presenter(TalkTable table, Utility clock) => new(
        table.Find<InGameReportSceneViewFactory>(), table.Screen.Configs, table.Meta, table.Screen.Assets,
        table.Find<GuessRolePopupViewFactoryImplementation>(), table.Model, table.Screen.Container, table.Meta, table.Cleaner, clock);

    /// <summary>
    /// Time stands still here unless a test sets Now; advancing the game does not move it.
    /// </summary>
    private sealed class Clock : Utility
    {
        public DateTime Now { get; set; } = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

        public DateTime GetDateTimeUtc() => Now;
    }
}
