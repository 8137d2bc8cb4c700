/*
 * Checks the chat that follows a match, first as ChatManager on its own and then as the popup
 * players see. The ChatManager tests push raw payloads through Relay.Deliver and listen to its
 * events. The popup tests open Popup_FriendlyChat on a Relay backed by the backend's MatchChat, so
 * a sent line or a history request is answered within the same call. The popup shows lines over
 * several frames, so a test must advance the game before it looks at the rows. The report test
 * swaps TestClient for a ConnectedGame, because it reads the filed row from the backend's store.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Chat;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports.Chat;
using Kessik.Client.Tests.Net;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Utility = Quorvel.Fundamental.Tools.Utility;

namespace Kessik.Client.Tests.Match.HostRun.Chat;

public sealed class AfterMatchChatTests
{
    /// <summary>
    /// An empty object and an empty array both count as an empty history and still raise the event
    /// once. In the third row the items are strings that hold JSON themselves, so a history is
    /// decoded twice: once as an array and once per line.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("[]", 0)]
    [InlineData("""["{\"m\":\"a\",\"ts\":\"10:00:00\",\"sd\":{\"pn\":\"x\"}}","{\"m\":\"b\",\"ts\":\"10:00:01\",\"sd\":{}}"]""", 2)]
    public void A_history_is_told_once_in_order_and_a_sender_without_seat_or_role_has_the_defaults(string payload, int count)
    {
        using var client = new TestClient();
        var relay = new Relay();
        var chat = new ChatManager(relay);
        List<List<ChatMessage>> histories = [];
        chat.ChatHistoryReceivedEvent += histories.Add;

        relay.Deliver(ChatManager.HistoryReceivedCode, payload);
        // Neither this code nor text that isn't JSON may raise a second history, which
        // Assert.Single would catch.
        relay.Deliver(399, "ignored");

        var history = Assert.Single(histories);
        // The range cuts the expected texts to the row's count, so 0 gives an empty array and 2
        // gives both in order.
        Assert.Equal(new[] { "a", "b" }[..count], history.Select(line => line.message));
        // Assert.All passes on an empty list, so the defaults are really tested by the two-line
        // row, where one sender has just a name and the other has nothing.
        Assert.All(history, line => Assert.Equal((-1, "", RoleList.Default), (line.sender.logicalId, line.sender.roleName, line.sender.role)));
    }

    [Fact]
    public void History_lines_and_new_lines_are_both_moved_from_the_servers_time_of_day_onto_this_devices()
    {
        using var client = new TestClient();
        // The server's clock is an hour behind this device's.
        Utility.SetServerTime(Utility.GetCurrentUnixTime() - 3600);
        // Converting a time of zero yields the bare offset between the two clocks. It must be
        // taken after SetServerTime, which it depends on.
        var shift = Utility.GetDateTimeNow(TimeSpan.Zero);
        var relay = new Relay();
        var chat = new ChatManager(relay);
        List<ChatMessage> heard = [];
        chat.ChatHistoryReceivedEvent += heard.AddRange;
        chat.MessageReceivedEvent += heard.Add;
        const string Line = """{"m":"a","ts":"10:00:00","sd":{}}""";

        // A history wraps each line as a string inside an array, while a new line arrives bare, so
        // the same text takes both decoding paths.
        relay.Deliver(ChatManager.HistoryReceivedCode, JsonConvert.SerializeObject(new[] { Line }));
        relay.Deliver(ChatManager.MessageReceivedCode, Line);

        // With a shift of zero the next check would pass even if nothing were converted.
        Assert.NotEqual(TimeSpan.Zero, shift);
        Assert.Equal(new[] { TimeSpan.FromHours(10) + shift, TimeSpan.FromHours(10) + shift }, heard.Select(line => line.timeSpan));
    }

    /// <summary>
    /// The rows cover an array of objects where strings are expected, a payload cut short, a null
    /// line and an array in place of a line.
    /// </summary>
    [Theory]
    [InlineData(ChatManager.HistoryReceivedCode, """[{"m":"not a text"}]""")]
    [InlineData(ChatManager.HistoryReceivedCode, "{\"m\":")]
    [InlineData(ChatManager.MessageReceivedCode, "null")]
    [InlineData(ChatManager.MessageReceivedCode, "[]")]
    public void A_payload_that_does_not_read_raises_nothing_and_fails_back_to_the_relay(int opCode, string payload)
    {
        using var client = new TestClient();
        var relay = new Relay();
        var chat = new ChatManager(relay);
        var raised = 0;
        chat.ChatHistoryReceivedEvent += _ => raised++;
        chat.MessageReceivedEvent += _ => raised++;

        // The listeners run inside Deliver, so the exception comes straight back to its caller.
        // ThrowsAny also accepts the types derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => relay.Deliver(opCode, payload));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_history_comes_first_then_each_line_grows_in_after_the_last_and_only_others_lines_can_be_reported()
    {
        using var client = new TestClient();
        var relay = new Relay(seat: 2, account: "me");
        // Nobody has registered with the relay yet, so this line is merely stored and can reach
        // the popup through the history alone.
        relay.Write(5, "other", "پیش از باز شدن");
        // This matches the relay's account, so the line sent from here comes back as the player's
        // own and can't be reported.
        DataStore.Set<UUID>("me");
        var chat = OpenChat(client.Game, relay, ChatMode.AfterMatch, spentTime: 100);

        Assert.Equal([ChatManager.AfterMatchHistoryCode], relay.Sent);
        // A spent time of 100 leaves 260 of the 360 seconds, and the range allows for the 0.4
        // seconds that OpenChat lets pass.
        Assert.InRange(chat.SecondsLeft, 259, 260);
        Assert.Equal(["پیش از باز شدن"], Lines(chat));

        relay.Write(5, "other", "یک");
        relay.Write(5, "other", "دو");
        chat.Node.Find<TextField>()!.Text = "سه";
        chat.OnSendButton();
        // The second press finds nothing left to send, which is why the text appears once in the
        // final list.
        chat.OnSendButton();
        // Three lines are waiting, but two frames show just the first of them, still at scale zero
        // because its growth has barely begun.
        client.Game.Step(2);
        Assert.Equal(["پیش از باز شدن", "یک"], Lines(chat));
        Assert.Equal(0, chat.Rows.Last().Scale.X);

        client.Game.Advance(1.5);
        Assert.Equal(["پیش از باز شدن", "یک", "دو", "سه"], Lines(chat));
        Assert.All(chat.Rows, row => Assert.Equal(1, row.Scale.X));
        Assert.Equal([true, true, true, false], chat.Rows.Select(row => row.CanBeReported));
        Assert.Equal("", chat.Node.Find<TextField>()!.Text);
    }

    [Fact]
    public void A_group_chat_asks_for_no_history_and_shows_none_that_comes()
    {
        using var client = new TestClient();
        var relay = new Relay();
        relay.Write(5, "other", "کهنه");
        var chat = OpenChat(client.Game, relay, ChatMode.Group, spentTime: 0);
        // The test asks for the history itself. The single entry in Sent then proves that the
        // popup made no request, and the stored line that comes back must not be shown.
        relay.SendMessage_AsMatchState(ChatManager.AfterMatchHistoryCode, "");
        client.Game.Step();

        Assert.Equal([ChatManager.AfterMatchHistoryCode], relay.Sent);
        Assert.Empty(Lines(chat));
    }

    [Fact]
    public void Without_a_relay_the_chat_opens_empty_and_sends_nothing()
    {
        using var client = new TestClient();
        // OpenChat always hands over a relay, so the popup is opened directly here to leave that
        // argument out.
        var chat = client.Open<Popup_FriendlyChat>(popup => popup.Setup(ChatMode.AfterMatch, 0, 1, "", RoleList.Default));
        chat.Node.Find<TextField>()!.Text = "کسی هست؟";
        chat.OnSendButton();
        client.Game.Advance(1);

        Assert.Equal(0, chat.RowCount);
        Assert.InRange(chat.SecondsLeft, 358, 360);
    }

    [Fact]
    public void A_report_names_the_seats_player_by_their_server_id_and_thanks_only_once_it_is_filed()
    {
        using var net = new ConnectedGame();
        var (reporter, reported) = (net.Backend.Players.Create(), net.Backend.Players.Create());
        // The reporter's own token goes in the store before the request, and the filed row must
        // carry that player's id.
        DataStore.Set<AccessToken>((string)net.Backend.Tokens.CredentialsOf(reporter)["access"]!);
        // The report is expected to keep the part before the first dot, so this is filed as "m-1".
        DataStore.Set<LastMatchID>("m-1.nakama-node-1");
        DataStore.Set<UUID>(reporter.Uuid);
        var relay = new Relay(seat: 0, account: reporter.Uuid);
        relay.Write(4, reported.Uuid, "ناسزا");
        // The line knows its author by seat, and this lookup turns seat 4 into the player id that
        // the backend stores.
        var chat = OpenChat(net.Game, relay, ChatMode.AfterMatch, 0, seat => seat == 4 ? reported.Id : null);

        net.Game.Tap(chat.Rows.Single().Find("ReportButton")!);
        net.Game.Advance(0.5);
        Assert.Contains(ChatStaticTexts.AreYouSureYouWantToSubmit, Texts());
        Assert.True(Stage.Find<Popup_Message>()!.cancel.Active);
        net.Game.Tap(Stage.Find<Popup_Message>()!.confirm);
        net.Settle();
        net.Game.Advance(0.5);

        // The row holds both player ids, the shortened match id, the reason and the reported
        // line's text as its description.
        Assert.Equal(
            [(reporter.Id, reported.Id, "m-1", 2, "ناسزا")],
            net.Backend.Store.Query(
                $"SELECT reporter_id, reported_id, match_uuid, reason, description FROM reports",
                row => (row.GetInt32(0), row.GetInt32(1), row.GetString(2), row.GetInt32(3), row.GetString(4))));
        Assert.Contains(ChatStaticTexts.YourReportHasSentSuccessfully, Texts());

        static IEnumerable<string> Texts() => Stage.FindAll<Label>().Select(label => label.Text);
    }

    /// <summary>
    /// Opens the popup as a doctor in the relay's seat and lets 0.4 seconds pass, which counts
    /// against the time left. An installed PopupSandbox is reused, since a second one would compete
    /// with it for the stage.
    /// </summary>
    private static Popup_FriendlyChat OpenChat(
        HeadlessGame game, Relay relay, ChatMode mode, float spentTime, Func<int, int?>? serverIdOf = null)
    {
        new AssetManagerServiceImplementation_Installer().Install();
        var popups = Stage.Find<PopupSandbox>() ?? PopupSandbox.Install();
        var chat = popups.OpenPopup<Popup_FriendlyChat>();
        chat.Setup(mode, spentTime, relay.Seat, "دکتر", RoleList.Doctor, relay, serverIdOf);
        game.Advance(0.4);
        return chat;
    }

    private static List<string> Lines(Popup_FriendlyChat chat) => [.. chat.Rows.Select(row => row.message!.message)];

    /// <summary>The backend's chat of a finished match, answering at once, as the relay would in its next frame.</summary>
    private sealed class Relay(int seat = 0, string account = "me") : IChatStateRelay
    {
        private readonly MatchChat chat = new();
        /// <summary>
        /// Null until a chat registers, and later registrations are added rather than replacing
        /// earlier ones.
        /// </summary>
        private Action<int, string>? listeners;

        public int Seat => seat;

        public List<int> Sent { get; } = [];

        public void RegisterChatStateCallback(Action<int, string> callback) => listeners += callback;

        /// <summary>
        /// Both reply callbacks are Deliver, so whatever MatchChat answers reaches the listeners
        /// before this method returns. Chat lines are left out of Sent, which keeps it a record of
        /// the other requests.
        /// </summary>
        public void SendMessage_AsMatchState(int opCode, string message, IReadOnlyList<MatchPresence>? userPresences = null)
        {
            if (opCode != ChatManager.SendMessageCode)
                Sent.Add(opCode);
            chat.Receive(seat, account, opCode, message, Deliver, Deliver);
        }

        /// <summary>A line of another member's.</summary>
        public void Write(int author, string authorAccount, string text) => chat.Receive(
            author, authorAccount, MatchChat.Line,
            ChatManager.Write(new(text, new(10, 0, 0), new("x", "3", authorAccount, author, "", RoleList.Default))),
            delegate { }, Deliver);

        /// <summary>
        /// Hands a payload to the listeners without storing it, and does nothing while there are
        /// none.
        /// </summary>
        public void Deliver(int opCode, string payload) => listeners?.Invoke(opCode, payload);
    }
}
