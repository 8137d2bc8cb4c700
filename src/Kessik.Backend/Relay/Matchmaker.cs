using System.Security.Cryptography;
using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Players;
using Kessik.Engine;

namespace Kessik.Backend.Relay;

/// <param name="OnMatched">Called under the matchmaker's lock. It must only queue.</param>
internal sealed record Ticket(string Id, int PlayerId, string Query, Action<LiveMatch> OnMatched);

/// <summary>Seats people who search with the same query together. After a short wait, bots take the other seats.</summary>
internal sealed class Matchmaker(LiveMatches matches, PlayerStore players, TimeProvider time) : IDisposable
{
    public const int TableSize = 12;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    private readonly Lock gate = new();
    private readonly List<Table> tables = [];

    /// <summary>A player has one ticket: this one takes the place of any other.</summary>
    public void Add(Ticket ticket, Action onAccepted)
    {
        lock (gate)
        {
            Withdraw(other => other.PlayerId == ticket.PlayerId);
            if (tables.Find(table => table.Query == ticket.Query) is not { } table)
            {
                var opened = table = new(ticket.Query);
                opened.Timer = time.CreateTimer(_ => Log.Guard(() => Seat(opened)), null, Patience, Timeout.InfiniteTimeSpan);
                tables.Add(opened);
            }

            table.Tickets.Add(ticket);
            onAccepted();
            if (table.Tickets.Count == TableSize)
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
            var count = tables.Sum(table => table.Tickets.RemoveAll(isMeant));
            tables.FindAll(table => table.Tickets.Count == 0).ForEach(table => Close(table));
            return count > 0;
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
            var random = new Random(RandomNumberGenerator.GetInt32(int.MaxValue));
            var people = table.Tickets.Select(ticket => players.Get(ticket.PlayerId))
                .Select(player => new MatchSeat(new(player.ProfileName, player.Avatar, player.Id, player.Uuid)));

            // No account has a negative id, so a bot is never taken for a player.
            var bots = BotNames.Draw(TableSize - table.Tickets.Count, random)
                .Select((bot, index) =>
                    new MatchSeat(new(bot.Name, bot.AvatarId, -2 - index, $"{Guid.NewGuid()}"), IsBot: true));
            MatchSeat[] seats = [.. people, .. bots];
            random.Shuffle(seats);
            var match = matches.Open(seats, random.Next());
            table.Tickets.ForEach(ticket => ticket.OnMatched(match));
        }
    }

    private sealed class Table(string query)
    {
        public string Query => query;

        public List<Ticket> Tickets { get; } = [];

        public ITimer? Timer { get; set; }
    }
}
