using Kessik.Backend.Bots;
using Kessik.Backend.Relay;
using Kessik.Engine.Headless;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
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
        var table = new LoneTable(people);
        table.RunUntil(() => table.Players.TrueForAll(player => player.Step is not null));

        Assert.All(table.Players, player => Assert.Equal(grace, Assert.IsType<Func<float>>(player.Ports.Grace)()));
    }

    /// <summary>
    /// A vote at a table of one person and bots ends once everyone has voted: two seconds after the person's own hand, which
    /// is what confirms it on their seat, where it waited as long as for a night's typed confirmation, some five seconds,
    /// and so ran most of its window with nobody left to vote.
    /// </summary>
    [Fact]
    public void A_vote_ends_soon_after_the_person_alone_among_bots_has_voted()
    {
        var table = new LoneTable(people: 1);
        var person = table.Players[0];
        // A candidate after the first, whose window the bots open as the host does: the first comes to them after the vote's
        // announcement, which a screen with nobody at it cuts short.
        WaitForInitialVoteCommandData? window = null;
        table.RunUntil(() =>
        {
            if (person.Step is null)
                return false;
            var history = person.Executed<CommandData>();
            var sinceAnnounced = history.Skip(history.FindLastIndex(command => command is AnnounceStartVoteCommandData));
            window = person.Step as WaitForInitialVoteCommandData;
            return window is not null && sinceAnnounced.OfType<WaitForInitialVoteCommandData>().Count() >= 2
                && person.Game.CanCastInitialVote(person.Id, window.toBeVoted);
        });
        Assert.NotNull(window);

        var lastVoteAt = table.Clock.GetUtcNow();
        person.Executing += command =>
        {
            if (command is UpdateInitialVotesCommandData { voteOfPlayerToPlayer.voter: var voter } && voter != person.Id)
                lastVoteAt = table.Clock.GetUtcNow();
        };
        person.Say(MessageOpcodes.InitialVote, (1, person.Id, window.toBeVoted));
        var votedAt = table.Clock.GetUtcNow();
        table.RunUntil(() => !ReferenceEquals(person.Step, window));

        Assert.Contains(person.Executed<UpdateInitialVotesCommandData>(), cast =>
            cast.voteOfPlayerToPlayer.voter == person.Id && cast.voteOfPlayerToPlayer.candidate == window.toBeVoted);
        var endedAt = table.Clock.GetUtcNow();
        var due = Math.Max(Beats.OverlayHold, (lastVoteAt - votedAt).TotalSeconds);
        Assert.InRange((endedAt - votedAt).TotalSeconds, Beats.OverlayHold, due + Beats.LoneHostGrace);
    }

    /// <summary>Twelve seats, the last ones people's and the rest bots', as the match-maker seats them, on a clock of its own.</summary>
    private sealed class LoneTable
    {
        private readonly MatchHandler handler;
        private readonly List<Bot> bots;

        public LoneTable(int people)
        {
            var random = new Random(5);
            bool IsPerson(int seat) => seat >= 12 - people;
            // A bot holds no account, and so no positive id.
            handler = new MatchHandler(
                [.. Enumerable.Range(0, 12).Select(id =>
                    new MatchSeat(new($"n{id}", "1", IsPerson(id) ? 1000 + id : -2 - id, $"p{id}"), IsBot: !IsPerson(id)))],
                Clock);
            var keys = new KeyContaioner("a key", new byte[16]);
            bots = [.. Enumerable.Range(0, 12).Where(id => !IsPerson(id)).Select(id => new Bot(handler, $"p{id}", keys, Clock, random.Next()))];
            bots.ForEach(bot => bot.Join());
            Players = [.. Enumerable.Range(0, 12).Where(IsPerson)
                .Select(id => new Player(handler, $"p{id}", Clock, random.Next(), isRejoining: false))];
            Players.ForEach(player => player.Transport.Join());
        }

        public VirtualClock Clock { get; } = new(new DateTimeOffset(2025, 3, 21, 18, 0, 0, TimeSpan.Zero));

        public List<Player> Players { get; }

        /// <summary>Tenths of a second of the match until the condition holds, for at most an hour of it.</summary>
        public void RunUntil(Func<bool> isDone)
        {
            for (var tick = 0; tick < 36_000 && !isDone(); tick++)
            {
                Clock.Advance(TimeSpan.FromSeconds(0.1));
                handler.Tick();
                foreach (var bot in bots.Where(bot => bot.TimeUntilDue <= TimeSpan.Zero))
                    bot.Tick();
                Players.ForEach(player => player.Context.Tick());
            }
        }
    }
}
