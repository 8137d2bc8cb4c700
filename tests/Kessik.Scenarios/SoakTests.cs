using Kessik.Dev.Soak;
using Kessik.HostRun.Flow;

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
