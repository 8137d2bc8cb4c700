/*
 * Runs the client's social channel against a live socket server and checks sign-in, incoming
 * events, token renewal, reconnection and group rooms. Tests start from Connected, which waits
 * until the client reports a connection and the server counts one subscription; Emit then sends
 * events from the server, while HTTP helpers play the other players. Tests about renewal restart
 * the backend with CountRefreshes before the game launches, so that each refresh is counted in a
 * field. Token expiry comes from moving the scenario's clock, whereas connections need real time.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Sockets;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social;

/// <summary>
/// The social channel against the backend's Socket.IO server. Its connections and reconnections run on real time, so these
/// wait on real time between frames, for as long as a loaded machine may need, and measure nothing.
/// </summary>
public sealed class SocialSocketScenarios
{

    /// <summary>
    /// Filled by the handlers that a test attaches. xUnit makes a new instance of the class for
    /// each test, so the lists and the counter start empty.
    /// </summary>
    private readonly List<AddFriendDto> invitations = [];
    /// <summary>
    /// The last element holds whatever the test stores in it: the profile name in one test, the
    /// avatar in another.
    /// </summary>
    private readonly List<(object? Sender, SocketChatMessageModel Model, string? Name)> messages = [];
    /// <summary>
    /// Raised by the backend's refresh route and read by the test. It outlives a backend restart
    /// within a test, so it counts over both runs.
    /// </summary>
    private int refreshes;

    [Fact]
    public void The_channel_signs_in_with_the_players_token_and_hears_what_is_sent_to_the_player()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);

        // The server's player id serves as the socket id, both on the channel and in the static
        // MyId.
        Assert.Equal($"{id}", channel.MySocketId);
        Assert.Equal($"{id}", SocketIOManager.MyId);
        Assert.NotNull(ServiceLocator.FindOrNull<SocialManager>());

        channel.OnFriendlyMatchInvited += invitations.Add;
        channel.OnGetChat += (sender, message) => messages.Add((sender, message.messageModel, message.profileName));
        // One record serves as the invitation's owner and as the chat's sender. Its nested
        // avatar.current must come out as the plain face "7".
        var owner = new { id = 5, profile_name = "نازنین", avatar = new { current = "7" } };
        // This event has no invitation in it and must raise nothing. It is sent before the good
        // one, so a count of exactly one below shows that it was dropped.
        Emit(scenario, id, "friendly_match_invited", new { });
        Emit(scenario, id, "friendly_match_invited", new
        {
            invitation = new { owner, lobby = 77, id = 3, name = "ignored", is_shared = true },
        });
        Emit(scenario, id, "get_chat", new { message = "سلام", sender = owner, id = "m1", date = "2024-01-01T10:00:00Z" });
        game.UntilOnRealTime(() => invitations.Count == 1 && messages.Count == 1);

        var invitation = Assert.Single(invitations);
        // Numbers in the JSON arrive as text where the client keeps text: owner 5 becomes "5" and
        // lobby 77 becomes "77". The lobby's name comes from lobby, not from the field called
        // name.
        Assert.Equal(("5", "نازنین", "7", 3, "77", true), (invitation.Id, invitation.FriendName, invitation.AvatarFace,
            invitation.InvitationId, invitation.LobbyName, invitation.IsShared));
        var (from, model, name) = Assert.Single(messages);
        Assert.Same(channel, from);
        Assert.Equal("نازنین", name);
        Assert.Equal(("m1", "سلام", "5", false, false), (model.id, model.message, model.sender.uuid, model.isMyMessage, model.isRead));
        // The client turns the UTC time into the machine's local time, so the expected value is
        // converted too. At UTC+3:30, ten o'clock becomes 13:30.
        Assert.Equal(new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.Zero).LocalDateTime, model.dateTime);
    }

    [Fact]
    public void A_friend_request_its_acceptance_and_a_declined_invitation_are_told_at_once()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (_, id) = Connected(scenario);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The first rival is needed only as a token to ask with, the second only as an id to be
        // asked; the second one's token is fetched later.
        var (asking, asked) = (TokenOf(scenario, scenario.CreateRival()), scenario.CreateRival());

        AskFriendship(scenario, http, asking, id);
        game.UntilOnRealTime(() => game.Shows("«کاوه» می‌خواد باهات دوست بشه."));

        // The player asks first, and then the asked rival asks back. The crossing request counts
        // as acceptance, so the news speaks of an accepted request and not of a new one.
        AskFriendship(scenario, http, DataStore.Field<AccessToken>().Text, asked);
        AskFriendship(scenario, http, TokenOf(scenario, asked), id);
        game.UntilOnRealTime(() => game.Shows("«کاوه» درخواست دوستیت رو قبول کرد."));

        // Sent straight from the server, with no lobby or invitation behind it: only the client's
        // wording of the event is tested.
        Emit(scenario, id, "friendly_match_declined", new { sender = new { id = asked, profile_name = "کاوه" } });
        game.UntilOnRealTime(() => game.Shows("«کاوه» دعوتت به اتاق رو رد کرد."));
    }

    [Fact]
    public void An_event_that_does_not_parse_is_ignored_with_a_log_line_and_the_next_one_is_heard()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);
        channel.OnFriendlyMatchInvited += invitations.Add;
        channel.OnGetChatGroup += (sender, message) => messages.Add((sender, message.messageModel, message.avatar));

        // The date cannot be read as a time, so the whole group message is dropped, although its
        // room and text are fine.
        Emit(scenario, id, "get_chat__group", new { room = "12", message = "دیروز", date = "yesterday" });
        // Three ways to fail: text where a record belongs, no argument at all, and a lobby that is
        // not a number.
        Emit(scenario, id, "friendly_match_invited", new { invitation = "not a record" });
        Emit(scenario, id, "friendly_match_invited");
        Emit(scenario, id, "friendly_match_invited", new { invitation = new { lobby = "seventy" } });
        // A lobby alone is enough for an invitation: the missing owner, id and name do not make it
        // fail. It is sent last, so that hearing it shows the channel survived the others.
        Emit(scenario, id, "friendly_match_invited", new { invitation = new { lobby = 8 } });
        game.UntilOnRealTime(() => invitations.Count == 1);

        Assert.Equal("8", Assert.Single(invitations).LobbyName);
        // One line for each of the three bad invitations; the group message is counted on its own
        // below.
        Assert.Equal(3, game.Lines.Count(line => line.Message.Contains("friendly_match_invited is ignored")));
        Assert.Single(game.Lines, line => line.Message.Contains("get_chat__group is ignored"));
        Assert.Empty(messages);
    }

    [Fact]
    public void A_token_refused_at_the_first_attempt_is_refreshed_once_and_the_new_one_is_kept_for_the_next_connection()
    {
        using var scenario = new Scenario();
        // The running backend has no counting route, so it is replaced before the game launches
        // and connects.
        scenario.StopBackend();
        scenario.StartBackend(CountRefreshes(scenario));
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);
        // Moves the scenario's clock by a full token life, so the stored token expires without any
        // waiting.
        scenario.Time.Advance(Tokens.AccessLife);

        // The stored token has expired, as after a long match: the meta scene connects with it.
        channel.ConnectToSocket(null);
        // A single subscription also shows that the earlier connection is gone: if it lingered
        // beside the new one, the count would be 2.
        game.UntilOnRealTime(() => refreshes == 1 && channel.Connected && Subscribed(scenario, id) == 1);

        // Connects again from the stored token. Had the renewed one not been kept, the expired one
        // would be refused again and the counter would reach 2.
        channel.ConnectToSocket(null);
        game.UntilOnRealTime(() => channel.Connected && Subscribed(scenario, id) == 1);
        Assert.Equal(1, refreshes);
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_refreshed_token_that_is_refused_too_is_not_refreshed_again()
    {
        using var scenario = new Scenario();
        scenario.StopBackend();
        // The renewal hands out a token that the server refuses as well, so the refresh succeeds
        // but the connection after it does not.
        scenario.StartBackend(CountRefreshes(scenario, _ => "access.1.9999999999.forged"));
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);

        // Refusals are counted from here, so that earlier ones do not matter. Two are expected:
        // the token passed in, and the one that the refresh returned.
        var refusedBefore = scenario.Backend.Sockets.Refusals.Total;
        channel.ConnectToSocket("access.1.9999999999.forged");
        game.UntilOnRealTime(() => scenario.Backend.Sockets.Refusals.Total == refusedBefore + 2);
        // Lets some thirty more frames pass on real time, so that a third attempt or a second
        // refresh would have a chance to show.
        var frames = 0;
        game.UntilOnRealTime(() => ++frames > 30);

        Assert.Equal(1, refreshes);
        // Two refusals leave just one such log line.
        Assert.Single(game.Lines, line => line.Message.Contains("[SocketIOManager] Refused"));
        Assert.False(channel.Connected);
        // The connection made at launch is gone too: asking for a new one gave up the old one.
        Assert.Equal(0, Subscribed(scenario, id));
    }

    [Fact]
    public void The_channel_comes_back_by_itself_when_the_backend_restarts()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);

        scenario.StopBackend();
        // The loss must be noticed before the backend returns. Otherwise Connected could still be
        // true from the old connection when the next wait begins.
        game.UntilOnRealTime(() => !channel.Connected);
        scenario.StartBackend();

        // Nothing here calls ConnectToSocket; the channel has to reconnect without being asked.
        game.UntilOnRealTime(() => channel.Connected && Subscribed(scenario, id) == 1);
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_token_that_expired_while_connected_is_refreshed_once_when_the_reconnection_is_refused()
    {
        using var scenario = new Scenario();
        scenario.StopBackend();
        scenario.StartBackend(CountRefreshes(scenario));
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);
        // The token expires under a live connection, which goes on; the expiry matters only when
        // the channel has to sign in again.
        scenario.Time.Advance(Tokens.AccessLife);

        scenario.StopBackend();
        game.UntilOnRealTime(() => !channel.Connected);
        // The counting route is given again for the new backend, while the counter carries on from
        // the first.
        scenario.StartBackend(CountRefreshes(scenario));

        game.UntilOnRealTime(() => channel.Connected && Subscribed(scenario, id) == 1);
        Assert.Equal(1, refreshes);
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_refused_reconnection_leaves_no_failure_unobserved()
    {
        var unobserved = new List<Exception>();
        // The runtime raises this event when a faulted task is finalized without anyone having
        // looked at its exception.
        EventHandler<UnobservedTaskExceptionEventArgs> hear = (_, e) =>
        {
            // Other tests share the process; only this channel's refusals count here.
            if (e.Exception.Flatten().InnerExceptions.Any(error => error.Message.Contains("NOT AUTHORIZED")))
                lock (unobserved)
                    unobserved.Add(e.Exception);
        };
        TaskScheduler.UnobservedTaskException += hear;
        try
        {
            // The scenario is disposed before the collection below, so that it no longer holds the
            // channel's tasks and they can be finalized.
            using (var scenario = new Scenario())
            {
                scenario.StopBackend();
                scenario.StartBackend(CountRefreshes(scenario));
                var game = scenario.LaunchToHome();
                var (channel, id) = Connected(scenario);
                scenario.Time.Advance(Tokens.AccessLife);

                scenario.StopBackend();
                game.UntilOnRealTime(() => !channel.Connected);
                scenario.StartBackend(CountRefreshes(scenario));
                game.UntilOnRealTime(() => channel.Connected && Subscribed(scenario, id) == 1);
                scenario.TakePictureFailures();
            }

            // An unobserved failure shows only after its task is collected and finalized. Five
            // rounds with 200 ms each give late tasks about a second to finish and be collected.
            for (var round = 0; round < 5; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                Thread.Sleep(200);
            }

            lock (unobserved)
                Assert.Empty(unobserved);
        }
        finally
        {
            // The event is static and would keep this handler for the rest of the process, so it
            // is removed even when an assertion fails.
            TaskScheduler.UnobservedTaskException -= hear;
        }
    }

    [Fact]
    public void Every_connection_joins_the_rooms_of_the_players_groups_after_subscribing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var (channel, id) = Connected(scenario);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var (owner, stranger) = (scenario.CreateRival(), scenario.CreateRival());
        // The player will join the first group only. The second exists to show that the client
        // asks for its own groups' rooms and not for every group's.
        var group = CreatedGroup(scenario, http, TokenOf(scenario, owner), "باغ انار");
        var foreign = CreatedGroup(scenario, http, TokenOf(scenario, stranger), "باغ دور");
        // A failed join ends the test here with the server's reason, and not later as a room that
        // stays empty.
        ServiceLocator.Find<GroupServerManager>().JoinGroup($"{group}", null, failure => Assert.Fail(failure));
        scenario.Settle();

        // A new connection, as after a match or a restart: only its subscription is the server's, the rooms are the client's.
        channel.ConnectToSocket(null);
        game.UntilOnRealTime(() => channel.Connected && Subscribed(scenario, id) == 1 && InRoom(scenario, group, id) == 1);
        // Two groups exist, but the log must speak of one joined room. This is awaited before the
        // check of the foreign room, so that a zero there does not merely mean that joining was
        // still under way.
        game.UntilOnRealTime(() => game.Lines.Any(line => line.Message.Contains("join_rooms: joined 1 rooms")));
        Assert.Equal(0, InRoom(scenario, foreign, id));
    }

    /// <summary>
    /// Creates a group as the token's player and finds its id by name, so names must differ within
    /// a test. The name goes into the JSON unescaped and must hold no quotes or backslashes.
    /// </summary>
    private static int CreatedGroup(Scenario scenario, HttpClient http, string token, string name)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{scenario.Backend.Address}/api/social/group/");
        request.Headers.Authorization = new("Bearer", token);
        request.Content = new StringContent(
            $$"""{"name":"{{name}}","info":"","avatar_id":"4","player_ids":[]}""", System.Text.Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode);
        return scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {name}");
    }

    /// <summary>
    /// Counts this player's sockets alone, since other members of the group may be in the same
    /// room.
    /// </summary>
    private static int InRoom(Scenario scenario, int group, int id) => scenario.Backend.Sockets.Find(SocketHub.Social)!
        .InRoom(Kessik.Backend.Meta.Chat.GroupChatRooms.RoomOf(group)).Count(socket => socket.Player == id);

    /// <param name="renew">By default the backend's own renewal.</param>
    private Action<Kessik.Backend.Meta.Routes> CountRefreshes(Scenario scenario, Func<string, string>? renew = null) => routes =>
        routes.Post("/api/player/token/refresh/", call =>
        {
            // Requests are served apart from the test's own thread, so the increment is atomic.
            Interlocked.Increment(ref refreshes);
            // The backend is looked up when a request arrives, not when the route is set up. The
            // route is built before StartBackend has put the new backend in place, and an early
            // lookup would not find it.
            return new JsonObject { ["access"] = (renew ?? scenario.Backend.Tokens.Renew)((string)call.Body<JsonObject>()["refresh"]!) };
        });

    /// <summary>
    /// Waits for both ends: the client may believe it is connected before the server has subscribed
    /// it, and an event sent in that gap would reach nobody. Returns the channel with the player's
    /// id, which most helpers need.
    /// </summary>
    private static (SocketIOManager Channel, int Id) Connected(Scenario scenario)
    {
        var channel = ServiceLocator.Find<SocketIOManager>();
        var id = int.Parse(DataStore.Field<ID>().Text);
        scenario.Game.UntilOnRealTime(() => channel.Connected && Subscribed(scenario, id) == 1);
        return (channel, id);
    }

    /// <summary>
    /// Takes the access token straight from the backend, so a rival can act without a client or a
    /// sign-in.
    /// </summary>
    private static string TokenOf(Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    /// <summary>
    /// Asks in the name of the token's owner; playerId is the one being asked. The answer must be a
    /// success, so a refused request fails here and not at the wait for its news.
    /// </summary>
    private static void AskFriendship(Scenario scenario, HttpClient http, string token, int playerId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{scenario.Backend.Address}/api/player/friendship/request/");
        request.Headers.Authorization = new("Bearer", token);
        request.Content = new StringContent($$"""{"player_id":"{{playerId}}"}""", System.Text.Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode);
    }

    /// <summary>
    /// Counts the sockets in the player's own room: 0 means not signed in, 1 a single live
    /// connection, and 2 an old connection still there beside a new one.
    /// </summary>
    private static int Subscribed(Scenario scenario, int id) =>
        scenario.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(id)).Count;

    /// <summary>Sends the arguments as the JSON that they spell: the backend describes no type of a test's.</summary>
    private static void Emit(Scenario scenario, int id, string eventName, params object[] arguments) =>
        Assert.Equal(1, scenario.Backend.Sockets.EmitToPlayer(SocketHub.Social, id, eventName,
            [.. arguments.Select(argument => (object)JsonSerializer.SerializeToNode(argument)!)]));
}
