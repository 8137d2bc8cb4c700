using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Kessik.Backend.Sockets;
using SocketIOClient;

namespace Kessik.Backend.Tests.Sockets;

/// <summary>The Socket.IO server over real sockets, to a stock client and to a peer that writes packets by hand.</summary>
public sealed class SocketHubTests : BackendTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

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
        var heard = Listen(client, "connected", "subscribe", "invited");

        await client.ConnectAsync();
        Assert.Equal($$"""{"data":{{id}}}""", await Next(heard, "connected"));
        await client.EmitAsync("subscribe", [new { room = "single" }]);
        Assert.Contains("\"room\":\"single\"", await Next(heard, "subscribe"));

        Assert.Equal(1, backend.Sockets.EmitToPlayer(SocketHub.Social, id, "invited", new { IsShared = true }));
        Assert.Equal("""{"is_shared":true}""", await Next(heard, "invited"));
        Assert.Equal(0, backend.Sockets.EmitToPlayer(SocketHub.Social, id + 1, "invited", new { }));
    }

    [Theory]
    [InlineData("forged.token")]
    [InlineData("")]
    public async Task A_bad_token_is_refused_as_not_authorized(string token)
    {
        var backend = await Start();
        await SignUp();
        using var client = Client(backend, token);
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
        var callers = new ConcurrentQueue<int>();
        backend.Sockets.On(SocketHub.Social, "echo", call =>
        {
            callers.Enqueue(call.Player);
            return new { Said = call.Arg<Said>().Text };
        });
        using var client = Client(backend, token);
        await client.ConnectAsync();

        var answer = new TaskCompletionSource<string>();
        await client.EmitAsync("echo", [new { text = "سلام" }], ack =>
        {
            answer.TrySetResult(ack.RawText);
            return Task.CompletedTask;
        });

        Assert.Equal("""[{"said":"سلام"}]""", await answer.Task.WaitAsync(Patience));
        Assert.Equal([id], callers);
    }

    [Fact]
    public async Task Malformed_packets_are_ignored_and_the_connection_goes_on()
    {
        var backend = await Start();
        var (_, token, _) = await SignUp();
        backend.Sockets.On(SocketHub.Social, "echo", call => call.Arg<Said>().Text);
        using var peer = await Peer.Open(backend, $"token={token}");
        await peer.Join(SocketHub.Social);

        foreach (var junk in new[]
                 {
                     "", "9", "4", "4x", "42/social,[not json", "42/social,{}", "42/social,[]", "42/social,[7]",
                     "451-/social,[\"echo\",{\"_placeholder\":true,\"num\":0}]", "42/social,1234567890123[\"echo\"]",
                     "42/elsewhere,[\"echo\",{\"text\":\"a\"}]", "42/social,3[\"echo\",\"no record\"]",
                 })
            await peer.Write(junk);
        await peer.Write("42/social,5[\"echo\",{\"text\":\"still here\"}]");

        Assert.Equal("""43/social,3[]""", await peer.Read(text => text.StartsWith("43")));
        Assert.Equal("""43/social,5["still here"]""", await peer.Read(text => text.StartsWith("43")));
    }

    [Fact]
    public async Task A_peer_that_joins_an_unknown_namespace_is_told_so()
    {
        var backend = await Start();
        using var peer = await Peer.Open(backend, "");
        await peer.Write("40/nowhere,");
        Assert.Equal("""44/nowhere,{"message":"Invalid namespace"}""", await peer.Read(text => text.StartsWith("44")));
    }

    [Fact]
    public async Task The_heartbeat_cuts_off_a_peer_that_stops_answering_and_keeps_one_that_answers()
    {
        var heartbeat = new SocketHeartbeat(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(400));
        var backend = await Start(heartbeat: heartbeat);
        var (id, token, _) = await SignUp();
        var social = backend.Sockets.Find(SocketHub.Social)!;

        using var live = Client(backend, token);
        await live.ConnectAsync();
        await live.EmitAsync("subscribe", [new { room = "single" }]);
        using var dead = await Peer.Open(backend, $"token={token}", answerPings: false);
        await dead.Join(SocketHub.Social);
        await dead.Write("42/social,[\"subscribe\",{\"room\":\"single\"}]");
        await Eventually(() => social.InRoom(SocketHub.PlayerRoom(id)).Count == 2);

        await dead.Closed().WaitAsync(Patience);
        await Eventually(() => social.InRoom(SocketHub.PlayerRoom(id)).Count == 1);

        // The live one has answered every ping meanwhile, and is still there after a few more.
        var pongs = 0;
        live.OnPong += (_, _) => Interlocked.Increment(ref pongs);
        await Eventually(() => Volatile.Read(ref pongs) >= 3);
        Assert.True(live.Connected);
        Assert.Single(social.InRoom(SocketHub.PlayerRoom(id)));
    }

    private static SocketIO Client(LocalBackend backend, string token) => new(
        new Uri($"{backend.Address}{SocketHub.Social}"),
        new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = new NameValueCollection { ["token"] = token },
        });

    private static ConcurrentDictionary<string, BlockingCollection<string>> Listen(SocketIO client, params string[] events)
    {
        var heard = new ConcurrentDictionary<string, BlockingCollection<string>>();
        foreach (var name in events)
        {
            heard[name] = [];
            client.On(name, context =>
            {
                heard[name].Add(JsonSerializer.Serialize(context.GetValue<JsonElement>(0)));
                return Task.CompletedTask;
            });
        }

        return heard;
    }

    private static Task<string> Next(ConcurrentDictionary<string, BlockingCollection<string>> heard, string name) =>
        Task.Run(() => heard[name].TryTake(out var payload, Patience) ? payload : throw new TimeoutException(name));

    private static async Task Eventually(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(TimeSpan.FromMilliseconds(10), TimeProvider.System))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("It never came about.");
        }
    }

    private sealed record Said(string Text);

    /// <summary>Speaks Engine.IO by hand: answers pings if told to, and keeps every other message it reads.</summary>
    private sealed class Peer : IDisposable
    {
        private readonly ClientWebSocket socket = new();
        private readonly BlockingCollection<string> received = [];
        private readonly TaskCompletionSource closed = new();
        private readonly bool answerPings;

        private Peer(bool answerPings) => this.answerPings = answerPings;

        public static async Task<Peer> Open(LocalBackend backend, string query, bool answerPings = true)
        {
            var peer = new Peer(answerPings);
            var address = new Uri($"{backend.Address.Replace("http", "ws")}/socket.io/?EIO=4&transport=websocket&{query}");
            await peer.socket.ConnectAsync(address, CancellationToken.None);
            _ = peer.Pump();
            Assert.StartsWith("0{\"sid\":", await peer.Read(text => text.StartsWith('0')));
            return peer;
        }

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
                while (await socket.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: WebSocketMessageType.Text } got)
                {
                    var text = Encoding.UTF8.GetString(buffer, 0, got.Count);
                    if (text == "2" && answerPings)
                        await Write("3");
                    else if (text != "2")
                        received.Add(text);
                }
            }
            catch (WebSocketException)
            {
                // Cut off.
            }

            closed.TrySetResult();
        }
    }
}
