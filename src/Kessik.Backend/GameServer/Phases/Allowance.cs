namespace Kessik.Backend.GameServer.Phases;

/// <summary>
/// How many of something a seat may still do now: up to <see cref="Burst"/> at once, and one more every
/// <see cref="Interval"/>, on the match's clock. What goes beyond it is refused and costs nothing.
/// </summary>
internal sealed class Allowance(int burst, TimeSpan interval)
{
    private double left = burst;
    private DateTimeOffset? counted;

    public int Burst => burst;

    public TimeSpan Interval => interval;

    /// <summary>Spends one, if one is left at <paramref name="now"/>.</summary>
    public bool TrySpend(DateTimeOffset now)
    {
        if (counted is { } since && now > since)
            left = Math.Min(burst, left + (now - since) / interval);
        counted = counted is { } last && last > now ? last : now;
        if (left < 1)
            return false;
        left--;
        return true;
    }
}
