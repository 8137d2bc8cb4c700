using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Engine;
using Kessik.HostRun.Content;

namespace Kessik.Backend.Relay;

/// <param name="Query">None for a game master, who sits at any table of a kind that has one.</param>
/// <param name="OnMatched">Called under the matchmaker's lock. It must only queue.</param>
internal sealed record Ticket(string Id, int PlayerId, string? Query, MatchKind Kind, Action<LiveMatch> OnMatched)
{
    public bool IsGod => Query is null;

    /// <summary>What the player paid to search; it is given back when the ticket goes before it is seated.</summary>
    public int Entry => IsGod ? Kind.GodCost ?? 0 : Kind.EntryCost;

    /// <summary>The entry as the settlement wrote it down, once it is paid.</summary>
    public long EntryId { get; set; }
}

/// <summary>
/// Seats people who search with the same query together. After a short wait, bots take the other seats, and the game
/// master's seat of a kind that has one. Every seated person has paid the entry once, when the ticket was taken.
/// </summary>
/// <param name="draws">Tables drawn alike on every run; by default each draws its own.</param>
internal sealed class Matchmaker(
    LiveMatches matches, PlayerStore players, MatchSettlement settlement, TimeProvider time, TableDraws? draws = null) : IDisposable
{
    public const int TableSize = MatchRules.TableSize;

    /// <summary>Bots take the empty seats this long after the first ticket.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    private readonly Lock gate = new();
    private readonly List<Table> tables = [];

    /// <summary>The kind of match that a query asks for: the simple one unless it names another.</summary>
    public static MatchKind KindOf(IReadOnlyDictionary<string, double>? numbers)
    {
        var id = numbers?.GetValueOrDefault("matchType") ?? MatchTypes.Simple.Id;
        return MatchTypes.All.FirstOrDefault(kind => kind.Id == (int)id && kind != MatchTypes.Friendly && !kind.IsServerRun) ?? MatchTypes.Simple;
    }

    /// <summary>A player has one ticket: this one takes the place of any other.</summary>
    /// <exception cref="Meta.ApiException">The player cannot pay the entry; no ticket is taken.</exception>
    public void Add(Ticket ticket, Action onAccepted)
    {
        lock (gate)
        {
            Withdraw(other => other.PlayerId == ticket.PlayerId);
            ticket.EntryId = settlement.Charge(ticket.PlayerId, ticket.Entry);
            var table = ticket.IsGod
                ? tables.Find(table => table.Kind.GodCost is not null && table.God is null)
                : tables.Find(table => table.Query == ticket.Query || (table.Query is null && table.Kind == ticket.Kind));
            if (table is null)
            {
                var opened = table = new(ticket.Query, ticket.Kind);
                opened.Timer = time.CreateTimer(_ => Log.Guard(() => Seat(opened)), null, Patience, Timeout.InfiniteTimeSpan);
                tables.Add(opened);
            }

            if (ticket.IsGod)
                table.God = ticket;
            else
            {
                table.Query ??= ticket.Query;
                table.Tickets.Add(ticket);
            }

            onAccepted();
            if (table.Tickets.Count == TableSize && (table.Kind.GodCost is null || table.God is not null))
                Seat(table);
        }
    }

    /// <returns>Whether the ticket was still waiting.</returns>
    public bool Remove(Ticket ticket) => Withdraw(other => other == ticket);

    public void Dispose() => Withdraw(_ => true);

    private bool Withdraw(Predicate<Ticket> isMeant)
    {
        lock (gate)
        {
            var withdrawn = new List<Ticket>();
            foreach (var table in tables)
            {
                withdrawn.AddRange(table.Tickets.FindAll(isMeant));
                table.Tickets.RemoveAll(isMeant);
                if (table.God is { } god && isMeant(god))
                    (table.God, withdrawn) = (null, [.. withdrawn, god]);
            }

            withdrawn.ForEach(ticket => settlement.Refund(ticket.EntryId));
            tables.FindAll(table => table.Tickets.Count == 0 && table.God is null).ForEach(table => Close(table));
            return withdrawn.Count > 0;
        }
    }

    private bool Close(Table table)
    {
        table.Timer?.Dispose();
        return tables.Remove(table);
    }

    private void Seat(Table table)
    {
        lock (gate)
        {
            if (!Close(table))
                return;
            var random = new Random(draws?.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
            var hasGodSeat = table.Kind.GodCost is not null;
            var needsBotGod = hasGodSeat && table.God is null;

            List<(MatchSeat Seat, Ticket? Ticket)> people = [.. table.Tickets.Select(ticket => (SeatOf(ticket.PlayerId), (Ticket?)ticket))];
            var god = table.God is { } master ? SeatOf(master.PlayerId) : null;
            var taken = people.Select(person => person.Seat).Append(god).Select(seat => (seat?.Player.profileName, seat?.Player.avatarId));

            // No account has a negative id, so a bot is never taken for a player; nor does a bot go by a player's name or face.
            var bots = new Queue<MatchSeat>(BotNames.Beside(taken, random)
                .Take(TableSize - table.Tickets.Count + (needsBotGod ? 1 : 0))
                .Select((bot, index) => new MatchSeat(new(bot.Name, bot.AvatarId, -2 - index, $"{Guid.NewGuid()}"), IsBot: true)));
            List<(MatchSeat Seat, Ticket? Ticket)> players =
            [
                .. people,
                .. Enumerable.Range(0, TableSize - table.Tickets.Count).Select(_ => (bots.Dequeue(), (Ticket?)null)),
            ];
            random.Shuffle(CollectionsMarshal.AsSpan(players));
            if (draws?.FirstSeat is { } seat)
            {
                var first = players.FindIndex(player => player.Ticket == table.Tickets[0]);
                (players[first], players[seat]) = (players[seat], players[first]);
            }

            // The game master sits last, in the seat after the twelve players'.
            if (hasGodSeat)
                players.Add(god is not null ? (god, table.God) : (bots.Dequeue(), null));

            var match = matches.Open([.. players.Select(player => player.Seat)], random.Next(), draws);
            settlement.Seat([.. from player in players where player.Ticket is not null select player.Ticket.EntryId], match.Id);
            match.Settled = settlement.Follow(match, table.Kind, [.. players.Select(player => player.Ticket?.PlayerId)]);
            players.ForEach(player => player.Ticket?.OnMatched(match));
        }
    }

    private MatchSeat SeatOf(int playerId)
    {
        var player = players.Get(playerId);
        return new(new(player.ProfileName, player.Avatar, player.Id, player.Uuid));
    }

    private sealed class Table(string? query, MatchKind kind)
    {
        public string? Query { get; set; } = query;

        public MatchKind Kind => kind;

        public List<Ticket> Tickets { get; } = [];

        public Ticket? God { get; set; }

        public ITimer? Timer { get; set; }
    }
}
