/*
 * Sets up a MatchHandler on a fake clock and stands in for the network with Link, which passes
 * calls straight to the handler and records deliveries in order. Connect only makes a link, Join
 * also seats it and asserts success, and JoinAll and Start build on Join. Time moves only when a
 * test moves it, through Pass or the clock itself.
 */
using Kessik.Backend.Relay;
using Kessik.HostRun.Presence;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;

namespace Kessik.Backend.Tests.Relay;

/// <summary>A match handler for the accounts "p0", "p1" and so on, with links that record what they are sent.</summary>
internal sealed class RelayTable
{
    private int connections;

    /// <summary>
    /// The quotes in the names test escaping, and the ids start at 100 so that they cannot be
    /// mistaken for seat numbers. The initializer of Time runs before this body, so the handler
    /// gets a ready clock.
    /// </summary>
    public RelayTable(int seats = 3, params int[] bots) => Handler = new(
        [.. Enumerable.Range(0, seats).Select(id =>
            new MatchSeat(new($"نام \"{id}\"", "7", 100 + id, $"p{id}"), bots.Contains(id)))],
        Time);

    public FakeTimeProvider Time { get; } = new();

    public MatchHandler Handler { get; }

    /// <summary>
    /// The counter goes up even when the join is refused later, so user numbers follow connections
    /// and not seats.
    /// </summary>
    public Link Connect(string account) => new(Handler, new($"user{++connections}", $"{account}___c{connections}"));

    public Link Join(string account)
    {
        var link = Connect(account);
        Assert.Equal(JoinResult.Joined, Handler.Join(link));
        return link;
    }

    public Link[] JoinAll() => [.. Handler.Seats.Select(seat => Join(seat.Player.uuid))];

    /// <summary>Takes the match to just after the deal, with nothing recorded yet.</summary>
    public Link[] Start()
    {
        var links = JoinAll();
        Array.ForEach(links, link => link.Send(142));
        // The host is looked up, since a bot's seat can shift it away from seat 0.
        links[Handler.HostId].Send(1, "deal");
        Array.ForEach(links, link => link.Received.Clear());
        return links;
    }

    public void Pass(TimeSpan time)
    {
        // The clock moves first, so the handler's step sees the new time.
        Time.Advance(time);
        Handler.Tick();
    }

    public sealed class Link(MatchHandler handler, MatchPresence presence) : IMatchLink
    {
        public MatchPresence Presence => presence;

        public List<RelayMessage> Received { get; } = [];

        public int[] Codes => [.. Received.Select(message => message.OpCode)];

        /// <summary>The latest table, a row as "id:previous>current".</summary>
        public string Table => string.Join(' ', JArray.Parse(Last(9090)).Select(row =>
            $"{row["logical_id"]}:{row["prev_user_stat"]}>{row["user_stat"]}"));

        /// <summary>
        /// Throws when no message of that code has come, which fails the test.
        /// </summary>
        public string Last(int opCode) => Received.Last(message => message.OpCode == opCode).Payload;

        public void Deliver(RelayMessage message) => Received.Add(message);

        public void Send(int opCode, string payload = "", MatchPresence[]? targets = null) =>
            handler.Receive(this, opCode, payload, targets);

        public void Leave() => handler.Leave(this);
    }
}
