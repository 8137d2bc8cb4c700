using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kessik.Dev.Bench;

/// <summary>
/// How long something took, time after time, and of each time how long its thread stood waiting for a processor that other
/// work held (the scheduler's, not ours). Up to its capacity, noting a time allocates nothing.
/// </summary>
internal sealed class Timings(int capacity)
{
    private readonly List<double> milliseconds = new(capacity), waited = new(capacity);

    public IReadOnlyList<double> Milliseconds => milliseconds;

    /// <summary>Of each time, in milliseconds, how long its thread was ready to run but had no processor; zero where not read.</summary>
    public IReadOnlyList<double> Waited => waited;

    /// <summary>Times taken elsewhere, in milliseconds, with their waits where they were read.</summary>
    public static Timings Of(IReadOnlyList<double> milliseconds, IReadOnlyList<double>? waited = null)
    {
        var timings = new Timings(milliseconds.Count);
        timings.milliseconds.AddRange(milliseconds);
        timings.waited.AddRange(waited ?? new double[milliseconds.Count]);
        return timings;
    }

    public void AddSince(long timestamp) => Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds, 0);

    public void Add(double time, double waitedMilliseconds)
    {
        milliseconds.Add(time);
        waited.Add(waitedMilliseconds);
    }

    /// <summary>For another process to read with <see cref="Read"/>, under <paramref name="key"/> and its waits beside it.</summary>
    public void Write(JsonObject figures, string key)
    {
        figures[key] = new JsonArray([.. milliseconds.Select(time => JsonValue.Create(time))]);
        figures[key + WaitedSuffix] = new JsonArray([.. waited.Select(time => JsonValue.Create(time))]);
    }

    public static Timings Read(JsonNode figures, string key) =>
        Of([.. figures[key]!.AsArray().Select(time => (double)time!)],
            figures[key + WaitedSuffix] is JsonArray waits ? [.. waits.Select(time => (double)time!)] : null);

    private const string WaitedSuffix = "_waited";

    /// <summary>In milliseconds, by nearest rank.</summary>
    public double Percentile(int percent) => Rank(milliseconds, percent);

    /// <summary>The same of each time less what its thread waited for a processor: the work that the time itself held.</summary>
    public double PercentileRunning(int percent) => Rank([.. milliseconds.Select((time, i) => Math.Max(0, time - waited[i]))], percent);

    /// <summary>The share of the times in which the thread waited for a processor longer than <paramref name="milliseconds"/>.</summary>
    public double ShareWaitingLongerThan(double milliseconds) =>
        waited.Count == 0 ? 0 : waited.Count(wait => wait > milliseconds) / (double)waited.Count;

    private static double Rank(IReadOnlyList<double> times, int percent) =>
        times.Order().ElementAt((int)Math.Ceiling(times.Count * percent / 100.0) - 1);
}
