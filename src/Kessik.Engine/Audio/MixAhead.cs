namespace Kessik.Engine.Audio;

/// <summary>
/// A speaker that plays from a queue of its own, on a thread of the system's, so that nothing of ours runs while it plays.
/// </summary>
public interface ISpeakerQueue
{
    /// <summary>The samples handed over and not played yet.</summary>
    int Queued { get; }

    void Put(ReadOnlySpan<float> samples);
}

/// <summary>
/// Mixes ahead of the speaker on a thread of its own and keeps its queue <see cref="Lead"/> deep, so that the speaker never
/// waits on a frame, a scene being loaded, a collection or a busy machine: all of that only stalls this thread, while the
/// speaker plays on from what it has. Each pass mixes into one block made beforehand, and makes nothing new.
/// </summary>
/// <remarks>
/// A drop-out is counted on either side of the queue. On ours, the queue is found empty. On the system's, the device played
/// silence of its own while the queue was full, because the thread that feeds it came late: then the device takes fewer
/// samples than the time that passed, and the queue's reader falls behind the clock for good. Samples leave the queue a
/// device buffer at a time, so the reader's lag against the clock rises and falls by a buffer; its lowest point in each
/// stretch of <see cref="Stretch"/> is where the reader stands, and a rise of that point by more than
/// <see cref="Slip"/> is a drop-out.
/// </remarks>
public sealed class MixAhead : IDisposable
{
    /// <summary>What one pass of the mix adds: 10 ms.</summary>
    public const int BlockSamples = Mixer.SampleRate / 100;

    /// <summary>
    /// How far ahead of the speaker the mix stays: longer than any pause that the runtime or a busy machine gives a thread,
    /// short enough that a sound answers a tap at once and a voice is not heard late.
    /// </summary>
    public static readonly TimeSpan DefaultLead = TimeSpan.FromMilliseconds(150);

    /// <summary>How often the thread looks at the queue; a quarter of the lead or less.</summary>
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Long enough to hold a few of the device's takes, so that one of them is seen soon after it happened even when this
    /// thread is woken late; short enough that two drop-outs seldom fall into one.
    /// </summary>
    public static readonly TimeSpan Stretch = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// How far the reader may fall behind between two stretches before it counts as a drop-out: more than this thread is
    /// woken late on a busy machine, less than the shortest silence that a late device plays (a part of its buffer).
    /// </summary>
    public static readonly TimeSpan Slip = TimeSpan.FromMilliseconds(20);

    private readonly ISpeakerQueue speaker;
    private readonly float[] block = new float[BlockSamples];
    private readonly Thread? thread;
    private readonly ManualResetEventSlim stopping = new();
    private readonly Action? raise;
    private readonly TimeProvider time;
    private bool hasPlayed;

    /// <summary>What the queue held after the last pass had topped it up.</summary>
    private int left;

    /// <summary>Samples that the device has taken since it first took any, and when that was.</summary>
    private long taken;

    private long firstTaken;

    /// <summary>The reader's lowest lag behind the clock, in samples, in the stretch under way and in the one before.</summary>
    private long lowest = long.MaxValue, lowestBefore = long.MaxValue;

    private long stretchEnds;

    /// <param name="start">False leaves the passes to the caller, as a test does.</param>
    /// <param name="raise">
    /// Run first on the mix's thread: a host whose system lets a thread go before others says so there, beyond what the
    /// runtime's own priority does.
    /// </param>
    /// <param name="time">The clock that the device plays by: the wall's, unless a test gives one.</param>
    public MixAhead(ISpeakerQueue speaker, TimeSpan? lead = null, bool start = true, Action? raise = null, TimeProvider? time = null)
    {
        this.speaker = speaker;
        Lead = (int)((lead ?? DefaultLead).TotalSeconds * Mixer.SampleRate);
        this.raise = raise;
        this.time = time ?? TimeProvider.System;
        if (!start)
            return;
        thread = new(Run) { Name = "Mixing ahead", IsBackground = true, Priority = ThreadPriority.Highest };
        thread.Start();
    }

    /// <summary>In samples.</summary>
    public int Lead { get; }

    /// <summary>
    /// Counts a queue found empty once the speaker had been given something (the speaker had to play silence of its own), or
    /// a device that fell behind the clock, and tops the queue up to the lead.
    /// </summary>
    public void Pass()
    {
        var queued = speaker.Queued;
        var now = time.GetTimestamp();
        if (hasPlayed)
            Follow(queued, now);
        for (; queued < Lead; queued += BlockSamples)
        {
            Mixer.Read(block);
            speaker.Put(block);
            hasPlayed = true;
        }

        left = queued;
    }

    private void Follow(int queued, long now)
    {
        var took = Math.Max(0, left - queued);
        if (taken == 0 && took > 0)
            firstTaken = now;
        taken += took;
        if (queued == 0)
        {
            // Whatever the device played of its own since is this drop-out: the reader's place is found again afresh.
            Mixer.CountUnderrun();
            (lowest, lowestBefore, stretchEnds) = (long.MaxValue, long.MaxValue, 0);
            return;
        }

        if (taken == 0)
            return;

        var lag = (long)(time.GetElapsedTime(firstTaken, now).TotalSeconds * Mixer.SampleRate) - taken;
        lowest = Math.Min(lowest, lag);
        if (stretchEnds == 0)
            stretchEnds = now + (long)(Stretch.TotalSeconds * time.TimestampFrequency);
        if (now < stretchEnds)
            return;

        if (lowestBefore != long.MaxValue && lowest - lowestBefore > Slip.TotalSeconds * Mixer.SampleRate)
            Mixer.CountUnderrun();
        (lowestBefore, lowest) = (lowest, long.MaxValue);
        stretchEnds = now + (long)(Stretch.TotalSeconds * time.TimestampFrequency);
    }

    public void Dispose()
    {
        stopping.Set();
        thread?.Join();
        stopping.Dispose();
    }

    private void Run()
    {
        try
        {
            raise?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Warning($"[Sound]: the mix's thread keeps its usual priority: {exception.Message}");
        }

        while (!stopping.Wait(Interval))
        {
            try
            {
                Pass();
            }
            catch (Exception exception)
            {
                // A sound that fails to mix must not silence the rest for good.
                Log.Exception(exception);
            }
        }
    }
}
