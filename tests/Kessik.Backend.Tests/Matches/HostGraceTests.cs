using Kessik.Backend.Bots;
using Kessik.Backend.Relay;
using Kessik.Engine.Headless;
using Kessik.HostRun.Content;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Tests.Matches;

public sealed class HostGraceTests
{
    /// <summary>
    /// Past a countdown's end the host waits for answers still on their way: a moment where one person sits among bots, who
    /// have all answered by then, and the whole grace where people sit together.
    /// </summary>
    [Theory]
    [InlineData(1, Beats.LoneHostGrace)]
    [InlineData(2, Beats.HostGrace)]
    public void The_host_timer_outlasts_a_countdown_by_a_moment_only_where_one_person_sits_among_bots(int people, float grace)
    {
        var clock = new VirtualClock(new DateTimeOffset(2025, 3, 21, 18, 0, 0, TimeSpan.Zero));
        var random = new Random(5);
        bool IsPerson(int seat) => seat >= 12 - people;
        // A bot holds no account, and so no positive id, as the match-maker seats them.
        var handler = new MatchHandler(
            [.. Enumerable.Range(0, 12).Select(id =>
                new MatchSeat(new($"n{id}", "1", IsPerson(id) ? 1000 + id : -2 - id, $"p{id}"), IsBot: !IsPerson(id)))],
            clock);
        var keys = new KeyContaioner("a key", new byte[16]);
        var bots = Enumerable.Range(0, 12).Where(id => !IsPerson(id))
            .Select(id => new Bot(handler, $"p{id}", keys, clock, random.Next())).ToList();
        bots.ForEach(bot => bot.Join());
        var players = Enumerable.Range(0, 12).Where(IsPerson)
            .Select(id => new Player(handler, $"p{id}", clock, random.Next(), isRejoining: false)).ToList();
        players.ForEach(player => player.Transport.Join());

        for (var tick = 0; tick < 600 && players.Exists(player => player.Step is null); tick++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.1));
            handler.Tick();
            foreach (var bot in bots.Where(bot => bot.TimeUntilDue <= TimeSpan.Zero))
                bot.Tick();
            players.ForEach(player => player.Context.Tick());
        }

        Assert.All(players, player => Assert.Equal(grace, Assert.IsType<Func<float>>(player.Ports.Grace)()));
    }
}
