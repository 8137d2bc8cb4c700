using Kessik.Dev.Soak;
using Kessik.Dev.Soak.ServerRun;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios;

public sealed class SoakTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Matches_of_bots_finish_in_agreement_and_without_errors(bool hasFaults)
    {
        using var failures = new StringWriter();

        var report = SoakReport.Play(matches: 8, firstSeed: 1, hasFaults, failures);

        Assert.True(report.IsClean, failures.ToString());
        Assert.StartsWith("""{"matches":8,"finished":8,"diverged":0,"errors":0,"wins":{"rizov":""", report.ToJson());
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        static string Play(int seed) => new SoakMatch(seed, hasFaults: true).Play().Fingerprint;

        Assert.Equal(Play(21), Play(21));
    }

    [Fact]
    public void A_player_alone_among_bots_plays_a_day_at_the_players_table_as_briskly_as_at_the_servers()
    {
        // The soak's tables are of one person among bots but for every fourth seed, where people sit together.
        var alone = new[] { 1, 2, 3, 5, 6, 7 }.Select(seed => new SoakMatch(seed, hasFaults: false).Play()).ToList();
        var atTheServers = ServerRunSoak.Play(matches: 6, firstSeed: 1, hasFaults: false, TextWriter.Null);

        var players = new SoakReport(alone, TimeSpan.Zero).MinutesPerDay;
        Assert.True(players <= 1.2 * atTheServers.MinutesPerDay,
            $"A day took {players:0.00} minutes at the players' table, {atTheServers.MinutesPerDay:0.00} at the server's.");
    }

    [Fact]
    public void A_night_ends_once_its_choices_are_made_where_the_player_is_alone_but_keeps_its_length_where_people_sit_together()
    {
        static (List<double> Parts, float Length) CitizensParts(int seed)
        {
            var match = new SoakMatch(seed, hasFaults: false);
            Assert.Empty(match.Play().Faults);
            var game = match.Agents[0].Bot.Game!;
            var starts = game.commandManager.History.Select(past => past.Payload)
                .OfType<WaitForNightActionsCommandData>().ToList();
            List<double> parts = [.. starts.Zip(starts.Skip(1)).Where(pair => pair.First.nightNumber == NightNumber.Citizen)
                .Select(pair => (pair.Second.utcNow - pair.First.utcNow).TotalSeconds)];
            return (parts, game.GetPartOfTheNightTime(NightNumber.Citizen));
        }

        // The citizens' part runs from its start to the Ocean's, whose waking lies between them.
        var (together, length) = CitizensParts(8);
        Assert.NotEmpty(together);
        Assert.All(together, seconds => Assert.True(seconds >= length, $"A part of {seconds} s at a table of people."));
        Assert.Contains(CitizensParts(6).Parts, seconds => seconds < length / 2);
    }

    /// <summary>
    /// In this match a player comes back in the night, is counted in step once the host has sent their snapshot, and is made
    /// host when the host drops out before that snapshot is restored; the relay then asks them for the snapshot of another
    /// who has come back. Sent from the empty table, it would leave that player before the first day for the rest of the match.
    /// </summary>
    [Fact]
    public void A_host_that_has_just_come_back_answers_another_newcomer_from_the_match_and_not_from_an_empty_table()
    {
        var outcome = new SoakMatch(seed: 73030, hasFaults: true).Play();

        Assert.Empty(outcome.Faults);
    }

    [Fact]
    public void An_agent_that_drifts_an_error_and_a_hang_are_each_caught()
    {
        static MatchOutcome Sabotage(Action<SoakMatch> harm)
        {
            var match = new SoakMatch(seed: 2, hasFaults: false);
            match.Scheduler.After(60, () => harm(match));
            return match.Play();
        }

        var drifted = Sabotage(match => match.Agents[5].Bot.Game!.playerController.AddSpectator(3));
        Assert.Contains("player5", Assert.Single(drifted.Disagreements));

        Assert.Single(Sabotage(_ => throw new InvalidOperationException()).Errors);

        // A command that never finishes holds the host's queue.
        Assert.NotNull(Sabotage(match => match.Agents[0].Bot.Game!.commandManager.AddCommand(new NullCommand())).Stall);
    }
}
