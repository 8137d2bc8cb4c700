/*
 * Tests the scheduler on a fake clock moved by hand, so nothing runs until a test calls Step. The
 * actions write their names into the shared list ran, whose order the tests then assert. The last
 * test covers which clock a match context uses.
 */
using Kessik.HostRun.Context;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.HostRun.Tests.Context;

public sealed class MatchSchedulerTests
{
    private readonly FakeTimeProvider time = new();
    private readonly List<string> ran = [];

    [Fact]
    public void A_driver_can_jump_from_deadline_to_deadline()
    {
        var scheduler = new MatchScheduler(time);
        scheduler.After(28.2f, () => ran.Add("late"));
        scheduler.After(1, () => ran.Add("cancelled")).Cancel();
        // Registered ahead of two waits with the same deadline, so both must still run after this
        // one has thrown.
        scheduler.After(3, () => throw new InvalidOperationException("must not stop the step"));
        var first = scheduler.After(3, () => ran.Add("first"));
        scheduler.After(3, () => ran.Add("second"));
        Assert.Equal(TimeSpan.FromSeconds(3), scheduler.TimeUntilDue);

        var steps = 0;
        // Each pass moves the clock exactly to the next deadline, first 3 seconds and then 25.2
        // more, which makes two steps. The limit of 10 ends the loop if a deadline never clears.
        for (; scheduler.TimeUntilDue is { } due && steps < 10; steps++)
        {
            time.Advance(due);
            scheduler.Step();
        }

        Assert.Equal(["first", "second", "late"], ran);
        Assert.Equal(2, steps);
        Assert.False(first.IsPending);
    }

    [Fact]
    public void Posted_work_runs_before_waits_and_what_a_step_adds_is_left_for_the_next()
    {
        var scheduler = new MatchScheduler(time);
        scheduler.After(-1, () =>
        {
            ran.Add("wait");
            scheduler.After(0, () => ran.Add("next wait"));
        });
        scheduler.Post(() =>
        {
            ran.Add("post");
            scheduler.Post(() => ran.Add("next post"));
        });

        scheduler.Step();
        Assert.Equal(["post", "wait"], ran);
        Assert.Equal(TimeSpan.Zero, scheduler.TimeUntilDue);
        scheduler.Step();
        Assert.Equal(["post", "wait", "next post", "next wait"], ran);
    }

    [Fact]
    public void A_context_measures_by_the_servers_clock_but_reports_unix_time_by_its_own()
    {
        var context = new MatchContext(time, seed: 1) { ServerOffset = () => TimeSpan.FromSeconds(90) };
        var sentByServerClock = time.GetUtcNow().UtcDateTime.AddSeconds(-95);

        // The offset is taken off the local time: now - 90 less the sent time of now - 95 gives 5.
        Assert.Equal(5, context.GetSecondDiff(sentByServerClock));
        Assert.Equal(time.GetUtcNow().ToUnixTimeSeconds(), context.GetCurrentUnixTime());
    }
}
