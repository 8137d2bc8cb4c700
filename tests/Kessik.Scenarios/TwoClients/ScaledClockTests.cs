/*
 * Checks by real waiting and wall-clock readings that a clock's time follows from its start and
 * its pace changes alone, and that a timer already pending follows a change of pace.
 */
using Kessik.Desktop.Play;

namespace Kessik.Scenarios.TwoClients;

/// <summary>The clock that the processes of a shared table keep alike.</summary>
public sealed class ScaledClockTests
{
    [Fact]
    public void Clocks_from_the_same_moment_with_the_same_changes_tell_the_same_time()
    {
        var since = DateTimeOffset.UtcNow - TimeSpan.FromSeconds(10);
        var early = new ScaledClock(1, since);
        early.Change(since + TimeSpan.FromSeconds(5), 10);
        var late = new ScaledClock(1, since);
        late.Change(since + TimeSpan.FromSeconds(5), 10);

        // Five seconds at the wall's pace, and five at ten times that.
        var expected = DateTimeOffset.UtcNow + TimeSpan.FromSeconds(45);
        // At pace 10, a tenth of a second on the wall between readings is a whole second here,
        // which uses up the tolerance below.
        var (first, second) = (early.GetUtcNow(), late.GetUtcNow());
        Assert.InRange(second - first, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.InRange(first - expected, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_timer_keeps_its_time_on_the_clock_when_the_pace_changes()
    {
        var clock = new ScaledClock(1);
        using var fired = new ManualResetEventSlim();
        // Read before the timer is created, so the timer's own due time can't be earlier than
        // this.
        var due = clock.GetUtcNow() + TimeSpan.FromSeconds(60);
        var firedAt = DateTimeOffset.MinValue;
        using var timer = clock.CreateTimer(
            _ =>
            {
                // Stored before the event is set, so the waiting test reads the finished value.
                firedAt = clock.GetUtcNow();
                fired.Set();
            },
            null,
            TimeSpan.FromSeconds(60),
            Timeout.InfiniteTimeSpan);

        // At pace 100 the remaining 60 seconds take about 0.6 on the wall; a timer left at the old
        // pace would outlast the 30-second wait.
        clock.Change(DateTimeOffset.UtcNow, 100);
        Assert.True(fired.Wait(TimeSpan.FromSeconds(30)), "The timer did not fire at the faster pace.");
        Assert.True(firedAt >= due, $"It fired at {firedAt:O}, before its time {due:O}.");
    }
}
