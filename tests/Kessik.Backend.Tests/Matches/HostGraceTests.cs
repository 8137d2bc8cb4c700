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
        var window = table.OpenWindow(person);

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

    /// <summary>
    /// The person's no puts no hand on their seat, so a window that it completes ends as it comes, with no pause for a
    /// confirmation and no grace; the bots, whose noes are answers too, have said theirs long before the window's end, and the
    /// table shows the raised hands alone.
    /// </summary>
    [Fact]
    public void A_vote_ends_as_the_no_of_the_person_alone_among_bots_comes_and_shows_only_raised_hands()
    {
        var table = new LoneTable(people: 1);
        var person = table.Players[0];
        var window = table.OpenWindow(person);
        var ballots = table.BallotsOn(person, window);
        var handsBefore = person.Ports.HandsShown.Count;
        table.RunUntil(() => table.HaveOthersVoted(person, window, ballots));
        var length = person.Game.gameInfromationController.gameConfig.timersConfig.InitialVote;
        Assert.True(table.Clock.GetUtcNow().UtcDateTime < window.utcNow.AddSeconds(length), "the bots waited out the window");

        person.Say(MessageOpcodes.InitialVote, (0, person.Id, window.toBeVoted));
        var saidAt = table.Clock.GetUtcNow();
        table.RunUntil(() => !ReferenceEquals(person.Step, window));

        Assert.InRange((table.Clock.GetUtcNow() - saidAt).TotalSeconds, 0, Beats.LoneHostGrace);
        Assert.Contains(ballots, cast => cast.Ballot is (0, var voter, _) && voter != person.Id);
        Assert.Contains(ballots, cast => cast.Ballot is (0, var voter, _) && voter == person.Id);
        Assert.Equal(
            ballots.Where(cast => cast.Ballot.vote == 1).Select(cast => cast.Ballot.voter), person.Ports.HandsShown.Skip(handsBefore));
    }

    /// <summary>
    /// Where two people sit, a window keeps its length though both have voted at once, and a bot's no comes at its end, as a
    /// person's does, so that neither the length nor the moment of a no tells anyone who decided when.
    /// </summary>
    [Fact]
    public void Where_two_people_sit_a_window_keeps_its_length_and_a_bots_no_comes_at_its_end()
    {
        var table = new LoneTable(people: 2);
        var person = table.Players[0];
        var window = table.OpenWindow(person);
        var ballots = table.BallotsOn(person, window);
        foreach (var player in table.Players.Where(player => player.Game.CanCastInitialVote(player.Id, window.toBeVoted)))
            player.Say(MessageOpcodes.InitialVote, (1, player.Id, window.toBeVoted));
        table.RunUntil(() => !ReferenceEquals(person.Step, window));

        var length = person.Game.gameInfromationController.gameConfig.timersConfig.InitialVote;
        var end = window.utcNow.AddSeconds(length);
        Assert.True(table.Clock.GetUtcNow().UtcDateTime >= end, "the window was cut short");
        var noes = ballots.Where(cast => cast.Ballot.vote == 0).ToList();
        Assert.NotEmpty(noes);
        Assert.All(noes, cast => Assert.True(cast.At >= end.AddSeconds(-Tick), $"a no at {cast.At:O}, before {end:O}"));
    }

    /// <summary>
    /// The night's last part is the Ocean's team's talk: where the person is not of that team, nobody in it has anything to
    /// do, and the part is over once shown instead of running its whole length with nobody to act.
    /// </summary>
    [Fact]
    public void The_nights_last_part_ends_at_once_where_the_person_alone_among_bots_is_not_of_the_Oceans_team()
    {
        var table = new LoneTable(people: 1);
        var person = table.Players[0];
        WaitForThirdPartOfTheNightActionsCommandData? part = null;
        table.RunUntil(() => (part = person.Step as WaitForThirdPartOfTheNightActionsCommandData) is not null);
        Assert.NotNull(part);
        Assert.DoesNotContain(person.Id, person.Table.GetOceanList());
        var shownAt = table.Clock.GetUtcNow();
        table.RunUntil(() => !ReferenceEquals(person.Step, part));

        var length = person.Game.gameInfromationController.gameConfig.timersConfig.NightPart_3;
        Assert.InRange((table.Clock.GetUtcNow() - shownAt).TotalSeconds, 0, length / 3.0);
    }

    private const double Tick = 0.1;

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

        /// <summary>
        /// A candidate's window after the first, on whom the player may vote, whose window the bots open as the host does:
        /// the first comes to them after the vote's announcement, which a screen with nobody at it cuts short.
        /// </summary>
        public WaitForInitialVoteCommandData OpenWindow(Player player)
        {
            WaitForInitialVoteCommandData? window = null;
            RunUntil(() =>
            {
                if (player.Step is null)
                    return false;
                var history = player.Executed<CommandData>();
                var sinceAnnounced = history.Skip(history.FindLastIndex(command => command is AnnounceStartVoteCommandData));
                window = player.Step as WaitForInitialVoteCommandData;
                return window is not null && sinceAnnounced.OfType<WaitForInitialVoteCommandData>().Count() >= 2
                    && player.Game.CanCastInitialVote(player.Id, window.toBeVoted);
            });
            return Assert.IsType<WaitForInitialVoteCommandData>(window);
        }

        /// <summary>The ballots on the window's candidate as the player's table takes them, each with the moment it did.</summary>
        public List<(DateTime At, (int vote, int voter, int candidate) Ballot)> BallotsOn(Player player, WaitForInitialVoteCommandData window)
        {
            var ballots = new List<(DateTime, (int, int, int))>();
            player.Executing += command =>
            {
                if (ReferenceEquals(player.Step, window) && command is UpdateInitialVotesCommandData cast
                    && cast.voteOfPlayerToPlayer.candidate == window.toBeVoted)
                    ballots.Add((Clock.GetUtcNow().UtcDateTime, cast.voteOfPlayerToPlayer));
            };
            return ballots;
        }

        /// <summary>Whether every seat but the player's that may vote on the candidate has.</summary>
        public bool HaveOthersVoted(
            Player player, WaitForInitialVoteCommandData window, List<(DateTime At, (int vote, int voter, int candidate) Ballot)> ballots) =>
            Enumerable.Range(0, player.Table.players.Count)
                .Where(seat => seat != player.Id && player.Game.CanCastInitialVote(seat, window.toBeVoted))
                .All(seat => ballots.Any(cast => cast.Ballot.voter == seat));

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
