namespace Kessik.Engine.Headless;

/// <summary>Time that moves only when told to, and knows when its next timer is due. Any thread may use it.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<VirtualTimer> timers = [];
    private long ticks;

    /// <summary>Starts at the real time, so that dates look as they do in play.</summary>
    public VirtualClock() : this(System.GetUtcNow()) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>The zone in which local times are read: the machine's, unless a device elsewhere is played.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public override TimeZoneInfo LocalTimeZone => Zone;

    /// <summary>How long until the next timer fires; null when none is set.</summary>
    public TimeSpan? UntilNextTimer
    {
        get
        {
            lock (gate)
                return Earliest() is { } timer ? new TimeSpan(Math.Max(0, timer.Due - ticks)) : null;
        }
    }

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new VirtualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on, firing the timers on the way in order, on the calling thread.</summary>
    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        var target = GetTimestamp() + span.Ticks;
        while (TakeDue(target) is { } timer)
            timer.Fire();
    }

    private VirtualTimer? Earliest() => timers.Count == 0 ? null : timers.MinBy(timer => timer.Due);

    private VirtualTimer? TakeDue(long target)
    {
        lock (gate)
        {
            var timer = Earliest() is { } earliest && earliest.Due <= target ? earliest : null;
            Interlocked.Exchange(ref ticks, Math.Max(ticks, timer?.Due ?? target));
            if (timer is { Period: > 0 })
                timer.Due += timer.Period;
            else if (timer is not null)
                timers.Remove(timer);
            return timer;
        }
    }

    private sealed class VirtualTimer(VirtualClock clock, Action fire) : ITimer
    {
        private bool isDisposed;

        public Action Fire => fire;
        public long Due { get; set; }
        public long Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                (Due, Period) = (clock.ticks + dueTime.Ticks, period.Ticks);
                if (!isDisposed && dueTime != Timeout.InfiniteTimeSpan)
                    clock.timers.Add(this);
                return !isDisposed;
            }
        }

        public void Dispose()
        {
            isDisposed = true;
            Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
