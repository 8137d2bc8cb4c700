namespace Kessik.Client.Net.Voice;

/// <summary>Holds one speaker's frames back for a moment, to hand them out in order and at an even pace.</summary>
public sealed class JitterBuffer
{
    /// <summary>How many turns the first frame of a burst waits for those behind it.</summary>
    public const int Delay = 3;

    /// <summary>Beyond this the oldest frames go, which bounds both the lag and, without a speaker, the memory.</summary>
    public const int Capacity = 15;

    private readonly SortedList<uint, byte[]> frames = [];
    private uint? next;
    private int waited;

    public void Add(uint sequence, byte[] frame)
    {
        // Slightly behind is late; far behind is a speaker who has begun counting again.
        if (sequence < next && next - sequence <= Capacity)
            return;
        frames[sequence] = frame;
        if (frames.Count > Capacity)
            frames.RemoveAt(0);
    }

    /// <summary>The frame whose turn it is: empty if that one was lost, and null while there is nothing to play.</summary>
    public byte[]? Take()
    {
        if (frames.Count == 0)
        {
            waited = 0;
            return null;
        }

        if (waited < Delay)
        {
            waited++;
            return null;
        }

        var first = frames.GetKeyAtIndex(0);
        if (first > next && first - next <= Delay)
        {
            next++;
            return [];
        }

        next = first + 1;
        frames.Remove(first, out var frame);
        return frame;
    }
}
