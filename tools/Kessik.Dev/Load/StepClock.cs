using System.Diagnostics;
using Kessik.Backend.GameServer.Rooms;

namespace Kessik.Dev.Load;

/// <summary>
/// The wall clock, which also notes how late each step of a match was: from when a room's timer was due to when its callback,
/// the step and everything it sent, had run. Other timers of the backend keep time as usual and are not noted.
/// </summary>
internal sealed class StepClock : TimeProvider
{
    // Tenths of a millisecond, up to a minute; anything later counts as a minute.
    private const int Buckets = 600_000;

    private readonly long[] counts = new long[Buckets];

    public long Steps => counts.Sum();

    /// <summary>In milliseconds, by nearest rank; zero before any step.</summary>
    public double Percentile(double percent)
    {
        var rank = (long)Math.Ceiling(Steps * percent / 100);
        var seen = 0L;
        for (var bucket = 0; bucket < Buckets; bucket++)
        {
            seen += Volatile.Read(ref counts[bucket]);
            if (seen >= rank && seen > 0)
                return bucket / 10.0;
        }

        return 0;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        IsRooms(callback) ? new StepTimer(this, callback, state, dueTime, period) : base.CreateTimer(callback, state, dueTime, period);

    // A room's callback is its own method, or that of the closure of its constructor.
    private static bool IsRooms(TimerCallback callback) =>
        callback.Method.DeclaringType is { } type && (type == typeof(Room) || type.DeclaringType == typeof(Room));

    private void Note(TimeSpan late)
    {
        var bucket = (int)Math.Clamp(late.TotalMilliseconds * 10, 0, Buckets - 1);
        Interlocked.Increment(ref counts[bucket]);
    }

    /// <summary>A system timer that knows when it was meant to fire.</summary>
    private sealed class StepTimer : ITimer
    {
        private readonly StepClock clock;
        private readonly TimerCallback callback;
        private readonly ITimer timer;
        private long due = long.MaxValue;

        public StepTimer(StepClock clock, TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            (this.clock, this.callback) = (clock, callback);
            timer = System.CreateTimer(Fire, state, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            Change(dueTime, period);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            Volatile.Write(ref due, dueTime == Timeout.InfiniteTimeSpan
                ? long.MaxValue
                : Stopwatch.GetTimestamp() + (long)(dueTime.TotalSeconds * Stopwatch.Frequency));
            return timer.Change(dueTime, period);
        }

        public void Dispose() => timer.Dispose();

        public ValueTask DisposeAsync() => timer.DisposeAsync();

        private void Fire(object? state)
        {
            var wanted = Volatile.Read(ref due);
            callback(state);
            if (wanted != long.MaxValue)
                clock.Note(Stopwatch.GetElapsedTime(wanted));
        }
    }
}
