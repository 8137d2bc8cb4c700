/*
 * Drives the Socket.IO server from outside, checking handshakes, sign-in, events with their
 * answers, broken packets and the heartbeat. Where ordinary behaviour counts, a stock client from
 * Client is used. Where exact packets count, Peer writes them by hand: its Pump reads the socket
 * in the background, answers pings and queues the other messages, and Read takes them from that
 * queue. Heartbeat tests run either on short real times or on a clock that the test moves itself.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Kessik.Backend.Sockets;
using SocketIOClient;
using static Kessik.Backend.Tests.Sockets.SocketListening;
using Said = Kessik.Backend.Meta.Feedback.FeedbackBox.Letter;

namespace Kessik.Backend.Tests.Sockets;

/// <summary>The Socket.IO server over real sockets, to a stock client and to a peer that writes packets by hand.</summary>
public sealed class SocketHubTests : BackendTest
{
    /// <summary>
    /// Each row breaks one half of the handshake: version 3 over the right transport gives code 5,
    /// and version 4 over polling gives code 0. The refusal is a plain HTTP answer, so no socket is
    /// needed to see it.
    /// </summary>
    [Theory]
    [InlineData("EIO=3&transport=websocket", 5)]
    [InlineData("EIO=4&transport=polling", 0)]
    public async Task A_handshake_that_is_not_engine_io_4_over_websocket_is_refused(string query, int code)
    {
        await Start();
        var (status, body) = await Send("GET", $"/socket.io/?{query}");
        Assert.Equal(400, status);
        Assert.Equal(code, (int)body!["code"]!);
    }

    [Fact]
    public async Task A_stock_client_signs_in_hears_its_id_and_gets_what_is_sent_to_its_player()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        using var client = Client(backend, token);
        // Set up before connecting, because the server sends "connected" on joining and a later
        // listener could miss it.
        var heard = Listen(client, "connected", "subscribe", "invited");

        await client.ConnectAsync();
        Assert.Equal($$"""{"data":{{id}}}""", await Next(heard, "connected"));
        await client.EmitAsync("subscribe", [new { room = "single" }]);
        Assert.Contains("\"room\":\"single\"", await Next(heard, "subscribe"));

        // The result is the number of connections reached: 1 for this client, and 0 below for an
        // id that has no connection.
        Assert.Equal(1, backend.Sockets.EmitToPlayer(SocketHub.Social, id, "invited", new JsonObject { ["is_shared"] = true }));
        Assert.Equal("""{"is_shared":true}""", await Next(heard, "invited"));
        Assert.Equal(0, backend.Sockets.EmitToPlayer(SocketHub.Social, id + 1, "invited", new JsonObject()));
    }

    [Theory]
    [InlineData("forged.token")]
    [InlineData("")]
    public async Task A_bad_token_is_refused_as_not_authorized(string token)
    {
        var backend = await Start();
        await SignUp();
        using var client = Client(backend, token);
        // The exception from ConnectAsync shows only that joining failed; the server's reason
        // comes through OnError, so it is caught separately.
        var refusal = new TaskCompletionSource<string>();
        client.OnError += (_, error) => refusal.TrySetResult(error);

        await Assert.ThrowsAnyAsync<Exception>(() => client.ConnectAsync());
        Assert.Equal("NOT AUTHORIZED", await refusal.Task.WaitAsync(Patience));
    }

    [Fact]
    public async Task Events_are_answered_as_asked_and_a_handler_hears_who_sent_them()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        // The handler runs on the server's side while the test waits, hence a concurrent queue.
        var callers = new ConcurrentQueue<int>();
        // What the handler returns becomes the acknowledgement's only argument, which is why the
        // raw answer below is an array around the object.
        backend.Sockets.On(SocketHub.Social, "echo", call =>
        {
            callers.Enqueue(call.Player);
            return new JsonObject { ["said"] = call.Arg<Said>().Description };
        });
        using var client = Client(backend, token);
        await client.ConnectAsync();

        var answer = new TaskCompletionSource<string>();
        await client.EmitAsync("echo", [new { description = "سلام" }], ack =>
        {
            answer.TrySetResult(ack.RawText);
            return Task.CompletedTask;
        });

        Assert.Equal("""[{"said":"سلام"}]""", await answer.Task.WaitAsync(Patience));
        // One entry shows that the handler ran once, and that the player was taken from the token,
        // as the message holds no id.
        Assert.Equal([id], callers);
    }

    [Fact]
    public async Task Malformed_packets_are_ignored_and_the_connection_goes_on()
    {
        var backend = await Start();
        var (_, token, _) = await SignUp();
        backend.Sockets.On(SocketHub.Social, "echo", call => call.Arg<Said>().Description);
        using var peer = await Peer.Open(backend, $"token={token}");
        await peer.Join(SocketHub.Social);

        // Only the packet with acknowledgement id 3 is well-formed enough to be answered: its
        // argument is text where a record is expected. The others break the packet type, the JSON,
        // the event name, the id's length, the namespace or the text encoding.
        foreach (var junk in new[]
                 {
                     "", "9", "4", "4x", "42/social,[not json", "42/social,{}", "42/social,[]", "42/social,[7]",
                     "451-/social,[\"echo\",{\"_placeholder\":true,\"num\":0}]", "42/social,1234567890123[\"echo\"]",
                     "42/elsewhere,[\"echo\",{\"description\":\"a\"}]", "42/social,3[\"echo\",\"no record\"]",
                     "42/social,[\"echo\",{\"description\":\"\\ud800\"}]", "40/social,{\"token\":\"\\ud800\"}",
                     "40/social,{\"\\udfff\":1}",
                 })
            await peer.Write(junk);
        await peer.Write("42/social,5[\"echo\",{\"description\":\"still here\"}]");

        // Read returns the first 43 packet, so an answer to any junk before id 3 would show up
        // here. Id 3 gets an empty answer, and the next 43 is already the good event's, so the
        // junk after it was not answered either.
        Assert.Equal("""43/social,3[]""", await peer.Read(text => text.StartsWith("43")));
        Assert.Equal("""43/social,5["still here"]""", await peer.Read(text => text.StartsWith("43")));
    }

    [Fact]
    public async Task A_connect_packet_that_cannot_be_read_is_refused_with_a_connect_error_and_a_good_one_still_joins()
    {
        var backend = await Start();
        var (_, token, _) = await SignUp();
        // Opened without a token, so the good packet at the end has to bring its own.
        using var peer = await Peer.Open(backend, "");

        // Half a surrogate pair as a value and as a key, JSON that breaks off, and bare digits
        // where an object belongs.
        foreach (var junk in new[] { "40/social,{\"token\":\"\\ud800\"}", "40/social,{\"\\udfff\":1}", "40/social,{\"a\":", "40/social,12345678901" })
        {
            await peer.Write(junk);
            // Accepts any packet that starts with 4, so a message other than the refusal would
            // fail the comparison rather than be skipped.
            Assert.Equal("""44/social,{"message":"Invalid connect packet"}""", await peer.Read(text => text.StartsWith('4')));
        }
        await peer.Write($$"""40/social,{"token":"{{token}}"}""");
        Assert.StartsWith("40/social,{\"sid\":", await peer.Read(text => text.StartsWith('4')));
    }

    [Fact]
    public async Task A_stock_client_may_bring_its_bare_token_in_an_authorization_header()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        // With no token in the query, the header is the only thing that can sign this client in.
        // It holds the token alone, without a scheme such as Bearer.
        using var client = Client(backend, token: null, header: token);
        var heard = Listen(client, "connected");

        await client.ConnectAsync();
        Assert.Equal($$"""{"data":{{id}}}""", await Next(heard, "connected"));

        // Shows that the header's token is checked, not merely that having one is enough.
        using var forged = Client(backend, token: null, header: "forged.token");
        await Assert.ThrowsAnyAsync<Exception>(() => forged.ConnectAsync());
    }

    [Fact]
    public async Task A_peer_that_joins_an_unknown_namespace_is_told_so()
    {
        var backend = await Start();
        using var peer = await Peer.Open(backend, "");
        // No token is sent either, and the answer is still about the namespace.
        await peer.Write("40/nowhere,");
        Assert.Equal("""44/nowhere,{"message":"Invalid namespace"}""", await peer.Read(text => text.StartsWith("44")));
    }

    [Fact]
    public async Task The_heartbeat_cuts_off_a_peer_that_stops_answering_and_keeps_one_that_answers()
    {
        // A silent peer is due to be cut off about half a second after joining: 100 ms to the ping
        // and 400 ms for the missing pong.
        var heartbeat = new SocketHeartbeat(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(400));
        var backend = await Start(tune: options => options with { SocketHeartbeat = heartbeat });
        var (id, token, _) = await SignUp();
        var social = backend.Sockets.Find(SocketHub.Social)!;

        using var live = Client(backend, token);
        await live.ConnectAsync();
        await live.EmitAsync("subscribe", [new { room = "single" }]);
        using var dead = await Peer.Open(backend, $"token={token}", answerPings: false);
        await dead.Join(SocketHub.Social);
        await dead.Write("42/social,[\"subscribe\",{\"room\":\"single\"}]");
        // Both connections belong to one player and subscribe to its room, so the room's size
        // tells how many are alive: 2 now and 1 after the cut. Without this wait, a count of 1
        // could mean that one had not joined yet.
        await Eventually(() => social.InRoom(SocketHub.PlayerRoom(id)).Count == 2);

        await dead.Closed().WaitAsync(Patience);
        await Eventually(() => social.InRoom(SocketHub.PlayerRoom(id)).Count == 1);

        // The live one has answered every ping meanwhile, and is still there after a few more.
        var pongs = 0;
        // Counted only from here, after the other peer is gone, so three pongs prove that the live
        // one goes on answering.
        live.OnPong += (_, _) => Interlocked.Increment(ref pongs);
        await Eventually(() => Volatile.Read(ref pongs) >= 3);
        Assert.True(live.Connected);
        Assert.Single(social.InRoom(SocketHub.PlayerRoom(id)));
    }

    [Fact]
    public async Task The_server_pings_an_interval_after_each_pong_not_an_interval_and_a_time_out()
    {
        // The clock moves only when the test moves it, so each ping is seen at the moment it is due.
        var heartbeat = new SocketHeartbeat(TimeSpan.FromSeconds(25), TimeSpan.FromSeconds(20), Time);
        // The waits below expect the clock's next timer to be the heartbeat's, so a sooner timer
        // from elsewhere on the same clock would keep them from being met.
        var backend = await Start(tune: options => options with { SocketHeartbeat = heartbeat, TvBotMatches = 0 });
        var (_, token, _) = await SignUp();
        using var peer = await Peer.Open(backend, $"token={token}");
        await peer.Join(SocketHub.Social);

        for (var round = 1; round <= 3; round++)
        {
            // Waits until the server has taken the last pong and set its next ping; moving the
            // clock sooner would pass no timer. After 24 of the 25 seconds no new ping may have
            // come, and the last second brings it. A server that also waited out the time-out
            // would need 45.
            await Eventually(() => Time.UntilNextTimer == heartbeat.Interval);
            Time.Advance(heartbeat.Interval - TimeSpan.FromSeconds(1));
            Assert.Equal(round - 1, peer.Pings);
            Time.Advance(TimeSpan.FromSeconds(1));
            await Eventually(() => peer.Pings == round);
        }

        // Unanswered, the last ping cuts the peer off once the time-out has gone by.
        peer.AnswersPings = false;
        await Eventually(() => Time.UntilNextTimer == heartbeat.Interval);
        Time.Advance(heartbeat.Interval);
        await Eventually(() => peer.Pings == 4);
        // With the ping out and no pong, the next timer is the 20-second time-out instead of the
        // 25-second interval. Moving the clock by just that much must close the socket.
        await Eventually(() => Time.UntilNextTimer == heartbeat.Timeout);
        Time.Advance(heartbeat.Timeout);
        await peer.Closed().WaitAsync(Patience);
    }

    [Fact]
    public async Task Stock_clients_that_stay_idle_stay_connected_through_many_heartbeats()
    {
        // A stock client gives the server up when no ping has come for the interval and the time-out together.
        var heartbeat = new SocketHeartbeat(TimeSpan.FromMilliseconds(300), TimeSpan.FromMilliseconds(200));
        // Each client's patience is 300 + 200 = 500 ms, so pings that came later than that would
        // show up as disconnections.
        var backend = await Start(tune: options => options with { SocketHeartbeat = heartbeat });
        var (_, token, _) = await SignUp();
        var clients = Enumerable.Range(0, 20).Select(_ => Client(backend, token)).ToList();
        var dropped = 0;
        var pings = 0;
        foreach (var client in clients)
        {
            client.OnDisconnected += (_, _) => Interlocked.Increment(ref dropped);
            client.OnPing += (_, _) => Interlocked.Increment(ref pings);
        }

        try
        {
            await Task.WhenAll(clients.Select(client => client.ConnectAsync()));
            // A total over the 20 clients: 200 pings, ten each on average.
            await Eventually(() => Volatile.Read(ref pings) >= 20 * 10);
            Assert.Equal(0, Volatile.Read(ref dropped));
            Assert.All(clients, client => Assert.True(client.Connected));
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    /// <summary>
    /// The path of the address names the namespace to join. A null token or header is left out
    /// altogether, while an empty token is still sent. Without reconnection, a refusal or a cut
    /// shows as a single failure instead of being retried.
    /// </summary>
    private static SocketIO Client(LocalBackend backend, string? token, string? header = null) => new(
        new Uri($"{backend.Address}{SocketHub.Social}"),
        new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = token is null ? null : new NameValueCollection { ["token"] = token },
            ExtraHeaders = header is null ? null : new Dictionary<string, string> { ["authorization"] = header },
        });

    /// <summary>Speaks Engine.IO by hand: answers pings if told to, and keeps every other message it reads.</summary>
    private sealed class Peer : IDisposable
    {
        private readonly ClientWebSocket socket = new();
        /// <summary>
        /// Filled by Pump and emptied by Read, which run on different threads.
        /// </summary>
        private readonly BlockingCollection<string> received = [];
        private readonly TaskCompletionSource closed = new();
        private int pings;

        private Peer(bool answerPings) => AnswersPings = answerPings;

        /// <summary>
        /// Looked at anew for each ping, so a test can silence a peer in the middle of a
        /// connection.
        /// </summary>
        public bool AnswersPings { get; set; }

        public int Pings => Volatile.Read(ref pings);

        /// <summary>
        /// The only way to get a peer. Pump has to start before the first Read, which takes from
        /// the queue and not from the socket. Reading the opening packet here proves the handshake
        /// and keeps it out of later reads.
        /// </summary>
        public static async Task<Peer> Open(LocalBackend backend, string query, bool answerPings = true)
        {
            var peer = new Peer(answerPings);
            var address = new Uri($"{backend.Address.Replace("http", "ws")}/socket.io/?EIO=4&transport=websocket&{query}");
            await peer.socket.ConnectAsync(address, CancellationToken.None);
            _ = peer.Pump();
            Assert.StartsWith("0{\"sid\":", await peer.Read(text => text.StartsWith('0')));
            return peer;
        }

        /// <summary>
        /// Succeeds only on a 40 answer. A refusal starts with 44, which Read drops, so a refused
        /// join ends in a time-out.
        /// </summary>
        public async Task Join(string space)
        {
            await Write($"40{space},");
            Assert.StartsWith($"40{space},{{\"sid\":", await Read(text => text.StartsWith("40")));
        }

        public Task Write(string text) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

        /// <summary>The next message that <paramref name="wanted"/> picks, dropping the others.</summary>
        public Task<string> Read(Func<string, bool> wanted) => Task.Run(() =>
        {
            // Blocks, hence the Task.Run around it. Patience starts afresh with each message
            // taken, and a message passed over is gone for good, so reads must follow the order in
            // which the packets are expected.
            while (received.TryTake(out var text, Patience))
            {
                if (wanted(text))
                    return text;
            }

            throw new TimeoutException("The message never came.");
        });

        public Task Closed() => closed.Task;

        public void Dispose() => socket.Dispose();

        private async Task Pump()
        {
            var buffer = new byte[64 * 1024];
            try
            {
                // Ends on a close frame, whose type is not Text. Each receive is taken as one
                // whole message, which holds for the short packets of these tests.
                while (await socket.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: WebSocketMessageType.Text } got)
                {
                    var text = Encoding.UTF8.GetString(buffer, 0, got.Count);
                    // 2 is the server's ping and 3 the pong. Pings never reach the queue, so tests
                    // see them only through Pings.
                    if (text != "2")
                        received.Add(text);
                    else
                    {
                        // Counted whether or not it is answered, so a silent peer still shows that
                        // the ping came.
                        Interlocked.Increment(ref pings);
                        if (AnswersPings)
                            await Write("3");
                    }
                }
            }
            catch (WebSocketException)
            {
                // Cut off.
            }

            // Reached both after a close frame and after an abrupt cut, so Closed completes either
            // way.
            closed.TrySetResult();
        }
    }
}
