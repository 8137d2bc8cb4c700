using System.Diagnostics;

namespace Kessik.Dev.Bench;

/// <summary>How long something took, time after time. Up to its capacity, noting a time allocates nothing.</summary>
internal sealed class Timings(int capacity)
{
    private readonly List<double> milliseconds = new(capacity);

    public IReadOnlyList<double> Milliseconds => milliseconds;

    /// <summary>Times taken elsewhere, in milliseconds.</summary>
    public static Timings Of(IReadOnlyList<double> milliseconds)
    {
        var timings = new Timings(milliseconds.Count);
        timings.milliseconds.AddRange(milliseconds);
        return timings;
    }

    public void AddSince(long timestamp) => milliseconds.Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    /// <summary>In milliseconds, by nearest rank.</summary>
    public double Percentile(int percent) =>
        milliseconds.Order().ElementAt((int)Math.Ceiling(milliseconds.Count * percent / 100.0) - 1);
}
