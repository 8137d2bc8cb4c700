/*
 * Checks the client's UDP link against the backend's game server: signing in, match tokens,
 * refused or unreadable packets, queries, and the ways a connection can end. Each test builds its
 * own GameServerFixture and talks either through a bare ReliableUdpClient or through
 * GameServerConnectionServiceImplementation, which owns such a client. Results are read on both
 * sides, from the events in Heard and from the requests and departures in Rooms.
 * ReliableUdpClient.ClientToken, FlagsHolder and SceneDirector are static, so tests wait for fresh
 * random tokens and undo what they hook up. Game time is advanced by hand, while waits on the
 * server's own reaction run on real time.
 */
using Features.Core.DataManagement;
using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Player;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Core.Data;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun;

// The real client's link against the real game server's, over UDP on loopback.
public class GameServerLinkTests
{
    [Fact]
    public void A_player_connects_with_their_access_token_and_is_that_account()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();

        Assert.True(server.Connect(client));

        // The server holds the connection as soon as the client knows it is accepted, whatever thread asks.
        Assert.True(server.Backend.GameServer.IsConnected(server.Me));
        Assert.Equal(1, server.Heard.Count<GameServerSocketConnected>());
        Assert.True(client.IsConnected);
    }

    [Theory]
    [InlineData("")]
    [InlineData("access.1.99999999999.forged")]
    [InlineData("not a token at all")]
    public void A_connection_without_a_valid_access_token_is_refused(string token)
    {
        using var server = new GameServerFixture();
        // The fixture has already signed up with a valid token, so it is replaced here, before
        // Connect reads it. From this point server.Me cannot be used, since it authenticates the
        // stored token.
        DataStore.Set<AccessToken>(token);
        using var client = new ReliableUdpClient();

        Assert.False(server.Connect(client));

        // Lets a little game time pass before counting, so that a second report of the same
        // refusal would show up in the exact count of one.
        server.Game.Advance(0.2);
        Assert.Equal(1, server.Heard.Count<GameServerSocketFailedToConnecte>());
        Assert.False(client.IsConnected);
        Assert.Contains(server.Game.TakeErrors(), line => line.Message.StartsWith("disconnect info. | Reason: ConnectionRejected"));
    }

    [Fact]
    public void A_ping_gets_a_pong()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);

        server.Game.Await(client.SendDataToServer(new Ping()));

        // The wait is the check: the test gets past it only once exactly one pong event has been
        // heard.
        server.Game.Until(() => server.Heard.Count<PongReceivedEvent>() == 1);
    }

    [Fact]
    public void The_match_token_opens_the_match_and_requests_go_as_the_connections_account()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        var client = connection.GetClient();
        server.Game.Await(connection.ConnectAsync());
        // The flag is static, so it is cleared first; only then does finding it true below prove
        // that this token set it.
        FlagsHolder.HasReceivedSagaJoinAblilityData = false;
        var seat = server.Seat(server.Me);
        // Seat makes a new random token, so a value left in the static field by an earlier test
        // cannot end this wait too soon.
        server.Game.Until(() => ReliableUdpClient.ClientToken == seat.token);
        // The match-maker's wait for the scene reads that the token came.
        Assert.True(FlagsHolder.HasReceivedSagaJoinAblilityData);
        FlagsHolder.HasReceivedSagaJoinAblilityData = false;

        // The body names requester 7, yet the assertions below expect server.Me as the account,
        // because the server takes it from the authenticated connection and not from the request.
        server.Game.Await(connection.SendRequest(new PlayerLikeRequest { requesterId = 7 }));
        server.Settle();

        Assert.Equal(seat.matchId.ToString(), DataStore.Field<SagaMatchId>().Text);
        Assert.Equal(seat.token.ToString(), DataStore.Field<ClientGuid>().Text);
        Assert.Equal(1, server.Heard.Count<ReceivedMatchMadeFromGameServer>());
        var (account, match, request) = Assert.Single(server.Rooms.Handled);
        Assert.Equal((server.Me, seat.matchId), (account, match));
        // The service was given a bare PlayerLikeRequest; the server receives it wrapped in the
        // general model, which carries the match and requester tokens.
        Assert.IsType<GeneralGameRequestModel<PlayerLikeRequest>>(request);
        server.Game.Await(connection.DisconnectAsync());
    }

    // A player who walks out of the match goes home at once, which closes the link: what they said last still reaches the server.
    [Fact]
    public void What_was_sent_just_before_the_link_closes_is_handled_by_the_server()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        server.Game.Await(connection.ConnectAsync());
        var seat = server.Seat(server.Me);
        server.Game.Until(() => ReliableUdpClient.ClientToken == seat.token);

        for (var i = 0; i < 5; i++)
            server.Game.Await(connection.SendRequest(new PlayerLikeRequest { requesterId = i }));
        server.Game.Await(connection.SendRequest(new ExitGameRequestModel()));
        // No Settle comes between the last send and the disconnect, so packets may still be under
        // way when the link closes; that is the case being tested.
        server.Game.Await(connection.DisconnectAsync());
        // The departure is recorded by the server on its own time, so this waits in real time;
        // after it, no more requests are expected from the account.
        server.Game.UntilOnRealTime(() => server.Rooms.Left.Count == 1);

        var handled = server.Rooms.Handled.Select(entry => entry.Request).ToList();
        // Five likes and one exit make six, and the exit must be the last, so neither loss nor
        // reordering at closing goes unnoticed.
        Assert.Equal(6, handled.Count);
        Assert.IsType<GeneralGameRequestModel<ExitGameRequestModel>>(handled[^1]);
    }

    [Fact]
    public void The_token_given_again_while_its_match_opens_leaves_the_scene_as_it_is()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        server.Game.Await(connection.ConnectAsync());
        // Gives the match scene's name an empty scene to load, so the link can open it without the
        // game's real content.
        SceneDirector.Register(ReliableUdpClient.MatchSceneName, () => new());
        var loads = 0;
        void Count(Scene scene, SceneMode mode) => loads += scene.Name == ReliableUdpClient.MatchSceneName ? 1 : 0;
        SceneDirector.Loaded += Count;
        try
        {
            var seat = server.Seat(server.Me);
            // The second copy follows the first at once, while the scene may still be loading; the
            // third, further down, comes when the scene is already active. Both must leave it
            // alone.
            server.Backend.GameServer.Send(server.Me, seat);
            server.Game.Until(() => SceneDirector.Active.Name == ReliableUdpClient.MatchSceneName);
            server.Settle();
            server.Backend.GameServer.Send(server.Me, seat);
            server.Settle();

            Assert.Equal(1, loads);
            // All three deliveries are announced on the bus though only one loads the scene, which
            // shows that the repeats did arrive and were not lost on the way.
            Assert.Equal(3, server.Heard.Count<ReceivedMatchMadeFromGameServer>());
        }
        finally
        {
            // Loaded is a static event, so a handler left on it would go on counting scenes loaded
            // by later tests.
            SceneDirector.Loaded -= Count;
            server.Game.Await(connection.DisconnectAsync());
        }
    }

    [Fact]
    public void A_request_naming_another_players_match_token_or_an_unknown_match_is_refused()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);
        var mine = server.Seat(server.Me);
        // An account id other than the client's own, so this match and token belong together but
        // not to the connection that will send them.
        var theirs = server.Seat(new GameServerAccount(server.Me.PlayerId + 1000));
        server.Game.Until(() => ReliableUdpClient.ClientToken == mine.token);

        // The pairs are: another player's complete seat, own match with the other's token, the
        // other's match with own token, an unknown match with own token, and own match with an
        // empty token. Each goes out in both request shapes, so ten requests must be refused.
        foreach (var (match, token) in new[] { (theirs.matchId, theirs.token), (mine.matchId, theirs.token), (theirs.matchId, mine.token),
                     (Guid.NewGuid(), mine.token), (mine.matchId, Guid.Empty) })
        {
            server.Game.Await(client.SendDataToServer(new GeneralGameRequestModel<PlayerLikeRequest>(token, new()) { matchGuid = match }));
            server.Game.Await(client.SendDataToServer(new JoinToRoomRequest { matchId = match, jointClient = token }));
        }
        // The one valid request goes last. Its being handled shows that the ten refusals did not
        // cost the client its connection, and Single below shows that none of them got through.
        server.Game.Await(client.SendDataToServer(new JoinToRoomRequest { matchId = mine.matchId, jointClient = mine.token }));
        server.Settle();

        var (account, matchId, request) = Assert.Single(server.Rooms.Handled);
        Assert.Equal((server.Me, mine.matchId), (account, matchId));
        Assert.IsType<JoinToRoomRequest>(request);
    }

    [Fact]
    public void What_cannot_be_read_is_dropped_and_the_link_stays_up()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);
        var seat = server.Seat(server.Me);
        server.Game.Until(() => ReliableUdpClient.ClientToken == seat.token);
        var serializer = new Kessik.Contracts.Wire.TypedJsonSerializer();

        // Sent through the connection manager, below the client's own packing, so the server gets
        // bytes that are no packet.
        client.ConnectionManager.Send([0xff, 0xfe, 0x00]);
        // A type that is not the contract's, and type names that are no text at all.
        foreach (var role in new[] { "\"System.IO.FileInfo, System.IO.FileSystem\"", "null", "{}", "7" })
            client.ConnectionManager.Send(serializer.Serialize(new Kessik.Contracts.Wire.PacketV2_0
            {
                assemblyName = "InterfaceAdapters.Contract",
                typeName = Kessik.Contracts.Wire.ContractNames.NameOf(
                    typeof(GeneralGameRequestModel<GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone.SixthSenseAbilityRequest>)),
                rawData = System.Text.Encoding.UTF8.GetBytes("{\"matchGuid\":\"" + seat.matchId + "\",\"requesterGuid\":\""
                    + seat.token + "\",\"request\":{\"PlayerRole\":{\"$type\":" + role + "}}}"),
            }));
        // A proper request after the bad ones on the same link; it can be handled only if the
        // server dropped those packets without closing the connection.
        server.Game.Await(client.SendDataToServer(new JoinToRoomRequest { matchId = seat.matchId, jointClient = seat.token }));
        server.Settle();

        Assert.IsType<JoinToRoomRequest>(Assert.Single(server.Rooms.Handled).Request);
        Assert.True(client.IsConnected);
    }

    [Fact]
    public void Running_matches_are_the_accounts_own_whatever_client_id_the_query_names()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        server.Connect(client);
        var running = new MatchData { matchGuid = Guid.NewGuid(), matchType = "simple", matchState = MatchState.Started };
        server.Rooms.Running.Add(running);

        // The query names a random client id and still returns the running match, so the id in the
        // query does not select the result.
        var answer = server.Game.Await(client.QueryRunningMatchesAsync(Guid.NewGuid()));

        Assert.Equal(running.matchGuid, Assert.Single(answer.runningMatches).matchGuid);
        // The cast to Task picks the Await overload without a result, whose exception the
        // assertion then sees. An empty id is refused even on a live connection.
        Assert.Throws<InvalidGuidException>(() => server.Game.Await((Task)client.QueryRunningMatchesAsync(Guid.Empty)));
    }

    [Fact]
    public void Without_a_connection_a_query_and_a_send_fail()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();

        Assert.Throws<HostUnreachable>(() => server.Game.Await((Task)client.QueryRunningMatchesAsync(Guid.NewGuid())));
        Assert.Throws<GameServerNotConnectedException>(() => server.Game.Await((Task)client.SendDataToServer(new Ping())));
        // With no connection an ordinary id gives HostUnreachable, but an empty one gives
        // InvalidGuidException, so the id is checked before the connection.
        Assert.Throws<InvalidGuidException>(() => server.Game.Await((Task)client.QueryRunningMatchesAsync(Guid.Empty)));
    }

    [Fact]
    public void Connects_that_overlap_make_one_connection_and_a_connect_while_connected_leaves_it_up()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();

        var first = client.ConnectionManager.ConnectAsync(server.Address.host, server.Address.port, Credentials(client), 10000);
        // Started before the first is awaited, so it finds a connect in progress. Both tasks must
        // end true while sharing one connection.
        var second = client.ConnectionManager.ConnectAsync(server.Address.host, server.Address.port, Credentials(client), 10000);
        Assert.True(server.Game.Await(first));
        Assert.True(server.Game.Await(second));
        var peer = client.GetServerPeer();
        Assert.True(server.Connect(client));
        // Empty credentials would not sign anyone in, so true here means that the existing
        // connection was kept and no new sign-in was tried.
        Assert.True(server.Game.Await(client.ConnectionManager.ConnectAsync(server.Address.host, server.Address.port, [], 10000)));

        server.Game.Await(client.SendDataToServer(new Ping()));
        server.Game.Until(() => server.Heard.Count<PongReceivedEvent>() == 1);
        // The same peer object as before the two later connects, with no disconnect on either
        // side, rules out a silent drop and reconnect.
        Assert.Same(peer, client.GetServerPeer());
        Assert.Equal(0, server.Heard.Count<GameServerSocketDisconnected>());
        Assert.Empty(server.Rooms.Left);
    }

    [Fact]
    public void A_deliberate_disconnect_is_reported_once_as_asked_for()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        var told = new Told();
        client.EventDispatcher.Subscribe(told);
        server.Connect(client);

        server.Game.Await(client.DisconnectAsync());
        // The server hears of it over the wire, on its own time.
        server.Game.UntilOnRealTime(() => server.Rooms.Left.Count == 1);
        // Extra time in which a second disconnect report, for instance from the closing peer,
        // would spoil the counts of one below.
        server.Game.Advance(0.5);

        Assert.Equal([DisconnectedReason.UserRequested], told.Disconnects);
        Assert.Equal(1, server.Heard.Count<GameServerSocketDisconnected>());
        Assert.False(client.IsConnected);
        // A closed client is not spent: the same object can connect again.
        Assert.True(server.Connect(client));
    }

    [Fact]
    public void A_link_closed_while_it_still_connects_is_reported_lost_as_well()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        // A bound socket that nothing answers from. Port 0 lets the system choose a free one,
        // which is read back below, so the connect attempt stays pending instead of being accepted
        // or refused.
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        var port = ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port;

        var connecting = client.ConnectionManager.ConnectAsync("127.0.0.1", port, [1], 10000);
        server.Game.Advance(0.2);
        // Makes sure the attempt is still open when the disconnect comes; otherwise the test would
        // be checking an ordinary failed connect.
        Assert.False(connecting.IsCompleted);
        server.Game.Await(client.DisconnectAsync());
        server.Game.Advance(0.5);

        // The pending connect must finish with false and not hang, and the loss is announced once
        // although the link was never up.
        Assert.False(server.Game.Await(connecting));
        Assert.Equal(1, server.Heard.Count<GameServerSocketDisconnected>());
        Assert.False(client.IsConnected);
    }

    [Fact]
    public void A_server_that_goes_away_is_a_lost_link()
    {
        using var server = new GameServerFixture();
        using var client = new ReliableUdpClient();
        var told = new Told();
        client.EventDispatcher.Subscribe(told);
        server.Connect(client);

        server.Backend.GameServer.Dispose();
        // The news travels as a datagram, which advancing game time does not hurry, so this waits
        // in real time.
        server.Game.UntilOnRealTime(() => told.Disconnects.Count > 0);

        server.Game.Advance(0.5);

        // The reason tells this case from a disconnect the player asked for, which gives
        // UserRequested.
        Assert.Equal([DisconnectedReason.ServerShutdown], told.Disconnects);
        Assert.Equal(1, server.Heard.Count<GameServerSocketDisconnected>());
        Assert.Contains(server.Game.TakeErrors(), line => line.Message.StartsWith("disconnect info. | Reason: RemoteConnectionClose"));
    }

    [Fact]
    public void No_log_line_holds_a_token()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        server.Game.Await(connection.ConnectAsync());
        var seat = server.Seat(server.Me);
        server.Game.Until(() => ReliableUdpClient.ClientToken == seat.token);

        server.Game.Await(connection.SendRequest(new PlayerLikeRequest()));
        server.Game.Await(connection.SendGeneralRequest(new InterfaceAdapters.Contract.ChatRoom.Interfaces.JoinToChatRoomRequest()));
        // The requests here and below carry the tokens in their own fields, so a log line that
        // prints a whole request would give them away.
        server.Game.Await(connection.GetClient().SendDataToServer(new Ping { MatchId = seat.matchId, ClientId = seat.token }));
        server.Game.Await(connection.GetClient().SendDataToServer(new JoinToRoomRequest { matchId = seat.matchId, jointClient = seat.token }));
        server.Settle();

        var secrets = new[] { seat.token.ToString(), DataStore.Field<AccessToken>().Text };
        Assert.All(server.Game.Lines, line => Assert.DoesNotContain(secrets, secret => line.Message.Contains(secret)));
        // Guards against an empty success: sends were in fact logged, so the missing tokens mean
        // they were left out and not that nothing was written.
        Assert.Contains(server.Game.Lines, line => line.Message.StartsWith("data has sent to server: "));
        server.Game.Await(connection.DisconnectAsync());
    }

    /// <summary>
    /// Packs the stored access token with the client's own protocol, for tests that call the
    /// connection manager directly and so bypass ReliableUdpClient.ConnectAsync.
    /// </summary>
    private static byte[] Credentials(ReliableUdpClient client) =>
        client.GetProtocol().PackMessage(new InterfaceAdapters.Contract.Authentication.AuthInfo { authToken = DataStore.Field<AccessToken>().Text });

    /// <summary>
    /// Collects only the reasons for disconnects, in order, so tests can compare the whole list and
    /// catch duplicates; the other callbacks are empty.
    /// </summary>
    private sealed class Told : NetworkClientEventHandler
    {
        public List<DisconnectedReason> Disconnects { get; } = [];

        public void OnConnected(ConnectedEvent connected)
        {
        }

        public void OnDisconnected(DisconnectedEvent disconnected)
        {
            lock (Disconnects)
                Disconnects.Add(disconnected.Reason);
        }

        public void OnMessageReceived(ClientMessageReceivedEvent received)
        {
        }

        public void OnConnectionFailed(ConnectionFailedEvent failed)
        {
        }
    }
}
