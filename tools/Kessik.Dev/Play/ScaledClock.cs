/*
 * Both readings stretch the real time since creation by the scale, while timers are shortened by
 * it, so code that waits and code that measures agree.
 */
namespace Kessik.Dev.Play;

/// <summary>The system's clock, run faster: from its creation, every second that passes counts as <c>scale</c> seconds.</summary>
internal sealed class ScaledClock : TimeProvider
{
    private readonly double scale;
    private readonly long origin = System.GetTimestamp();
    private readonly DateTimeOffset start = System.GetUtcNow();

    /// <exception cref="ArgumentOutOfRangeException">The scale is not positive.</exception>
    public ScaledClock(double scale) =>
        this.scale = scale > 0 ? scale : throw new ArgumentOutOfRangeException(nameof(scale), "The clock must run forward.");

    public override long TimestampFrequency => System.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks((long)(System.GetElapsedTime(origin).Ticks * scale));

    /// <summary>
    /// The frequency stays the system's, so at scale 10 one real second reads as ten.
    /// </summary>
    public override long GetTimestamp() => origin + (long)((System.GetTimestamp() - origin) * scale);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        System.CreateTimer(callback, state, Shrink(dueTime), Shrink(period));

    /// <summary>
    /// At scale 10, one second becomes 100 ms. Infinite and zero keep their special meanings, and
    /// the floor of one tick stops a tiny span from rounding down to zero.
    /// </summary>
    private TimeSpan Shrink(TimeSpan span) =>
        span == Timeout.InfiniteTimeSpan || span <= TimeSpan.Zero ? span : TimeSpan.FromTicks(Math.Max(1, (long)(span.Ticks / scale)));
}
