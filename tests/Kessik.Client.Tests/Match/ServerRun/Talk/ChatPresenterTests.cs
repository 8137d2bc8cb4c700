/*
 * Tests the match chat: who gets the panel, which lines it shows, what is sent, and how a line is
 * reported. Presenters builds two presenters over the same view factories: one takes the join with
 * its history, the other the lines relayed afterwards. A test feeds them responses as the server
 * would, advances the game so the views catch up, and reads the panel, the fake server or the
 * table's Meta. Most joins come as a GeneralResponseModel; the RejoinResponseModel cases check
 * that this wrapper brings nothing on screen.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Chat;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Tests.Match.ServerRun.Ending;

namespace Kessik.Client.Tests.Match.ServerRun.Talk;

public sealed class ChatPresenterTests
{
    [Fact]
    public void The_panel_opens_for_this_player_only_with_the_rooms_lines_once_however_often_it_is_joined()
    {
        using var client = new TestClient();
        var (table, server) = (new TalkTable(me: 1), new EndingTable.FakeGameServer());
        var (panel, _) = Presenters(table, server);
        var history = new ChatHistory { ChatMessages = [Line(0, "سلام", TimeSpan.FromMinutes(2)), Line(1, "بازی خوبی بود", TimeSpan.Zero)] };

        // Two joins that must not open anything: another player's, and this player's own inside a
        // rejoin response.
        panel.Present(new GeneralResponseModel<JoinedChatResponse>(new() { JoinedPlayer = 0, ChannelId = "room", History = history }));
        panel.Present(new RejoinResponseModel<JoinedChatResponse>(new() { JoinedPlayer = 1, ChannelId = "room", History = history }));
        // Inactive nodes are searched too, so a panel that was made but left hidden would also
        // fail here.
        Assert.Null(table.Screen.Root.Find<MatchChatPanelUnityView>(includeInactive: true));

        // The same join arrives twice, yet there must be one panel with two lines, not two panels
        // or four lines.
        for (var join = 0; join < 2; join++)
            panel.Present(new GeneralResponseModel<JoinedChatResponse>(new() { JoinedPlayer = 1, ChannelId = "room", History = history }));
        client.Game.Advance(0.5);
        var view = table.Find<MatchChatPanelUnityView>();
        Assert.Single(table.Screen.Root.FindAll<MatchChatPanelUnityView>(includeInactive: true));
        // Player 1 is this player, so only the second line is its own. The age of two minutes is
        // spelled out, and an age of zero reads as just now.
        Assert.Equal([(false, "سلام", "۲ دقیقه پیش"), (true, "بازی خوبی بود", MatchChatMessageUnityView.JustNow)],
            view.Lines.Select(line => (line.IsMine, line.contentText.Text, line.dateTimeText.Text)));
        Assert.Equal("room", table.Model.GetGameStateAttribute<ChatRoomIdAttribute>()!.ChannelId);
    }

    [Fact]
    public void A_joiner_sees_the_whole_room_from_its_first_page_and_the_older_lines_that_follow_it_on_each_join()
    {
        using var client = new TestClient();
        var table = new TalkTable(me: 1);
        var (panel, lines) = Presenters(table, new EndingTable.FakeGameServer());
        string[] said = ["اول", "دوم", "سوم", "چهارم"];

        // As the game server sends a long room: its first lines with the join, the rest one by one after it.
        for (var join = 0; join < 2; join++)
        {
            // The second join brings the first page again. The panel must start over from it, so
            // that four lines are shown after each round and not eight.
            var page = new ChatHistory { ChatMessages = [Line(0, said[0], TimeSpan.FromMinutes(3)), Line(2, said[1], TimeSpan.FromMinutes(2))] };
            panel.Present(new GeneralResponseModel<JoinedChatResponse>(new() { JoinedPlayer = 1, ChannelId = "room", History = page }));
            lines.Present(new GeneralResponseModel<SendMessageResponse>(new() { Message = Line(1, said[2], TimeSpan.FromMinutes(1)) }));
            lines.Present(new GeneralResponseModel<SendMessageResponse>(new() { Message = Line(0, said[3], TimeSpan.Zero) }));
            client.Game.Advance(0.5);
            Assert.Equal(said, table.Find<MatchChatPanelUnityView>().Lines.Select(line => line.contentText.Text));
        }
    }

    [Fact]
    public void A_line_is_sent_trimmed_and_a_relayed_line_leaves_the_send_button_as_the_input_has_it()
    {
        using var client = new TestClient();
        var (table, server) = (new TalkTable(), new EndingTable.FakeGameServer());
        var (panel, lines) = Presenters(table, server);
        panel.Present(new GeneralResponseModel<JoinedChatResponse>(new() { JoinedPlayer = 0, ChannelId = "room", History = new() }));
        client.Game.Advance(0.5);
        var view = table.Find<MatchChatPanelUnityView>();

        // Blanks alone are no message, so the button stays off.
        view.Type("   ");
        Assert.False(view.CanSend);
        view.Type("  یک دست دیگه؟ ");
        Assert.True(view.CanSend);
        // Another player's line arrives while a draft is in the input, and the button must stay on
        // for that draft.
        lines.Present(new GeneralResponseModel<SendMessageResponse>(new() { Message = Line(2, "من هستم", TimeSpan.Zero) }));
        Assert.True(view.CanSend);

        view.PressSend();
        // The blanks around the text are gone and the room is the channel of the join.
        var sent = Assert.IsType<SendMessageRequest>(server.Sent.Single());
        Assert.Equal(("یک دست دیگه؟", "room"), (sent.Message, sent.ChannelId));
        Assert.Equal("", view.inputField.Text);
        Assert.False(view.CanSend);

        // The player's own line shows when the server relays it, with the seat number one past the logical id.
        lines.Present(new GeneralResponseModel<SendMessageResponse>(new() { Message = Line(0, "یک دست دیگه؟", TimeSpan.Zero) }));
        // Inside a rejoin response the line is not shown, so only the lines of players 2 and 0 are
        // counted below.
        lines.Present(new RejoinResponseModel<SendMessageResponse>(new() { Message = Line(3, "دیر رسیدم", TimeSpan.Zero) }));
        client.Game.Advance(0.3);
        Assert.Equal([false, true], view.Lines.Select(line => line.IsMine));
        Assert.Equal(1, view.Lines[1].Node.Find<PlayerNumberUnityViewNew>(includeInactive: true)!.Shown);
    }

    /// <summary>
    /// The rows are a report that is accepted, one that is refused, one where the reasons lack the
    /// full insult text, and one against a player without an account. Only the first may show the
    /// text for success.
    /// </summary>
    [Theory]
    [InlineData(true, "توهین و بی احترامی", InGameReportPresenter.SentText, true)]
    [InlineData(false, "توهین و بی احترامی", InGameReportPresenter.FailedText, true)]
    [InlineData(true, "توهین", InGameReportPresenter.FailedText, true)]
    [InlineData(true, "توهین و بی احترامی", InGameReportPresenter.FailedText, false)]
    public void A_reported_line_goes_as_an_insult_and_the_toast_says_whether_it_went(bool accepted, string reason, string toast, bool hasAccount)
    {
        using var client = new TestClient();
        var table = new TalkTable();
        if (!hasAccount)
        {
            // As the game server seats a bot: no account.
            table.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[3] =
                new PlayerVisualAttributes([new NumberVisualAttribute(4), new ServerIdAttribute(0)]);
        }
        table.Meta.Accepts = accepted;
        // The insult stands second with index 2, so taking the first reason, or its place in the
        // list, would give a wrong report.
        table.Meta.Reasons = [new() { Name = "ترک بازی", Index = 1 }, new() { Name = reason, Index = 2 }];
        var (panel, _) = Presenters(table, new EndingTable.FakeGameServer());
        var history = new ChatHistory { ChatMessages = [Line(3, "حرف زشت", TimeSpan.Zero)] };
        panel.Present(new GeneralResponseModel<JoinedChatResponse>(new() { JoinedPlayer = 0, ChannelId = "room", History = history }));
        client.Game.Advance(0.3);

        table.Find<MatchChatPanelUnityView>().Lines.Single().PressReport();
        client.Game.Advance(0.3);

        Assert.Contains(toast, table.Toasts);
        // Without a matching reason or an account nothing goes out. A refused report has gone out
        // all the same, so the second row still counts one.
        Assert.Equal(reason == "توهین" || !hasAccount ? 0 : 1, table.Meta.Reports.Count);
        // The report names player 3 by the account 13 and not by the logical id, and carries the
        // index of the reason, the reporter "7", the words of the line and the match.
        if (table.Meta.Reports is [var (report, match)])
            Assert.Equal((2, 13, "7", "حرف زشت", "match-1"), (report.Reasons.Single(), report.Reported, report.Reporter, report.Description, match));
    }

    /// <summary>
    /// Units are cut off, not rounded: 3 hours and 59 minutes read as 3 hours. Less than a minute,
    /// a negative age and anything from 24 hours up read as a few moments ago.
    /// </summary>
    [Theory]
    [InlineData(59, "چند لحظه پیش")]
    [InlineData(-3, "چند لحظه پیش")]
    [InlineData(61, "۱ دقیقه پیش")]
    [InlineData(3 * 3600 + 59 * 60, "۳ ساعت پیش")]
    [InlineData(23 * 3600 + 59 * 60, "۲۳ ساعت پیش")]
    [InlineData(24 * 3600, "چند لحظه پیش")]
    [InlineData(2 * 86400 + 60, "چند لحظه پیش")]
    public void A_lines_age_reads_in_whole_units(int seconds, string shown) =>
        Assert.Equal(shown, MatchChatMessageUnityView.AgeOf(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The age is how long ago the line was said. Seat 2 gets an avatar id that is no number, so
    /// tests with a line from that seat also cover a picture that cannot be looked up.
    /// </summary>
    private static ChatMessage Line(int seat, string text, TimeSpan age) => new()
    {
        Message = text,
        TimeSpan = age,
        Sender = new() { ProfileName = $"بازیکن {seat}", AvatarId = seat == 2 ? "not a number" : $"{seat + 1}", LogicalId = seat, RoleName = new CitizenRoleType() },
    };

    /// <summary>
    /// Both presenters get the same factories, model and match, so a relayed line lands in the
    /// panel that the join opened.
    /// </summary>
    private static (MatchChatPanelPresenter Panel, MatchChatMessagePresenter Lines) Presenters(TalkTable table, EndingTable.FakeGameServer server)
    {
        var (panes, lines, cards) =
            (table.Find<MatchChatPaneUnityViewFactory>(), table.Find<MatchChatMessageUnityViewFactory>(), table.Find<PlayerVisualUnityViewFactory>());
        var panel = new MatchChatPanelPresenter(panes, table.Screen.Configs, server, lines, table.Model, cards, table.Meta, table.Meta,
            table.Screen.Container, "match-1", "7", table.Screen.Assets);
        // The last argument is called when needed and not now, so the relayed line sees whether
        // the panel's input holds text at that moment.
        var relayed = new MatchChatMessagePresenter(panes, lines, table.Screen.Configs, table.Model, cards, table.Screen.Assets, table.Meta,
            table.Screen.Container, "match-1", "7", table.Meta, () => panel.content.Length > 0);
        return (panel, relayed);
    }
}
