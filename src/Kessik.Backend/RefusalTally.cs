using System.Globalization;
using System.Text;
using Kessik.Engine;

namespace Kessik.Backend;

/// <summary>
/// Counts what the backend refuses to a peer, by kind, and writes the counts to the log at most once a period: the first
/// refusal after a quiet period is written at once, and those that follow it within the period in one summary as the period
/// ends. A peer that is refused thousands of times a minute costs the log a line a minute. What came from outside is cut to a
/// bounded length before it names a kind, and the kinds of one period are bounded too. The sockets keep one, and so does the
/// game server's link, for what its transport and its handshake turn away.
/// </summary>
public sealed class RefusalTally(TimeProvider time, TimeSpan period, string tag)
{
    /// <summary>The most letters of a peer's text that the log shows; longer ones end in an ellipsis.</summary>
    public const int LongestQuoted = 64;

    /// <summary>The most kinds that one summary names; the rest are counted together.</summary>
    private const int MostKinds = 16;

    private const string OtherKinds = "others";

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> counted = new(StringComparer.Ordinal);
    private DateTimeOffset? lastWritten;
    private ITimer? summary;

    /// <summary>The usual period between two summaries.</summary>
    public static readonly TimeSpan UsualPeriod = TimeSpan.FromMinutes(1);

    /// <summary>How many refusals were counted since the tally began, written or still waiting; for tests.</summary>
    public long Total { get; private set; }

    /// <summary>A peer's text as the log may show it: at most <see cref="LongestQuoted"/> letters, control characters escaped.</summary>
    public static string Cut(string? text)
    {
        if (text is null)
            return "(none)";
        var shown = new StringBuilder(Math.Min(text.Length, LongestQuoted) + 16);
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown.Length >= LongestQuoted)
                return shown.Append($"… ({text.Length.ToString(CultureInfo.InvariantCulture)} letters)").ToString();
            if (Rune.IsControl(rune))
                shown.Append(CultureInfo.InvariantCulture, $"\\u{rune.Value:x4}");
            else
                shown.Append(rune.ToString());
        }

        return shown.ToString();
    }

    /// <summary>Counts one refusal of a kind, which is our own text, or holds what <see cref="Cut"/> gave.</summary>
    public void Count(string kind)
    {
        string? now = null;
        lock (gate)
        {
            Total++;
            var key = counted.ContainsKey(kind) || counted.Count < MostKinds ? kind : OtherKinds;
            counted[key] = counted.GetValueOrDefault(key) + 1;
            var at = time.GetUtcNow();
            if (lastWritten is not { } last || at - last >= period)
                now = Take(at);
            else
                summary ??= time.CreateTimer(_ => WriteWaiting(), null, last + period - at, Timeout.InfiniteTimeSpan);
        }

        if (now is not null)
            Log.Info(now);
    }

    private void WriteWaiting()
    {
        string? waiting;
        lock (gate)
        {
            summary?.Dispose();
            summary = null;
            waiting = counted.Count > 0 ? Take(time.GetUtcNow()) : null;
        }

        if (waiting is not null)
            Log.Info(waiting);
    }

    private string Take(DateTimeOffset at)
    {
        var since = lastWritten;
        lastWritten = at;
        var kinds = string.Join(", ", counted.OrderByDescending(each => each.Value).Select(each => $"{each.Value} {each.Key}"));
        counted.Clear();
        var span = since is { } last && at - last < period * 2
            ? $" in the last {(at - last).TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s" : "";
        return $"{tag} Refused{span}: {kinds}.";
    }
}
