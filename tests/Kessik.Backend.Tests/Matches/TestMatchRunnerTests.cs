/*
 * Plays a whole match between scripted seats on a fake clock, then checks that the agents agree
 * with the first one on the winning side and the spectators id.
 */
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.Backend.Tests.Matches;

public sealed class TestMatchRunnerTests
{
    [Fact]
    public void An_offline_match_of_scripted_seats_plays_to_one_ending()
    {
        var time = new FakeTimeProvider();
        var runner = new TestMatchRunner(time, seed: 5);
        runner.TestGame(game => new SilentPorts(game.GetContext().Scheduler).Attach(game));

        // The limit of 100,000 ticks turns a match that never ends into a failed assertion instead
        // of a hang.
        for (var frame = 0; frame < 100_000 && !runner.isGameFinished; frame++)
        {
            // The fake clock moves only here, so it must advance before the tick that acts on the
            // new time.
            time.Advance(TimeSpan.FromSeconds(0.2));
            runner.Tick();
        }

        Assert.True(runner.isGameFinished);
        var host = runner.Agents[0].gameModel;
        Assert.NotEqual(TeamsideRole.None, host.winnerSide);
        Assert.All(runner.Agents, agent =>
        {
            Assert.Equal(host.winnerSide, agent.gameModel.winnerSide);
            Assert.Equal(host.playerController.spectatorsId, agent.gameModel.playerController.spectatorsId);
        });
    }
}
