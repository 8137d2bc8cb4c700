using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Kessik.Desktop.Play.Monkey;

/// <summary>
/// A backend that now and then misbehaves: it is slow to answer, fails with a 5xx, hangs up, or sends a damaged body, and it
/// drops the sockets that are open; its game server's link misbehaves too (<see cref="GameServer"/>). Its delays run on the
/// game's clock, so the clock must move while they wait. Requests come on many threads, so each draws from dice of its own,
/// thrown from the seed, its path and how many went to that path before: the same seed spoils the same requests.
/// </summary>
internal sealed class BackendFaults
{
    /// <summary>The share of requests that go wrong while the faults are on.</summary>
    private const double Odds = 0.08;

    private static readonly int[] Failures = [500, 502, 503, 504];

    private readonly Lock gate = new();
    private readonly List<HttpContext> sockets = [];
    private readonly Dictionary<string, int> asked = [];
    private readonly Queue<string> recent = [];
    private readonly int seed;
    private readonly TimeProvider time;
    private int holding;
    private long lastStrike;

    public BackendFaults(int seed, TimeProvider time)
    {
        (this.seed, this.time) = (seed, time);
        GameServer = new(this, time);
    }

    /// <summary>The game server's link, which misbehaves under the same switch and from the same seed.</summary>
    public GameServerFaults GameServer { get; }

    /// <summary>Whether anything goes wrong; the backend behaves while it is false.</summary>
    public bool IsOn { get; set; }

    /// <summary>How many requests and game-server messages to the backend are being held back now.</summary>
    public int Holding => Volatile.Read(ref holding);

    /// <summary>How many faults of each kind there have been.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>How long the backend has behaved, on its clock.</summary>
    public TimeSpan Calm => time.GetElapsedTime(Volatile.Read(ref lastStrike));

    /// <summary>The last few faults, and where they struck.</summary>
    public IReadOnlyList<string> Recent
    {
        get
        {
            lock (gate)
                return [.. recent];
        }
    }

    public async Task Invoke(HttpContext context, RequestDelegate next)
    {
        var dice = Dice($"{context.Request.Method} {context.Request.Path}");
        // Asked by its header: the backend takes up web sockets only further in.
        if (string.Equals(context.Request.Headers.Upgrade, "websocket", StringComparison.OrdinalIgnoreCase))
        {
            await Connect(context, next, dice);
            return;
        }

        switch (IsOn && dice.NextDouble() < Odds ? dice.Next(4) : -1)
        {
            case 0:
                await Delay(Between(dice, 0.5, dice.Next(5) == 0 ? 40 : 8), context);
                await next(context);
                break;
            case 1:
                Count("failure", context);
                context.Response.StatusCode = Failures[dice.Next(Failures.Length)];
                if (dice.Next(2) == 0)
                    await context.Response.WriteAsync("<html><body>Bad Gateway</body></html>");
                break;
            case 2:
                Count("hang-up", context);
                context.Abort();
                break;
            case 3:
                await Spoil(context, next, dice);
                break;
            default:
                await next(context);
                break;
        }
    }

    /// <summary>Drops one of the open sockets, if any is, or hangs up a connection to the game server.</summary>
    public void DropSocket(Random random)
    {
        HttpContext? victim;
        lock (gate)
        {
            var choice = random.Next(sockets.Count + 1);
            victim = choice == sockets.Count ? null : sockets.OrderBy(socket => $"{socket.Request.Path}").ElementAt(choice);
        }

        if (victim is null)
        {
            GameServer.HangUpOne(random);
            return;
        }

        Count("socket drop", victim);
        victim.Abort();
    }

    /// <summary>One more message is held back.</summary>
    public void Hold() => Interlocked.Increment(ref holding);

    public void Release() => Interlocked.Decrement(ref holding);

    public override string ToString() => string.Join(", ", Counts.OrderBy(count => count.Key).Select(count => $"{count.Key} {count.Value}"));

    private async Task Connect(HttpContext context, RequestDelegate next, Random dice)
    {
        if (IsOn && dice.Next(8) == 0)
        {
            Count("socket refused", context);
            context.Response.StatusCode = Failures[dice.Next(Failures.Length)];
            return;
        }

        lock (gate)
            sockets.Add(context);
        try
        {
            await next(context);
        }
        finally
        {
            lock (gate)
                sockets.Remove(context);
        }
    }

    private async Task Delay(double seconds, HttpContext context)
    {
        Count($"delay of {seconds:0.0} s", context);
        Hold();
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(seconds), time);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Lets the backend answer, then damages what it said before it leaves.</summary>
    private async Task Spoil(HttpContext context, RequestDelegate next, Random dice)
    {
        var response = context.Response;
        var original = response.Body;
        using var answer = new MemoryStream();
        response.Body = answer;
        try
        {
            await next(context);
        }
        finally
        {
            response.Body = original;
        }

        var body = answer.ToArray();
        var (kind, damaged) = Damage(body, dice);
        Count(kind, context);
        response.ContentLength = damaged.Length;
        await original.WriteAsync(damaged);
    }

    private static (string Kind, byte[] Body) Damage(byte[] body, Random dice)
    {
        switch (dice.Next(4))
        {
            case 0:
                return ("truncated body", body[..dice.Next(body.Length + 1)]);
            case 1:
                var garbage = new byte[dice.Next(1, 200)];
                dice.NextBytes(garbage);
                return ("garbage body", garbage);
            case 2:
                return ("empty body", []);
            default:
                return ("mistyped body", Mistype(body, dice));
        }
    }

    /// <summary>The same JSON with one value, somewhere in it, of another type.</summary>
    private static byte[] Mistype(byte[] body, Random dice)
    {
        JsonNode? tree;
        try
        {
            tree = JsonNode.Parse(body);
        }
        catch (System.Text.Json.JsonException)
        {
            return body;
        }

        var places = new List<(JsonNode? Value, Action<JsonNode?> Put)>();
        Collect(tree, value => tree = value, places);
        var (old, put) = places[dice.Next(places.Count)];
        put(dice.Next(6) switch
        {
            0 => null,
            1 => JsonValue.Create("۱۲x"),
            2 => JsonValue.Create(-1),
            3 => new JsonArray(),
            4 => new JsonObject(),
            _ => JsonValue.Create(old?.ToJsonString() ?? "null"),
        });
        return Encoding.UTF8.GetBytes(tree?.ToJsonString() ?? "null");
    }

    private static void Collect(JsonNode? node, Action<JsonNode?> put, List<(JsonNode?, Action<JsonNode?>)> places)
    {
        places.Add((node, put));
        switch (node)
        {
            case JsonObject members:
                foreach (var name in members.Select(member => member.Key).ToArray())
                    Collect(members[name], value => members[name] = value, places);
                break;
            case JsonArray items:
                for (var i = 0; i < items.Count; i++)
                {
                    var index = i;
                    Collect(items[index], value => items[index] = value, places);
                }

                break;
        }
    }

    /// <summary>Dice of their own for the next thing that goes by that name.</summary>
    public Random Dice(string path)
    {
        int count;
        lock (gate)
            asked[path] = count = asked.GetValueOrDefault(path) + 1;

        // The string's own hash differs from one process to the next.
        var hash = (uint)seed;
        foreach (var character in $"{path} {count}")
            hash = (hash ^ character) * 16777619;
        return new Random((int)hash);
    }

    private static double Between(Random dice, double least, double most) => least + dice.NextDouble() * (most - least);

    private void Count(string kind, HttpContext context) => Count(kind, $"{context.Request.Method} {context.Request.Path}");

    /// <summary>Notes a fault of a kind, and what it struck.</summary>
    /// <param name="isTold">Whether it is among the last faults that a complaint tells: lost datagrams, which the transport
    /// sends again and which come by the dozen, would crowd out those that matter.</param>
    public void Count(string kind, string where, bool isTold = true)
    {
        var known = kind.StartsWith("delay", StringComparison.Ordinal) ? "delay" : kind;
        if (where.StartsWith("UDP", StringComparison.Ordinal))
            known = $"game server {known}";
        Volatile.Write(ref lastStrike, time.GetTimestamp());
        lock (gate)
        {
            Counts[known] = Counts.GetValueOrDefault(known) + 1;
            if (!isTold)
                return;
            recent.Enqueue($"{kind} at {time.GetUtcNow():HH:mm:ss}: {where}");
            if (recent.Count > 6)
                recent.Dequeue();
        }
    }
}
