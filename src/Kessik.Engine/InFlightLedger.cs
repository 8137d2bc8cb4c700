using System.Collections.Concurrent;

namespace Kessik.Engine;

/// <summary>
/// One end's messages on a link whose peer says how many it has handled: each counts in <see cref="InFlight"/> from its
/// sending until the peer has handled it, or until the link closes. Any thread may use it: a message that another thread
/// sends as the link closes, having seen it open, does not count, since no peer will handle it.
/// </summary>
public sealed class InFlightLedger
{
    // The ledgers not yet closed, while the counts remember where they began: what a clock that stopped tells of its links.
    private static readonly ConcurrentDictionary<InFlightLedger, byte> open = new();

    private readonly Queue<(long Number, IDisposable Counted)> unhandled = new();
    private readonly Func<string>? describe;
    private long sent;
    private long acknowledged;
    private long handled;
    private bool closed;

    /// <param name="describe">Names the link and its state, for <see cref="Open"/>.</param>
    public InFlightLedger(Func<string>? describe = null)
    {
        this.describe = describe;
        if (InFlight.TracesOrigins)
            open[this] = 0;
    }

    /// <summary>
    /// Each link whose ledger is not yet closed, while <see cref="InFlight.TracesOrigins"/>: what it is, how many of its
    /// messages are still on their way, and how many the peer has said it handled and this end has handled of the peer's.
    /// </summary>
    public static IReadOnlyList<string> Open => [.. open.Keys.Select(static ledger => ledger.State())];

    /// <summary>Counts one more message as on its way.</summary>
    public void Sent()
    {
        lock (unhandled)
        {
            if (!closed)
                unhandled.Enqueue((++sent, InFlight.Begin()));
        }
    }

    /// <summary>The peer has handled the first <paramref name="count"/> messages.</summary>
    public void Acknowledged(long count)
    {
        lock (unhandled)
        {
            if (!closed)
                acknowledged = Math.Max(acknowledged, count);
            while (unhandled.TryPeek(out var oldest) && oldest.Number <= count)
                unhandled.Dequeue().Counted.Dispose();
            Monitor.PulseAll(unhandled);
        }
    }

    /// <summary>
    /// Waits, in real time and for <paramref name="patience"/> at most, until the peer has handled every message sent or the
    /// link has closed: a link about to be closed lets its last words arrive, since closing drops what is not yet on the wire.
    /// </summary>
    /// <returns>Whether nothing is left on its way.</returns>
    public bool WaitUntilHandled(TimeSpan patience)
    {
        var began = TimeProvider.System.GetTimestamp();
        lock (unhandled)
        {
            while (unhandled.Count > 0)
            {
                var left = patience - TimeProvider.System.GetElapsedTime(began);
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(unhandled, left);
            }
            return true;
        }
    }

    /// <summary>Nothing more will be handled: whatever is still on its way stops counting.</summary>
    public void Closed()
    {
        lock (unhandled)
            closed = true;
        Acknowledged(long.MaxValue);
        open.TryRemove(this, out _);
    }

    /// <summary>This end has handled one more of the peer's messages; the result is the count to acknowledge.</summary>
    public long Handled() => Interlocked.Increment(ref handled);

    private string State()
    {
        string link;
        try
        {
            link = describe?.Invoke() ?? "a link";
        }
        catch (Exception error)
        {
            link = $"a link that cannot say what it is ({error.Message})";
        }

        lock (unhandled)
            return $"{link}: {unhandled.Count} of {sent} sent on their way, {acknowledged} handled by the peer; "
                + $"{Interlocked.Read(ref handled)} of the peer's handled here";
    }

    public static byte[] Acknowledgement(long count) => BitConverter.GetBytes(count);

    public static bool TryReadAcknowledgement(ReadOnlySpan<byte> data, out long count)
    {
        count = data.Length == sizeof(long) ? BitConverter.ToInt64(data) : 0;
        return data.Length == sizeof(long);
    }
}
