namespace Kessik.Desktop;

/// <summary>
/// The machine's clock, a whole number of days ahead: a backend served on it lives those days later, as a player who comes
/// back each day would find it. Its timers run at the machine's pace.
/// </summary>
internal sealed class AheadClock(int days) : TimeProvider
{
    private readonly TimeSpan lead = TimeSpan.FromDays(days);

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + lead;

    public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;
}
