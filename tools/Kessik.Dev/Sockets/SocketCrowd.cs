using System.Collections.Specialized;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Sockets;
using Kessik.Desktop;
using SocketIOClient;

namespace Kessik.Dev.Sockets;

/// <summary>
/// Stock Socket.IO clients of the crowd's accounts, as the game's client holds them: each on the social socket, subscribed to
/// its own room, and those in clans on the clan socket too, in their clan's room; every event acknowledged. They chat at a
/// steady rate, private lines to friends over the social socket and clan lines through the clan chat's route, every line
/// written down in the <see cref="Ledger"/> with whom it is owed to, and every copy heard written down as it comes.
/// </summary>
internal sealed class SocketCrowd : IAsyncDisposable
{
    private const int ConnectingAtOnce = 50;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string address;
    private readonly TimeProvider time;
    private readonly List<Peer> peers;
    private readonly Dictionary<int, int[]> clans;
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };
    private int drops;
    private int pings;
    private int refusals;

    public SocketCrowd(string address, IReadOnlyList<CrowdMember> members, TimeProvider time)
    {
        this.address = address;
        this.time = time;
        Ledger = new(time);
        peers = [.. members.Select(member => new Peer(member))];
        clans = members.Where(member => member.Clan is not null).GroupBy(member => member.Clan!.Value)
            .ToDictionary(clan => clan.Key, clan => clan.Select(member => member.Id).ToArray());
    }

    public ChatLedger Ledger { get; }

    /// <summary>How many of the clients' sockets the server has closed, or that closed by themselves.</summary>
    public int Drops => Volatile.Read(ref drops);

    /// <summary>How many heartbeats the server has sent the clients, each answered by the library.</summary>
    public int Pings => Volatile.Read(ref pings);

    /// <summary>How many lines the server refused, or that could not be sent.</summary>
    public int Refusals => Volatile.Read(ref refusals);

    public int Clients => peers.Count;

    /// <summary>How many sockets the clients hold: one for each, and one more for each in a clan.</summary>
    public int Sockets => peers.Count + peers.Count(peer => peer.Member.Clan is not null);

    /// <summary>The sockets that are connected now.</summary>
    public int Connected => peers.Sum(peer => (peer.Social?.Connected == true ? 1 : 0) + (peer.Clan?.Connected == true ? 1 : 0));

    /// <summary>
    /// Refuses a rate that would take one sender past half of its own limit: the lines go round the crowd, one sender after
    /// another, and a clan member's lines go to friends and to the clan in turn.
    /// </summary>
    public static void CheckPace(int clients, double rate)
    {
        var allowed = Math.Min(ChatRules.LinesPerWindow / ChatRules.RateWindow.TotalSeconds,
            ClanRules.LinesPerWindow / ClanRules.RateWindow.TotalSeconds);
        if (rate / clients > allowed / 2)
        {
            throw new UsageException(
                $"{rate} lines a second over {clients} clients is more than half of a player's pace; spread them over more clients.");
        }
    }

    /// <summary>Connects every client, a few at a time, and puts each socket in its room.</summary>
    public async Task Connect()
    {
        foreach (var batch in peers.Chunk(ConnectingAtOnce))
            await Task.WhenAll(batch.Select(Connect));
    }

    /// <summary>Sends lines at <paramref name="rate"/> a second for <paramref name="length"/>, each sender's in turn, then waits for them to arrive.</summary>
    public async Task Chat(TimeSpan length, double rate)
    {
        var began = time.GetTimestamp();
        for (long number = 0; ; number++)
        {
            var due = TimeSpan.FromSeconds(number / rate);
            if (due >= length)
                break;
            var ahead = due - time.GetElapsedTime(began);
            if (ahead > TimeSpan.Zero)
                await Task.Delay(ahead, time);
            var peer = peers[(int)(number % peers.Count)];
            var previous = peer.Sending;
            peer.Sending = Say(peer, previous);
        }

        await Task.WhenAll(peers.Select(peer => peer.Sending));
        await Settle();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var peer in peers)
        {
            peer.Social?.Dispose();
            peer.Clan?.Dispose();
        }

        http.Dispose();
        await Task.CompletedTask;
    }

    private async Task Connect(Peer peer)
    {
        var member = peer.Member;
        peer.Social = Client(SocketHub.Social, new SocketIOOptions { Query = new NameValueCollection { ["token"] = member.Token } });
        var subscribed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        peer.Social.On("subscribe", context => Heard(context, () => subscribed.TrySetResult()));
        peer.Social.On("get_chat", context => Heard(context, () => Ledger.Heard(member.Id, Text(context, "message"))));
        peer.Social.On("chat", context => Heard(context, () => Ledger.Heard(member.Id, Text(context, "message"))));
        await peer.Social.ConnectAsync();
        await peer.Social.EmitAsync("subscribe", [new { room = "single" }]);
        await subscribed.Task.WaitAsync(Patience, time);
        if (member.Clan is null)
            return;

        using var asking = Request(HttpMethod.Get, "/api/clan/socket-token/", member);
        using var answer = await http.SendAsync(asking);
        answer.EnsureSuccessStatusCode();
        var token = (string)(await answer.Content.ReadFromJsonAsync<JsonNode>())!["token"]!;
        peer.Clan = Client(ClanChat.Namespace, new SocketIOOptions
        {
            ExtraHeaders = new Dictionary<string, string> { ["authorization"] = member.Token, ["additional_token"] = token },
        });
        peer.Clan.On("message_created", context => Heard(context, () => Ledger.Heard(member.Id, Text(context, "message", "message"))));
        await peer.Clan.ConnectAsync();
        var joined = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await peer.Clan.EmitAsync("join_room", [new { clan_id = "" }], _ =>
        {
            joined.TrySetResult();
            return Task.CompletedTask;
        });
        await joined.Task.WaitAsync(Patience, time);
    }

    private SocketIO Client(string space, SocketIOOptions options)
    {
        options.Transport = SocketIOClient.Common.TransportProtocol.WebSocket;
        options.AutoUpgrade = false;
        options.Reconnection = false;
        options.ConnectionTimeout = Patience;
        var client = new SocketIO(new Uri($"{address}{space}"), options);
        client.OnPing += (_, _) => Interlocked.Increment(ref pings);
        client.OnDisconnected += (_, reason) =>
        {
            Interlocked.Increment(ref drops);
            Console.Error.WriteLine($"A client's {space} socket dropped: {reason}.");
        };
        return client;
    }

    /// <summary>Writes down what an event says, in the order of arrival, and acknowledges it as the game's client does.</summary>
    private static Task Heard(IEventContext context, Action take)
    {
        take();
        // The library sends no acknowledgement without an argument.
        return context.SendAckDataAsync([true]);
    }

    private static string? Text(IEventContext context, params string[] path)
    {
        JsonNode? node = JsonSerializer.SerializeToNode(context.GetValue<JsonElement>(0));
        foreach (var key in path)
            node = node?[key];
        return node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
    }

    /// <summary>The sender's next line, after its last one has gone: private and clan lines in turn for a clan member.</summary>
    private async Task Say(Peer peer, Task previous)
    {
        await previous;
        var member = peer.Member;
        var turn = peer.Turns++;
        var toClan = member.Clan is { } clan && (member.Friends.Count == 0 || turn % 2 == 1);
        try
        {
            if (toClan)
            {
                var text = Ledger.Send(member.Id, $"clan:{member.Clan}", clans[member.Clan!.Value]);
                using var sending = Request(HttpMethod.Post, "/api/clan/chat/", member);
                sending.Content = JsonContent.Create(new
                {
                    message = text,
                    message_type = "text",
                    metadata = new { client_message_id = Guid.NewGuid().ToString("N") },
                });
                using var answer = await http.SendAsync(sending);
                if (!answer.IsSuccessStatusCode)
                    Refused($"a clan line: {(int)answer.StatusCode} {await answer.Content.ReadAsStringAsync()}");
            }
            else if (member.Friends.Count > 0)
            {
                var friend = member.Friends[(member.Clan is null ? turn : turn / 2) % member.Friends.Count];
                var text = Ledger.Send(member.Id, $"private:{friend}", [friend, member.Id]);
                // The server's acknowledgement says whether the line was stored.
                var answered = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
                await peer.Social!.EmitAsync("chat", [new { recipient = friend, message = text }], ack =>
                {
                    answered.TrySetResult(ack.RawText);
                    return Task.CompletedTask;
                });
                var said = await answered.Task.WaitAsync(TimeSpan.FromSeconds(30), TimeProvider.System);
                if (!said.Contains("\"status\":\"stored\"", StringComparison.Ordinal))
                    Refused($"a private line: {said}");
            }
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidOperationException or TimeoutException)
        {
            Refused($"a line could not be sent: {error.Message}");
        }
    }

    private void Refused(string what)
    {
        if (Interlocked.Increment(ref refusals) <= 10)
            Console.Error.WriteLine($"The server refused {what}");
    }

    /// <summary>Waits until every copy owed has come, or nothing more comes for a while.</summary>
    private async Task Settle()
    {
        var (heard, quiet) = (Ledger.HeardCount, time.GetTimestamp());
        while (Ledger.HeardCount < Ledger.OwedCount && time.GetElapsedTime(quiet) < Patience)
        {
            await Task.Delay(TimeSpan.FromMilliseconds(100), time);
            if (Ledger.HeardCount != heard)
                (heard, quiet) = (Ledger.HeardCount, time.GetTimestamp());
        }

        // Time for a copy that comes twice to come again.
        await Task.Delay(TimeSpan.FromSeconds(1), time);
    }

    private HttpRequestMessage Request(HttpMethod method, string path, CrowdMember member) => new(method, $"{address}{path}")
    {
        Headers = { Authorization = new AuthenticationHeaderValue("Bearer", member.Token) },
    };

    private sealed class Peer(CrowdMember member)
    {
        public CrowdMember Member { get; } = member;

        public SocketIO? Social { get; set; }

        public SocketIO? Clan { get; set; }

        public Task Sending { get; set; } = Task.CompletedTask;

        public int Turns { get; set; }
    }
}
