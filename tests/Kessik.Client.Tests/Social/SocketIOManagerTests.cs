/*
 * Runs SocketIOManager against a live backend: connecting, turning server events into message
 * models, sending events out, detaching and retrying. Connect signs a player up, opens the channel
 * and waits until its own subscription is answered; Emit then pushes events to that player from
 * the server side. The socket works on its own threads, so tests wait with UntilOnRealTime for a
 * condition instead of advancing simulated time. Handlers that may run off the main thread collect
 * into concurrent queues. Two tests need no server: handler registration and the text of a
 * refusal.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Sockets;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Social;

/// <summary>The social channel against the backend's Socket.IO server, on real time.</summary>
public sealed class SocketIOManagerTests
{

    /// <summary>
    /// Filled by the chat handlers of several tests. The test framework creates a new instance for
    /// each test, so it starts empty every time.
    /// </summary>
    private readonly List<(object? Sender, string? ChatId, SocketChatMessageModel Model)> echoes = [];

    [Fact]
    public void An_event_holds_one_handler_of_a_class_and_loses_it_when_it_is_removed()
    {
        using var client = new TestClient();
        var action = new RegisterRemoveAction();
        Action<int>? handlers = null;
        var (first, second, other) = (new Hearer(), new Hearer(), new OtherHearer());

        // The delegate goes by ref because adding or removing a handler yields a new delegate,
        // which has to be stored back in the caller's variable.
        action.Execute(first.Hear, ref handlers, add: true, "OnTest");
        action.Execute(second.Hear, ref handlers, add: true, "OnTest");
        action.Execute(other.Hear, ref handlers, add: true, "OnTest");
        handlers!(1);
        action.Execute(first.Hear, ref handlers, add: false, "OnTest");
        // This handler was turned away when it was added, so removing it must leave OtherHearer's
        // in place, as the call with 2 shows.
        action.Execute(second.Hear, ref handlers, add: false, "OnTest");
        handlers!(2);
        action.Execute(other.Hear, ref handlers, add: false, "OnTest");

        // Handlers are told apart by class, not by object: the second Hearer is refused although
        // it is another instance, so it hears neither 1 nor 2.
        Assert.Equal([1], first.Heard);
        Assert.Empty(second.Heard);
        Assert.Equal([1, 2], other.Heard);
        Assert.Null(handlers);
        Assert.Single(client.Game.Lines, line => line.Message == "RegisterAction : method already exist");
        // The line names the event as given: a handler's own name is not asked of it.
        Assert.Contains(client.Game.Lines, line => line.Message == "RegisterAction OnTest : Register [\"Hearer\",\"OtherHearer\"]");
        // A static method has no target object whose class could identify it, so it is rejected
        // with an exception instead of being registered.
        Assert.Throws<ArgumentException>(() => action.Execute(StaticHear, ref handlers, add: true, "OnTest"));
    }

    [Fact]
    public void A_refusal_reads_as_its_message_code_and_content()
    {
        Assert.Equal("[CustomError NOT AUTHORIZED, 401, expired]", new CustomError
        {
            message = "NOT AUTHORIZED",
            data = new() { code = 401, content = "expired" },
        }.ToString());
        // Without data the code and content are left blank between the commas, and nothing is
        // thrown.
        Assert.Equal("[CustomError NOT AUTHORIZED, , ]", new CustomError { message = "NOT AUTHORIZED" }.ToString());
    }

    /// <summary>
    /// The first address has a host but no path after it. Connect, by contrast, appends
    /// SocketHub.Social to the backend's address, and that names the namespace.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1")]
    [InlineData("")]
    public void An_address_without_a_namespace_opens_nothing(string address)
    {
        using var game = new ConnectedGame();
        DataStore.Set<SocketIP>(address);
        var channel = new SocketIOManager();

        channel.ConnectToSocket("token");

        Assert.Null(channel.Socket);
        Assert.Contains(game.Game.Lines, line => line.Message.Contains("names no namespace"));
    }

    [Fact]
    public void Own_echoes_and_group_lines_become_models_and_older_messages_are_asked_for_on_the_channel()
    {
        using var game = new ConnectedGame();
        var (channel, id) = Connect(game);
        DataStore.Set<ProfileName>("شیرین");
        DataStore.Set<AvatarID>("4");
        DataStore.Set<Username>("shirin");
        var groupLines = new List<(SocketChatMessageModel Model, string? Avatar)>();
        var subscribed = 0;
        channel.OnChat += (sender, echo) => echoes.Add((sender, echo.chatId, echo.messageModel));
        channel.OnChatGroup += (sender, echo) => echoes.Add((sender, echo.chatId, echo.messageModel));
        channel.OnGetChatGroup += (_, line) => groupLines.Add((line.messageModel, line.avatar));
        channel.OnSubscribed = _ => subscribed++;
        // The backend's handlers below fill this queue, and they need not run on the test's
        // thread.
        var asked = new ConcurrentQueue<string>();
        foreach (var eventName in new[] { "list_chat", "probe", "bare" })
        {
            game.Backend.Sockets.On(SocketHub.Social, eventName, call =>
            {
                // Keeps the raw JSON of the arguments, so the checks see exactly what went over
                // the wire, quotes and key order included.
                asked.Enqueue($"{eventName} {string.Join(" ", call.Arguments.Select(argument => argument.GetRawText()))}");
                return null;
            });
        }

        // The payload carries no sender. An echo of the player's own message gets its sender from
        // the profile fields stored above.
        Emit(game, id, "chat", new { id = "m2", recipient = "9", message = "سلام", date = "2024-03-05T07:08:09" });
        // No field names the kind of message, yet a Sticker is expected below, so the kind has to
        // come from the message text.
        Emit(game, id, "chat__group", new { id = "g1", room = "12", message = "$t1ck6r=7#", date = "2024-03-05T07:08:09" });
        // Keys as the groups feature spells them, which only a JSON object keeps.
        Emit(game, id, "get_chat__group", JsonNode.Parse("""
            {"id": "g2", "room": "12", "message": "درود", "date": "2024-01-01T10:00:00Z", "Avatar": "22",
             "sender": {"id": 9, "profile_Name": "بابک", "profile_name": "lower", "avatar": {"current": "3"}}}
            """)!);
        Emit(game, id, "subscribe", new { room = "single" });
        // Repeats until nothing is found, as one removal may uncover an earlier registration. Only
        // then is this test's channel sure to be the one the services find.
        while (ServiceLocator.FindOrNull<SocketIOManager>() is not null)
            ServiceLocator.UnRegister<SocketIOManager>();
        ServiceLocator.Register(channel);
        ServiceLocator.Register(new Features.LayerThree.Group.GroupServerManager());
        // The reference is dropped at once, so it is the constructor's work that counts, and it
        // must run before the event below is propagated.
        new SocialManager();
        // The arguments end up in one list_chat object: "9" as recipient, "m1" as offset, previous
        // as direction and "21" as limit.
        ServiceLocator.Find<EventManager>().Propagate(
            new RequestToLoadOlderMessages("9", "m1", RequestToLoadOlderMessages.directions.previous, "21"), this);
        // The array is spread into separate event arguments: the server sees an object and then a
        // text, not one list.
        channel.Emit("probe", [new { rooms = new[] { 12, 40 } }, "second"]);
        channel.Emit("bare", "");
        // Waits for all the results together: two echoes, one group line, one subscription and
        // three events heard by the server.
        game.Game.UntilOnRealTime(() => echoes.Count == 2 && groupLines.Count == 1 && subscribed == 1 && asked.Count == 3);

        // Relies on arrival in the order of sending: the private message first, the group message
        // second.
        var (from, chatId, own) = echoes[0];
        Assert.Equal((channel, "9", "m2", "سلام", true, false), (from, chatId, own.id, own.message, own.isMyMessage, own.isRead));
        Assert.IsType<SocketChatMessageSender>(own.sender);
        Assert.Equal(($"{id}", "شیرین", "4", -1, ""), (own.sender.uuid, own.sender.profileName, own.sender.avatarId,
            own.sender.logicalId, own.sender.roleName));
        // This date has no time zone and is kept as written. The group line further down ends in
        // Z, so it is read as UTC and converted to local time.
        Assert.Equal(new DateTime(2024, 3, 5, 7, 8, 9), own.dateTime);
        var ownGroup = Assert.IsType<SocketGroupMessageModel>(echoes[1].Model);
        // The room serves as both chat id and group id. Name holds the Username, "shirin", while
        // the sender's profileName comes from ProfileName.
        Assert.Equal(("12", "12", "shirin", "4", messageType.Sticker), (echoes[1].ChatId, ownGroup.GroupId, ownGroup.Name,
            ownGroup.Avatar, ownGroup.Type));
        var (line, avatar) = groupLines.Single();
        var incoming = Assert.IsType<SocketGroupMessageModel>(line);
        // The top-level Avatar, "22", travels beside the model, while the sender's own avatar is
        // the nested current value, "3". The name is taken from profile_Name, not from the
        // lower-case key next to it, and the numeric sender id becomes text.
        Assert.Equal(("22", "12", "g2", "9", "بابک", "3", false, messageType.Chat), (avatar, incoming.GroupId, incoming.id,
            incoming.sender.uuid, incoming.sender.profileName, incoming.sender.avatarId, incoming.isMyMessage, incoming.Type));
        Assert.Null(incoming.Name);
        Assert.Equal(new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.Zero).LocalDateTime, incoming.dateTime);
        Assert.Equal(
            [
                """list_chat {"offset":"m1","direction":"previous","recipient":"9","limit":"21"}""",
                "probe {\"rooms\":[12,40]} \"second\"",
                "bare null",
            ],
            asked);

        // OnSubscribed stands for the actions this call clears; it was set above, so null here is
        // a real change.
        channel.SetActionToNull();
        Assert.Null(channel.OnSubscribed);
    }

    [Fact]
    public void Each_group_event_reaches_the_handlers_of_its_own_event_only()
    {
        using var game = new ConnectedGame();
        var (channel, id) = Connect(game);
        // One queue for all the handlers keeps the order of the calls, which the final comparison
        // depends on.
        var heard = new ConcurrentQueue<string>();
        channel.OnNewMember += _ => heard.Enqueue("OnNewMember");
        channel.OnMemberLeft += _ => heard.Enqueue("OnMemberLeft");
        channel.OnGroupLeveledUp += _ => heard.Enqueue("OnGroupLeveledUp");
        channel.OnGroupPlayerDonated += _ => heard.Enqueue("OnGroupPlayerDonated");
        channel.OnGroupKiked += _ => heard.Enqueue("OnGroupKiked");
        channel.OnGroupInvited += _ => heard.Enqueue("OnGroupInvited");
        channel.OnGroupJoinRequest += _ => heard.Enqueue("OnGroupJoinRequest");
        channel.OnGroupRequestAccepted += _ => heard.Enqueue("OnGroupRequestAccepted");
        channel.OnGroupGameLobbyCreated += _ => heard.Enqueue("OnGroupGameLobbyCreated");
        channel.OnGroupGameStarted += _ => heard.Enqueue("OnGroupGameStarted");
        channel.OnGroupLobbyClosed += _ => heard.Enqueue("OnGroupLobbyClosed");
        (string Server, string Event)[] table =
        [
            ("new_member", "OnNewMember"), ("member_left", "OnMemberLeft"), ("group_leveled_up", "OnGroupLeveledUp"),
            ("group_player_donated", "OnGroupPlayerDonated"), ("group_kicked", "OnGroupKiked"),
            ("group_invited", "OnGroupInvited"), ("group_join_request", "OnGroupJoinRequest"),
            ("group_request_accepted", "OnGroupRequestAccepted"), ("group_game_lobby_created", "OnGroupGameLobbyCreated"),
            ("group_game_started", "OnGroupGameStarted"), ("group_game_lobby_deleted", "OnGroupLobbyClosed"),
        ];

        // One at a time, so that each is told apart from the others.
        foreach (var (server, _) in table)
        {
            // Read before sending, so the wait ends as soon as this event adds an entry, whatever
            // was heard earlier.
            var before = heard.Count;
            Emit(game, id, server, new { });
            game.Game.UntilOnRealTime(() => heard.Count > before);
        }

        // Compares the whole sequence, so an event that also reached a second handler would add an
        // entry and fail.
        Assert.Equal(table.Select(row => row.Event), heard);
    }

    [Fact]
    public void A_detached_channel_hears_nothing_and_keeps_its_subscribers_for_the_next_connection()
    {
        using var game = new ConnectedGame();
        var (channel, id) = Connect(game);
        channel.OnChat += (sender, echo) => echoes.Add((sender, echo.chatId, echo.messageModel));
        // Counting starts after Connect has returned, so the first connection is not included and
        // the 1 expected at the end is the reconnection.
        var connections = 0;
        channel.OnConnected += (_, _) => connections++;

        channel.DisconnectSocket();
        Assert.False(channel.Connected);
        // Detaching keeps the socket object; only the connection is gone.
        Assert.NotNull(channel.Socket);
        // Sent while detached: it must neither throw nor bring the subscription back, and the wait
        // below needs the room to become empty.
        channel.Emit("subscribe", new Dictionary<string, string> { ["room"] = "single" });
        game.Game.UntilOnRealTime(() => Subscribed(game, id) == 0);
        game.Game.Step(5);

        // The channel itself listens for this event and connects again; the test does not call
        // ConnectToSocket a second time.
        ServiceLocator.Find<EventManager>().Propagate(new MetaSceneWasLoaded(), this);
        game.Game.UntilOnRealTime(() => channel.Connected && Subscribed(game, id) == 1);
        Emit(game, id, "chat", new { id = "m3", recipient = "9", message = "دوباره" });
        game.Game.UntilOnRealTime(() => echoes.Count == 1);
        // A single echo shows that the handler added before the detachment survived and was not
        // attached twice.
        Assert.Equal((1, "m3"), (connections, echoes.Single().Model.id));
    }

    /// <summary>The library hears the loss on its own threads, and the attempts to connect again begin there.</summary>
    [Fact]
    public void A_channel_whose_server_goes_away_keeps_trying_and_logs_each_failure_on_the_main_thread()
    {
        using var game = new ConnectedGame();
        Connect(game);
        var lines = new ConcurrentQueue<(string Message, bool OnMainThread)>();
        // The thread is checked at the moment the line is written, because afterwards nothing
        // tells where it came from.
        void Note(Kessik.Engine.LogEntry entry)
        {
            if (entry.Message.StartsWith("[SocketIOManager] connect failed", StringComparison.Ordinal))
                lines.Enqueue((entry.Message, Kessik.Engine.MainThread.IsCurrent));
        }

        Kessik.Engine.Log.Written += Note;
        try
        {
            game.StopBackend();
            // Two failures are needed: one would show only that an attempt failed, not that the
            // channel tries again.
            game.Game.UntilOnRealTime(() => lines.Count >= 2);
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on collecting lines from
            // later tests.
            Kessik.Engine.Log.Written -= Note;
        }

        Assert.All(lines, line => Assert.True(line.OnMainThread, line.Message));
    }

    private static void StaticHear(int value)
    {
    }

    /// <summary>
    /// Returns once the channel is usable and its player is known. The token argument is null, yet
    /// the server places the connection in the room of the stored AccessToken's owner, as the last
    /// two checks confirm.
    /// </summary>
    private static (SocketIOManager Channel, int Id) Connect(ConnectedGame game)
    {
        game.SignUp();
        DataStore.Set<SocketIP>($"{game.Backend.Address}{SocketHub.Social}");
        var channel = new SocketIOManager();
        channel.ConnectToSocket(null);
        var id = game.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        // Until the channel has heard the answer to its own subscription.
        game.Game.UntilOnRealTime(() => channel.Connected && game.Game.Lines.Any(line => line.Message.StartsWith("subscribe {")));
        Assert.Equal($"{id}", channel.MySocketId);
        Assert.Equal(1, Subscribed(game, id));
        return (channel, id);
    }

    /// <summary>
    /// Counts the player's connections in their own room as the server sees it, which may lag
    /// behind the channel's Connected.
    /// </summary>
    private static int Subscribed(ConnectedGame game, int id) =>
        game.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(id)).Count;

    /// <summary>
    /// Also asserts that exactly one connection received the event, so it fails at once if called
    /// while the channel is detached or doubly connected.
    /// </summary>
    private static void Emit(ConnectedGame game, int id, string eventName, object payload) =>
        Assert.Equal(1, game.Backend.Sockets.EmitToPlayer(SocketHub.Social, id, eventName, WireNode.Of(payload)));


    private sealed class Hearer
    {
        public List<int> Heard { get; } = [];

        public void Hear(int value) => Heard.Add(value);
    }

    /// <summary>
    /// Has the same method name and signature as Hearer, so the class is all that sets their
    /// handlers apart.
    /// </summary>
    private sealed class OtherHearer
    {
        public List<int> Heard { get; } = [];

        public void Hear(int value) => Heard.Add(value);
    }
}
