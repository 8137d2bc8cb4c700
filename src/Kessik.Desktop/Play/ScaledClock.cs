namespace Kessik.Desktop.Play;

/// <summary>
/// The system's clock, run faster: from its origin, every second that passes counts as <c>scale</c> seconds, and the pace can
/// change on the way. Clocks in several processes that start from the same moment and change alike tell the same time.
/// </summary>
internal sealed class ScaledClock : TimeProvider
{
    private readonly Lock gate = new();
    private readonly HashSet<ScaledTimer> timers = [];
    private readonly DateTimeOffset origin;
    private DateTimeOffset wallMark;
    private DateTimeOffset timeMark;
    private double scale;

    /// <summary>From its creation.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale is not positive.</exception>
    public ScaledClock(double scale) : this(scale, System.GetUtcNow()) { }

    /// <summary>From a moment of the wall clock, at which it tells the wall's time.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale is not positive.</exception>
    public ScaledClock(double scale, DateTimeOffset since)
    {
        this.scale = Checked(scale);
        origin = wallMark = timeMark = since;
    }

    public double Scale
    {
        get
        {
            lock (gate)
                return scale;
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return Now;
    }

    public override long GetTimestamp() => (GetUtcNow() - origin).Ticks;

    /// <summary>Runs at another pace from a moment of the wall clock on, which may have passed; the timers keep their times.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale is not positive.</exception>
    public void Change(DateTimeOffset from, double newScale)
    {
        lock (gate)
        {
            (timeMark, wallMark, scale) = (At(from), from, Checked(newScale));
            foreach (var timer in timers)
                timer.Arm();
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ScaledTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private DateTimeOffset Now => At(System.GetUtcNow());

    private static double Checked(double scale) =>
        scale > 0 ? scale : throw new ArgumentOutOfRangeException(nameof(scale), "The clock must run forward.");

    private DateTimeOffset At(DateTimeOffset wall) => timeMark + (wall - wallMark) * scale;

    /// <summary>A system timer, set again whenever the pace changes so that it fires at its time on this clock.</summary>
    private sealed class ScaledTimer : ITimer
    {
        private readonly ScaledClock clock;
        private readonly Action fire;
        private readonly ITimer inner;
        private DateTimeOffset? due;
        private TimeSpan period;
        private bool isDisposed;

        public ScaledTimer(ScaledClock clock, Action fire)
        {
            (this.clock, this.fire) = (clock, fire);
            inner = System.CreateTimer(_ => Fire(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                if (isDisposed)
                    return false;
                (due, this.period) = (dueTime == Timeout.InfiniteTimeSpan ? null : clock.Now + dueTime, period);
                Arm();
                return true;
            }
        }

        /// <summary>Call with the clock's lock held.</summary>
        public void Arm()
        {
            if (due is not { } at)
            {
                clock.timers.Remove(this);
                inner.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                return;
            }

            clock.timers.Add(this);
            // Rounded up, since a system timer counts in whole milliseconds and would otherwise fire again and again too soon.
            var wait = Math.Ceiling(Math.Max(0, ((at - clock.Now) / clock.scale).TotalMilliseconds));
            inner.Change(TimeSpan.FromMilliseconds(wait), Timeout.InfiniteTimeSpan);
        }

        public void Dispose()
        {
            lock (clock.gate)
            {
                isDisposed = true;
                due = null;
                clock.timers.Remove(this);
            }

            inner.Dispose();
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }

        private void Fire()
        {
            lock (clock.gate)
            {
                if (due is not { } at || isDisposed)
                    return;
                var now = clock.Now;
                if (now < at)
                {
                    // A system timer may fire a little early; this clock's time is what counts.
                    Arm();
                    return;
                }

                due = period > TimeSpan.Zero && period != Timeout.InfiniteTimeSpan ? Max(at + period, now) : null;
                Arm();
            }

            fire();
        }

        private static DateTimeOffset Max(DateTimeOffset one, DateTimeOffset other) => one > other ? one : other;
    }
}
