/*
 * Follows messages from the backend's mail to the popups of the client, and then the moderator's
 * messages, which share the same popup queue. Mail is sent after a launch and read either at the
 * next launch or when the inbox is opened, so the tests see whether the list is fetched again.
 * Queue and loading screen are checked at the end as well, since a message that does not release
 * them would block what comes next. Tests with two players launch a second device first, which
 * gives the current player the higher id.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Meta;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.Reports;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Inbox;

public sealed class InboxScenarios
{
    private const string LetterSent = "گزارش نامه روریوا با موفقیت ارسال شد";

    private static GeneralPurposePopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    [Fact]
    public void Mandatory_messages_open_in_turn_release_the_queue_and_are_shown_once()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();
        scenario.Backend.Mail.Send(null, "نخست", "برای همه", isMandatory: true);
        scenario.Backend.Mail.Send(null, "دوم", "باز هم برای همه", isMandatory: true);
        scenario.Backend.Mail.Send(null, "کهنه", "تمام شده", isMandatory: true, life: TimeSpan.FromHours(1));
        scenario.Quit();
        // Four hours outlast the one-hour life of the third message, while the first two remain
        // due.
        scenario.Time.Advance(TimeSpan.FromHours(4));

        // The first message is answered by its button and the second by Escape; both ways must
        // release the queue. The wait for an empty queue also fails if the expired message turns
        // up as a third.
        var game = scenario.Launch();
        game.WaitFor("نخست");
        game.Tap("باشه");
        game.WaitFor("دوم");
        game.Advance(1);
        game.Press(Key.Escape);
        game.WaitUntil(() => Popups.GetOpenPopupCount() == 0 && !Popups.HasQueuedPopups);

        game = scenario.Launch();
        scenario.WaitForScene(Scenes.Meta);
        game.Advance(2);
        // Having been opened on the last launch, the messages do not come again.
        Assert.Null(Stage.Find<Popup_Mail>());
    }

    [Fact]
    public void A_list_that_cannot_be_fetched_is_tried_three_times_and_leaves_nothing_on_the_screen()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // Lets the requests of the launch finish, so that they cannot reach the counting route
        // below.
        game.Advance(3);
        scenario.Settle();
        var tries = 0;
        scenario.StopBackend();
        // Replaces the route of the private list with one that refuses and counts. A tap on the
        // inbox must lead to exactly three requests and then give up.
        scenario.StartBackend(routes => routes.Get("/api/inbox/private/", _ => new Reply(400, new JsonObject { ["tries"] = ++tries })));
        scenario.Backend.Mail.Send(null, "تازه", "برای همه");

        game.Tap("InboxButton");
        scenario.Settle();
        game.Advance(2);

        scenario.TakeRefusals(400);
        Assert.Equal((3, 0), (tries, Popups.GetOpenPopupCount()));
        Assert.Null(Stage.Find<Popup_Loading>());
    }

    [Fact]
    public void The_mailbox_shows_what_has_come_since_the_launch_and_nobody_elses_mail()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome("other-device");
        var game = scenario.LaunchToHome();
        // Ordered by id: the other device registered first, so index 0 is the stranger and index 1
        // the player of the running game.
        var players = scenario.Backend.Store.Query($"SELECT id FROM players ORDER BY id", row => row.GetInt32(0));
        scenario.Backend.Mail.Send(players[0], "برای دیگری", "…");
        scenario.Backend.Mail.Send(players[1], "برای تو", "متن نامه");

        ServiceLocator.Find<InboxManager>().GetSummaryFromServerAndShowInboxPopup();
        game.WaitFor("برای تو");
        Assert.False(game.Shows("برای دیگری"));
        game.Tap("برای تو");
        game.WaitFor<Popup_Mail>();
    }

    [Fact]
    public void Each_opening_marks_the_message_read_and_one_the_known_list_lost_comes_from_the_server_alone()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = scenario.Backend.Store.Query($"SELECT id FROM players", row => row.GetInt32(0)).Single();
        scenario.Backend.Mail.Send(player, "برای تو", "خط یک\nخط دو");
        var id = scenario.Backend.Store.Query($"SELECT max(id) FROM messages", row => row.GetInt32(0)).Single();

        ServiceLocator.Find<InboxManager>().GetSummaryFromServerAndShowInboxPopup();
        game.WaitFor("برای تو");
        // The list shows the text on one line, with a space for the line break.
        Assert.True(game.Shows("خط یک خط دو"));
        var key = InboxManager.MessageKey(MailAccessType.Private, id);
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("برای تو");
            game.WaitFor<Popup_Mail>().Close();
            game.WaitUntil(() => Stage.Find<Popup_Mail>() is null);
        }
        var marks = StoredJson.Read<List<MessageRead>>("marks", DataStore.Field<InboxReadMessages>().Text)!;
        // Two openings store two equal marks; the list is not cleared of duplicates.
        Assert.Equal(2, marks.Count(mark => mark == new MessageRead(id, MailAccessType.Private)));
        // A message found in the stored list is not saved separately. The key appears below, once
        // the message had to be fetched by its id.
        Assert.False(Device.Preferences.HasKey(key));

        // The stored list is read again before a private message opens; one missing there is fetched by its id.
        DataStore.Set<Features.Core.DataManagement.Inbox>("[]");
        game.Tap("برای تو");
        Assert.Equal("برای تو", game.WaitFor<Popup_Mail>().inboxData.title);
        Assert.Contains("برای تو", Device.Preferences.GetString(key));
        game.WaitUntil(() => Stage.Find<Popup_Loading>() is null);
    }

    /// <summary>
    /// Reporting oneself is the refused case: the answer is a 400, no report is stored, and the
    /// text of success must not appear. Naming the other player stores one report.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_letter_report_says_that_it_was_sent_only_if_it_was(bool namesSomebodyElse)
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome("other-device");
        var game = scenario.LaunchToHome();
        var players = scenario.Backend.Store.Query($"SELECT id FROM players ORDER BY id", row => row.GetInt32(0));

        ServiceLocator.Find<ReportManager>().SendRorivaLetterReport(players[namesSomebodyElse ? 0 : 1], "نامه");
        // This text comes in both cases, so waiting for it does not favour either outcome.
        game.WaitFor("ارسال گزارش");

        Assert.Equal(namesSomebodyElse, game.Shows(LetterSent));
        Assert.Equal(namesSomebodyElse ? 1 : 0, scenario.Backend.Store.Query($"SELECT 1 FROM reports", _ => 1).Count);
        scenario.TakeRefusals(400);
    }

    [Fact]
    public void Each_moderator_message_runs_its_own_close_action_once_and_a_vanished_one_holds_nothing_up()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var closed = new List<string>();
        // The close action notes the text, so the list records which messages ended and in what
        // order.
        void Say(string text, bool atOnce = false) =>
            ServiceLocator.Find<Moderator>().AddModerator(text, () => closed.Add(text), (Sprite?)null, atOnce);

        Say("یک");
        Say("دو");
        game.Advance(1);
        // The second waits in the queue behind the first. Nothing is pressed here: both must end
        // by themselves.
        Assert.Equal(1, Popups.GetOpenPopupCount());
        game.WaitUntil(() => closed.Count == 2);

        Say("سه", atOnce: true);
        Say("فراموش");
        game.Advance(0.5);
        // A message shown at once displaces the one that is open, whose action still runs, and
        // drops the one that was queued. That is why the queued text is missing from the expected
        // list.
        Say("چهار", atOnce: true);
        game.Advance(6);

        Say("ناپدید");
        Say("پنج");
        // One that is destroyed still reports its end, since a match may be waiting on it.
        Stage.Find<Popup_Moderator>()!.Node.Destroy();
        // The destroyed message must also let the queued one through, or the last text would never
        // be noted.
        game.Advance(6);
        Assert.Equal(["یک", "دو", "سه", "چهار", "ناپدید", "پنج"], closed);
    }
}
