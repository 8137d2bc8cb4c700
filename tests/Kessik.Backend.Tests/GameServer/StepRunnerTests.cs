/*
 * Checks that a script may stop its own StepRunner from within a nested part: the outer script
 * does not resume, no deadline remains, and a later Advance does no harm.
 */
using Kessik.Backend.GameServer.Phases;

namespace Kessik.Backend.Tests.GameServer;

public class StepRunnerTests
{
    [Fact]
    public void A_script_that_ends_itself_from_within_a_part_stops_there_without_a_fault()
    {
        var start = DateTimeOffset.UnixEpoch;
        var after = false;
        // Inner captures this variable before the runner exists; iterators run lazily, so it is
        // set by then.
        StepRunner runner = null!;

        IEnumerable<Step> Inner()
        {
            yield return Step.Until(start.AddSeconds(1));
            // As a match that runs past its last day calls itself off.
            runner.Stop();
        }

        IEnumerable<Step> Script()
        {
            yield return Step.Run(Inner());
            after = true;
        }

        runner = new StepRunner(Script());
        runner.Advance(start);
        Assert.False(runner.IsOver);

        runner.Advance(start.AddSeconds(2));
        Assert.True(runner.IsOver);
        Assert.False(after);
        Assert.Null(runner.Deadline);
        runner.Advance(start.AddSeconds(3));
    }
}
