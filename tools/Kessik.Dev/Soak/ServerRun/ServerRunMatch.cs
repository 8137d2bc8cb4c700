using System.Security.Cryptography;
using System.Text;
using Kessik.Backend.GameServer;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Contracts.Wire;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Soak.ServerRun;

/// <summary>
/// One server-run match in a real room, with people's clients that speak through the wire and bots in the other seats, on
/// a clock that jumps from each deadline to the next. Everything in it follows from the seed; an odd one seats a game master.
/// With faults, requests are lost, late, repeated and reordered, what the server sends comes late over slow links that now
/// and then freeze, seats drop (losing what was on its way to them) and come back, some of them often, and one may leave.
/// </summary>
internal sealed class ServerRunMatch : IRoomPost
{
    private const int MostRounds = 2_000_000;

    // Of a message from the server being held up for seconds, as a link that freezes holds it.
    private const double FreezeOdds = 0.002;

    // No server-run match lasts this long.
    private static readonly TimeSpan Longest = TimeSpan.FromHours(8);

    private readonly VirtualClock clock;
    private readonly ServerRooms rooms;
    private readonly Database store;
    private readonly Wallets wallets;
    private readonly Random random;
    private readonly RpcProtocolV2_0 wire = new(new TypedJsonSerializer(TypedJsonSerializer.CreateSettings()));
    private readonly Dictionary<int, WireSeat> clients = [];
    private readonly List<(DateTimeOffset At, int Account, byte[] Message)> inFlight = [];
    private readonly List<(DateTimeOffset At, Action Act)> events = [];
    private readonly Dictionary<int, byte[]> heldBack = [];
    private readonly List<Outbound> outbound = [];
    private readonly Dictionary<int, ServerLink> links = [];
    private readonly bool hasFaults;
    private readonly IncrementalHash fingerprint = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private DateTimeOffset overAt;

    public ServerRunMatch(int seed, bool hasFaults, IReadOnlyList<int> people, VirtualClock clock, ServerRooms rooms, Database store,
        Wallets wallets)
    {
        (this.clock, this.rooms, this.store, this.wallets, this.hasFaults) = (clock, rooms, store, wallets, hasFaults);
        random = new Random(seed);
        Seed = seed;
        foreach (var account in people)
            clients[account] = new WireSeat(account, new Random(random.Next()), wire);
        if (hasFaults)
        {
            foreach (var account in people)
                links[account] = new ServerLink(Between(0.01, 0.4));
        }
    }

    public int Seed { get; }

    /// <summary>Messages that a broken link loses on the way to an account, which nothing replays: for testing the checks.</summary>
    public Func<int, object, bool>? Loses { get; init; }

    public void Send(int account, object message)
    {
        if (!clients.TryGetValue(account, out var client) || !client.IsConnected || Loses?.Invoke(account, message) == true)
            return;
        if (!hasFaults)
        {
            client.Deliver(message);
            return;
        }

        // The link is reliable and ordered: a message comes late, never before one sent earlier, and is lost only with its
        // connection.
        var link = links[account];
        var delay = random.NextDouble() < FreezeOdds ? Between(1, 5) : link.Latency * Between(0.5, 1.5);
        var at = clock.GetUtcNow() + TimeSpan.FromSeconds(delay);
        link.LastArrival = at = at > link.LastArrival ? at : link.LastArrival;
        outbound.Add(new(at, account, link.Connection, wire.PackMessage(message)));
    }

    public MatchOutcome Play()
    {
        List<string> errors = [];
        Log.Written += Note;
        try
        {
            var gems = clients.Keys.ToDictionary(account => account, account => wallets.Balance(account, Currency.Gem));
            var match = Guid.NewGuid();
            rooms.Post = this;
            rooms.Open(new ServerRunTable(match, "server_authoritative", [.. clients.Keys], int.IsOddInteger(Seed), null, Seed));
            var room = rooms.Find(match) ?? throw new InvalidOperationException("The room did not open");
            if (hasFaults)
                PlanFaults();
            var start = clock.GetUtcNow();
            var stall = Run(room);
            var length = (room.IsOver ? overAt : clock.GetUtcNow()) - start;
            List<string> disagreements = [.. Disagreements(room, match, gems)];
            return new(room.Winner, stall, disagreements, errors, Convert.ToHexString(fingerprint.GetHashAndReset())) { Days = room.Day, Length = length };
        }
        finally
        {
            Log.Written -= Note;
            rooms.Post = null;
        }

        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add($"At {clock.GetUtcNow():O}: {entry}");
        }
    }

    private string? Run(Room room)
    {
        var end = clock.GetUtcNow() + Longest;
        for (var round = 0; round < MostRounds; round++)
        {
            var now = clock.GetUtcNow();
            Exchange(now);
            if (room.IsOver)
            {
                overAt = now;
                Aftermath();
                return room.Winner == TeamsideRole.None ? "Called off" : null;
            }

            if (now > end)
                return $"Still playing after {Longest}";
            if (room.Day > SoakMatch.MostDays)
                return $"Still playing on day {room.Day}";
            var next = new[] { clock.UntilNextTimer is { } timer ? now + timer : (DateTimeOffset?)null }
                .Concat(clients.Values.Select(client => client.IsConnected ? client.NextDue : null))
                .Concat(inFlight.Select(message => (DateTimeOffset?)message.At))
                .Concat(outbound.Select(message => (DateTimeOffset?)message.At))
                .Concat(events.Select(happening => (DateTimeOffset?)happening.At))
                .OfType<DateTimeOffset>().DefaultIfEmpty(now + TimeSpan.FromSeconds(1)).Min();
            clock.Advance(next > now ? next - now : TimeSpan.Zero);
        }

        return $"Still busy after {MostRounds} rounds";
    }

    /// <summary>What the server sent last lands on the seats still connected to hear it; nobody drops or comes back now.</summary>
    private void Aftermath()
    {
        for (var round = 0; round < MostRounds && outbound.Count > 0; round++)
        {
            var now = clock.GetUtcNow();
            var next = outbound.Min(message => message.At);
            clock.Advance(next > now ? next - now : TimeSpan.Zero);
            events.Clear();
            Exchange(clock.GetUtcNow());
        }
    }

    /// <summary>Everything that is due now: the clients read and answer, late requests land, faults happen.</summary>
    private void Exchange(DateTimeOffset now)
    {
        foreach (var happening in events.Where(happening => happening.At <= now).ToList())
        {
            events.Remove(happening);
            happening.Act();
        }

        for (var pass = 0; pass < 8; pass++)
        {
            var any = false;
            foreach (var landing in outbound.Where(message => message.At <= now).ToList())
            {
                outbound.Remove(landing);
                any = true;
                if (clients[landing.Account] is { IsConnected: true } client && links[landing.Account].Connection == landing.Connection)
                    client.Arrived(landing.Message);
            }

            foreach (var client in clients.Values.Where(client => client.IsConnected))
            {
                foreach (var reply in client.Read(now).Concat(client.Act(now)))
                {
                    any = true;
                    Request(client.Account, reply, now);
                }
            }

            foreach (var landing in inFlight.Where(message => message.At <= now).ToList())
            {
                inFlight.Remove(landing);
                any = true;
                Arrive(landing.Account, landing.Message);
            }

            if (!any)
                break;
        }
    }

    /// <summary>A request on its way: with faults, some are lost, late, sent twice, or overtaken by the next.</summary>
    private void Request(int account, byte[] message, DateTimeOffset now)
    {
        if (!hasFaults || IsJoin(message))
        {
            Arrive(account, message);
            return;
        }

        switch (random.Next(100))
        {
            case < 3:
                return;
            case < 8:
                inFlight.Add((now + TimeSpan.FromMilliseconds(random.Next(200, 3000)), account, message));
                return;
            case < 11:
                Arrive(account, message);
                Arrive(account, message);
                return;
            case < 14 when !heldBack.ContainsKey(account):
                heldBack[account] = message;
                return;
        }

        Arrive(account, message);
        if (heldBack.Remove(account, out var overtaken))
            Arrive(account, overtaken);
    }

    private bool IsJoin(byte[] message) => wire.UnpackMessage(message) is InterfaceAdapters.Contract.GameRoom.Interfaces.JoinToRoomRequest;

    private void Arrive(int account, byte[] message)
    {
        var unpacked = wire.UnpackMessage(message)!;
        // The tokens are drawn afresh on each run, so the fingerprint takes what was asked, by whom and when, without them.
        var asked = unpacked.GetType().GetField("request")?.GetValue(unpacked);
        fingerprint.AppendData(Encoding.UTF8.GetBytes($"{clock.GetTimestamp()} {account} {unpacked.GetType().Name} "));
        if (asked is not null)
            fingerprint.AppendData(wire.PackMessage(asked));
        rooms.Receive(account, unpacked);
    }

    private void PlanFaults()
    {
        var start = clock.GetUtcNow();
        foreach (var client in clients.Values)
        {
            // Most seats keep their link; some drop once, and a few again and again, now and then for a mere blink that
            // lands on what was on its way.
            var drops = random.Next(6) switch { < 3 => 0, < 5 => 1, _ => random.Next(2, 6) };
            var away = start;
            for (var drop = 0; drop < drops; drop++)
            {
                away += TimeSpan.FromSeconds(drop == 0 && random.Next(5) == 0 ? random.Next(0, 30) : random.Next(30, 1200));
                var back = away + TimeSpan.FromSeconds(random.Next(4) == 0 ? Between(0.01, 1) : random.Next(5, 120));
                events.Add((away, () =>
                {
                    client.IsConnected = false;
                    links[client.Account].Connection++;
                    rooms.Disconnected(client.Account);
                }
                ));
                events.Add((back, () =>
                {
                    client.IsConnected = true;
                    rooms.Connected(client.Account);
                }
                ));
                away = back;
            }
        }

        if (random.Next(4) == 0)
        {
            var leaver = clients.Values.ElementAt(random.Next(clients.Count));
            events.Add((start + TimeSpan.FromSeconds(random.Next(120, 1800)), () =>
            {
                if (!leaver.IsConnected || leaver.Exit() is not { } exit)
                    return;
                leaver.HasLeft = true;
                Arrive(leaver.Account, exit);
            }
            ));
        }
    }

    /// <summary>Where a client's view of the match differs from the server's, and whether the gems add up.</summary>
    private IEnumerable<string> Disagreements(Room room, Guid match, Dictionary<int, int> gemsBefore)
    {
        if (room.Winner == TeamsideRole.None)
            yield break;
        var playing = room.Playing.ToHashSet();
        foreach (var client in clients.Values)
        {
            var seat = room.SeatOf(client.Account);
            // A client that was away when the match ended finds no match to come back to, even if its link came back just
            // before and its join was still on its way.
            if (!client.IsConnected || room.AwaySince(seat) is not null)
                continue;
            if (client.Result is not { } result || !client.HasEnded)
            {
                yield return $"Seat {seat} never heard the result and the end";
                continue;
            }

            if (client.Brain?.View is not { } view)
            {
                yield return $"Seat {seat} has no table";
                continue;
            }

            if (!view.Playing.ToHashSet().SetEquals(playing))
                yield return $"Seat {seat} holds [{string.Join(' ', view.Playing)}] in the game; the server, [{string.Join(' ', playing)}]";
            if (view.Seat.Role != room.RoleOf(seat) && !(IsCitizen(view.Seat.Role) && IsCitizen(room.RoleOf(seat))))
                yield return $"Seat {seat} holds {view.Seat.Role}; the server, {room.RoleOf(seat)}";
            if (SideOf(result.side) != room.Winner)
                yield return $"Seat {seat} heard that {result.side} won; the server, {room.Winner}";
            // The end turns every card over: each must be the one that the server dealt.
            foreach (var shown in result.rolePlayers ?? [])
            {
                var role = Kessik.Backend.GameServer.Phases.RoleTypes.RoleOf(shown.Role);
                if (role != room.RoleOf(shown.PlayerId) && !(IsCitizen(role) && IsCitizen(room.RoleOf(shown.PlayerId))))
                    yield return $"Seat {seat} was shown {role} for seat {shown.PlayerId}; the server dealt {room.RoleOf(shown.PlayerId)}";
            }
        }

        var kept = store.Query(
            $"SELECT player_id, sum(gems) FROM match_purchases WHERE match_id = {match.ToString()} AND state = 'kept' GROUP BY player_id",
            row => (Account: row.GetInt32(0), Gems: row.GetInt32(1))).ToDictionary(row => row.Account, row => row.Gems);
        var open = store.Scalar<int>($"SELECT count(*) FROM match_purchases WHERE match_id = {match.ToString()} AND state = 'open'");
        if (open > 0)
            yield return $"{open} bids are still open after the match";
        foreach (var (account, before) in gemsBefore)
        {
            var spent = before - wallets.Balance(account, Currency.Gem);
            if (spent != kept.GetValueOrDefault(account))
                yield return $"Account {account} spent {spent} gems; its kept purchases come to {kept.GetValueOrDefault(account)}";
        }
    }

    private double Between(double least, double most) => least + random.NextDouble() * (most - least);

    private static bool IsCitizen(RoleList role) => role is RoleList.NormalCitizen1 or RoleList.NormalCitizen2;

    private static TeamsideRole SideOf(GameRules.Application.Contract.Boundary.Output.Responses.WinnerSide side) => side switch
    {
        GameRules.Application.Contract.Boundary.Output.Responses.WinnerSide.Rizov => TeamsideRole.Rizov,
        GameRules.Application.Contract.Boundary.Output.Responses.WinnerSide.Citizen => TeamsideRole.Citizen,
        _ => TeamsideRole.Independent,
    };

    private sealed record Outbound(DateTimeOffset At, int Account, int Connection, byte[] Message);

    /// <summary>The server's side of one account's link: how slow it is, and which of its connections is the current one.</summary>
    private sealed class ServerLink(double latency)
    {
        public double Latency => latency;

        public int Connection { get; set; }

        public DateTimeOffset LastArrival { get; set; }
    }
}
