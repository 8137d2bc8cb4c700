using Kessik.Backend.Bots;
using Kessik.Backend.Bots.Staging;
using Kessik.Backend.Relay;
using Kessik.Engine.Headless;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Tests.Matches;

public sealed class IdlePlayerTests
{
    // The longest of hundreds of such tables.
    private const int MostDays = 20;

    /// <summary>
    /// A player who hosts and never answers, at a table of eleven bots; a test's table may have them spare the player. Where
    /// the only ones who could still leave were the idle player or the rizov's allies, these tables went on for ever.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(22, true)]
    [InlineData(24, true)]
    [InlineData(46, true)]
    [InlineData(12, false)]
    [InlineData(101, false)]
    [InlineData(121, false)]
    public void A_table_of_bots_comes_to_a_result_around_a_player_who_never_answers(int seed, bool isSpared)
    {
        var clock = new VirtualClock(new DateTimeOffset(2025, 3, 21, 18, 0, 0, TimeSpan.Zero));
        var random = new Random(seed);
        var handler = new MatchHandler(
            [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"n{id}", "1", 1000 + id, $"p{id}"), IsBot: id != 0))],
            clock);
        var player = new Player(handler, "p0", clock, random.Next(), isRejoining: false);
        player.Transport.Join();
        var staging = isSpared ? TableStaging.Of(spared: new HashSet<int>([0]), accused: null) : null;
        var keys = new KeyContaioner("a key", new byte[16]);
        List<Bot> bots =
            [.. Enumerable.Range(1, 11).Select(id => new Bot(handler, $"p{id}", keys, clock, random.Next()) { Staging = staging })];
        bots.ForEach(bot => bot.Join());

        var limit = clock.GetUtcNow().AddHours(4);
        while (handler.Result is null && clock.GetUtcNow() < limit)
        {
            var due = bots.Select(bot => bot.TimeUntilDue).Append(handler.TimeUntilDue).Append(player.Context.TimeUntilDue).Min();
            clock.Advance(due is { } soon && soon < TimeSpan.FromSeconds(1) ? soon : TimeSpan.FromSeconds(1));
            handler.Tick();
            foreach (var bot in bots.Where(bot => bot.TimeUntilDue <= TimeSpan.Zero))
                bot.Tick();
            player.Context.Tick();
        }

        Assert.NotNull(handler.Result);
        Assert.InRange(bots[0].Game!.dayCounter, 1, MostDays);
    }
}
