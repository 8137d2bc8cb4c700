/*
 * Sockets are built here by a SocketManagementService from a registered configuration and
 * connected to the backend that a ConnectedGame runs. Each test calls Service to register one
 * configuration under the id Social, then takes the socket, adds listeners and opens it by that
 * id. The authenticator supplies the stored access token as the sign-in payload, and the listeners
 * record what they hear and whether it was on the main thread. Connecting and answering take real
 * time, so tests that open a socket wait with UntilOnRealTime before they judge. They close their
 * sockets before the game is disposed.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Backend.Sockets;
using Kessik.Client.Net.Sockets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Net;

/// <summary>Sockets built from their configurations, against the backend's Socket.IO server, on real time.</summary>
public sealed class SocketManagementServiceTests
{
    /// <summary>
    /// The id under which Service registers the configuration, and by which GetSocket, OpenSocket
    /// and CloseSocket find it. It is separate from SocketHub.Social, the namespace that the socket
    /// joins on the server.
    /// </summary>
    private const string Social = "social";


    [Fact]
    public void A_socket_is_built_once_per_id_until_it_is_closed_and_an_unknown_id_builds_none()
    {
        using var game = new ConnectedGame();
        var authenticator = new TokenAuthenticatorConfig();
        var service = Service(game, authenticator);

        var first = service.GetSocket(Social);
        Assert.Same(first, service.GetSocket(Social));
        service.CloseSocket(Social);
        Assert.NotSame(first, service.GetSocket(Social));
        // Two authenticators, each asked once: one for the first build and one for the build after
        // CloseSocket. The repeated GetSocket in between made none, since it returned the socket
        // already built.
        Assert.Equal([1, 1], authenticator.Made.Select(made => made.Asked));

        // An unknown id ends in a different exception for each method, while a null id yields null
        // instead of throwing. Callers that catch one of these types depend on the difference.
        Assert.Throws<SocketNotFoundException>(() => service.GetSocket("elsewhere"));
        Assert.Throws<KeyNotFoundException>(() => service.OpenSocket("elsewhere"));
        Assert.Null(service.GetSocket(null));
        Assert.Contains("Failed to get socket with id ", Assert.Single(game.Game.TakeErrors()).Message);
        // The second call finds no socket left to close and must still return quietly.
        service.CloseAllSockets();
        service.CloseAllSockets();
    }

    [Fact]
    public void A_socket_signs_in_with_its_payload_emits_as_told_and_its_listeners_hear_on_the_main_thread()
    {
        using var game = new ConnectedGame();
        game.SignUp();
        // The backend reads the player's id out of the stored access token. The same number must
        // come back in the connected event and name the player's room.
        var id = game.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        // The handler below adds to this from whichever thread the server calls it on, while the
        // test reads the count, hence a concurrent queue.
        var bare = new ConcurrentQueue<int>();
        game.Backend.Sockets.On(SocketHub.Social, "bare", call =>
        {
            bare.Enqueue(call.Arguments.Count);
            return null;
        });
        var service = Service(game, new TokenAuthenticatorConfig());
        var socket = service.GetSocket(Social)!;
        var connected = new Listener<Dictionary<string, int>>("connected");
        var (dropped, alsoDropped) = (new Listener<JsonElement>("subscribe"), new Listener<JsonElement>("subscribe"));
        var subscribed = new BareListener("subscribe");

        socket.RegisterListener(connected);
        socket.RegisterListener(dropped);
        socket.RegisterListener(alsoDropped);
        // Unregistering goes by event, not by instance: alsoDropped was never unregistered itself,
        // yet it too must hear nothing. The bare listener for the same event is registered only
        // after this line, so it survives; moved above, it would be at risk of being dropped with
        // the others.
        socket.UnregisterListener(dropped);
        socket.RegisterListener(subscribed);
        service.OpenSocket(Social);
        game.Game.UntilOnRealTime(() => connected.Heard.Count == 1);
        // Emitted only after the connected event was heard, so the test does not depend on what an
        // emit does before the connection stands.
        socket.Emit(new Emitter<object>("subscribe", new { room = "single" }));
        socket.Emit(new BareEmitter("bare"));
        // An emitter with an argument sends it even when it is null, so the server counts one
        // argument here and none for the BareEmitter. The counts are sorted before they are
        // compared with [0, 1], so the order of arrival does not matter.
        socket.Emit(new Emitter<object?>("bare", null));
        game.Game.UntilOnRealTime(() => subscribed.Count == 1 && bare.Count == 2);

        Assert.Equal(id, connected.Heard.Single()["data"]);
        Assert.True(connected.OnMainThread && subscribed.OnMainThread);
        Assert.Empty(dropped.Heard.Concat(alsoDropped.Heard));
        Assert.Equal([0, 1], bare.Order());
        Assert.Single(game.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(id)));
        // A listener must be either generic or non-generic; one that implements just the base
        // interface is refused at registration, not when an event arrives.
        Assert.Throws<InvalidCastException>(() => socket.RegisterListener(new NeitherListener()));
        service.CloseAllSockets();
    }

    [Fact]
    public void A_socket_that_logs_everything_logs_no_token()
    {
        using var game = new ConnectedGame();
        game.SignUp();
        var token = DataStore.Field<AccessToken>().Text;
        // With the level at All, the library's own lines reach the log too, which is where a
        // sign-in payload could show up. At the default of Warning the check for the token would
        // prove little.
        var service = Service(game, new TokenAuthenticatorConfig(), SocketLogLevel.All);
        var connected = new Listener<Dictionary<string, int>>("connected");
        var socket = service.GetSocket(Social)!;
        socket.RegisterListener(connected);

        service.OpenSocket(Social);
        game.Game.UntilOnRealTime(() => connected.Heard.Count == 1);
        service.CloseAllSockets();

        // The library's own lines come through, down to the packets that arrive.
        Assert.Contains(game.Game.Lines, line => line.Message.StartsWith("[SocketIO] [WebSocket"));
        Assert.DoesNotContain(game.Game.Lines, line => line.Message.Contains(token));
    }

    /// <summary>The library hears the loss on its own threads, and the attempts to connect again run there.</summary>
    [Fact]
    public void A_socket_whose_server_goes_away_keeps_trying_and_logs_each_failure_on_the_main_thread()
    {
        using var game = new ConnectedGame();
        game.SignUp();
        var service = Service(game, new TokenAuthenticatorConfig());
        var connected = new Listener<Dictionary<string, int>>("connected");
        service.GetSocket(Social)!.RegisterListener(connected);
        service.OpenSocket(Social);
        game.Game.UntilOnRealTime(() => connected.Heard.Count == 1);
        var lines = new ConcurrentQueue<(string Message, bool OnMainThread)>();
        void Note(LogEntry entry)
        {
            // The thread is noted inside the handler, because only there is the current thread the
            // one that writes the line. Checked later from the test, it would be the test's own.
            if (entry.Message.StartsWith("[Socket] connect failed", StringComparison.Ordinal))
                lines.Enqueue((entry.Message, MainThread.IsCurrent));
        }

        // Subscribed before the backend stops, so the first failure is not missed. The event is
        // static, so the finally block must take the handler off again or it would go on hearing
        // the lines of later tests.
        Log.Written += Note;
        try
        {
            game.StopBackend();
            // On a loaded machine each attempt may wait out its connection's time-out of twenty seconds.
            game.Game.UntilOnRealTime(() => lines.Count >= 2, TimeSpan.FromMinutes(3));
        }
        finally
        {
            Log.Written -= Note;
            service.CloseAllSockets();
        }

        // This would pass on an empty queue; the wait for two lines above is what gives it
        // something to check.
        Assert.All(lines, line => Assert.True(line.OnMainThread, line.Message));
    }

    /// <summary>
    /// Registers the configuration with the ConfigurationManager before it builds the service, so
    /// the service can find it whenever it looks. The ConnectedGame must exist by then, since its
    /// backend's address goes into the configuration.
    /// </summary>
    private static SocketManagementService Service(
        ConnectedGame game, SocketAuthenticateConfig authentication, SocketLogLevel loglevel = SocketLogLevel.Warning)
    {
        new SocketConfigRepository
        {
            socketConfigs =
            [
                new()
                {
                    id = Social,
                    socketAuthenticateConfig = authentication,
                    socketBaseConfig = new SocketIoClientConfig
                    {
                        serverUri = game.Backend.Address,
                        socketNamespace = SocketHub.Social,
                        transportTypes = SocketIOClient.Common.TransportProtocol.WebSocket,
                        loglevel = loglevel,
                    },
                },
            ],
        }.RegisterSelf(ServiceLocator.Find<ConfigurationManager>());
        return new SocketManagementService();
    }


    /// <summary>Signs in with the stored access token, as the sockets of other features do.</summary>
    private sealed class TokenAuthenticatorConfig : SocketAuthenticateConfig<TokenAuthenticator>
    {
        /// <summary>
        /// Keeps each authenticator handed out, in order, so a test can count the builds and how
        /// often each was asked.
        /// </summary>
        public List<TokenAuthenticator> Made { get; } = [];

        public override TokenAuthenticator GetInternalAuthenticator()
        {
            Made.Add(new());
            return Made[^1];
        }
    }

    private sealed class TokenAuthenticator : ISocketAuthenticator
    {
        public int Asked { get; private set; }

        public object? GetAuthPayload(object? payload)
        {
            Asked++;
            // The token is read when the payload is asked for, not when the authenticator is made,
            // so a socket built later signs in with the token stored by then.
            return new { token = DataStore.Field<AccessToken>().Text };
        }
    }

    private sealed class Listener<T>(string eventName) : ISocketListener<T>
    {
        public string EventName { get; set; } = eventName;

        public List<T> Heard { get; } = [];

        /// <summary>
        /// False until an event is heard, and overwritten by each one, so it tells of the latest
        /// call only.
        /// </summary>
        public bool OnMainThread { get; private set; }

        public void DoAction(T value)
        {
            OnMainThread = MainThread.IsCurrent;
            Heard.Add(value);
        }
    }

    private sealed class BareListener(string eventName) : ISocketListenerNonGeneric
    {
        public string EventName { get; set; } = eventName;

        public int Count { get; private set; }

        public bool OnMainThread { get; private set; }

        public void DoAction()
        {
            OnMainThread = MainThread.IsCurrent;
            Count++;
        }
    }

    private sealed class NeitherListener : ISocketListener
    {
        public string EventName { get; set; } = "neither";
    }

    /// <summary>
    /// The properties are declared by hand and start from the constructor's parameters. This
    /// replaces the init-only ones that a positional record would generate, so they can be set
    /// after construction.
    /// </summary>
    private sealed record Emitter<T>(string EventName, T Arg) : ISocketEmitter<T>
    {
        public string EventName { get; set; } = EventName;

        public T Arg { get; set; } = Arg;
    }

    private sealed record BareEmitter(string EventName) : ISocketEmitter
    {
        public string EventName { get; set; } = EventName;
    }
}
