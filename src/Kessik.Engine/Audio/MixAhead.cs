namespace Kessik.Engine.Audio;

/// <summary>
/// A speaker that plays from a queue of its own, on a thread of the system's, so that nothing of ours runs while it plays.
/// </summary>
public interface ISpeakerQueue
{
    /// <summary>The samples handed over and not played yet.</summary>
    int Queued { get; }

    void Put(ReadOnlySpan<float> samples);

    /// <summary>
    /// Holds the speaker still, hands <paramref name="rewrite"/> how many samples are queued and not played yet, and queues
    /// what it answers in their place.
    /// </summary>
    void Rewrite(Rewriter rewrite);
}

/// <summary>What is to be queued in place of the <paramref name="queued"/> samples that the speaker has not played yet.</summary>
public delegate ReadOnlySpan<float> Rewriter(int queued);

/// <summary>
/// Mixes ahead of the speaker on a thread of its own and keeps its queue <see cref="Lead"/> deep, so that the speaker never
/// waits on a frame, a scene being loaded, a collection or a busy machine: all of that only stalls this thread, while the
/// speaker plays on from what it has. Each pass mixes into blocks made beforehand, and makes nothing new. A cue that answers a
/// tap does not wait behind the lead: the pass that finds it puts it into what is queued, from the speaker's place on, so
/// that it is heard after the device's own buffer alone.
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
    /// <summary>What one pass of the mix adds at a time: 10 ms.</summary>
    public const int BlockSamples = Mixer.SampleRate / 100;

    /// <summary>
    /// How far ahead of the speaker the mix stays: longer than any pause that the runtime or a busy machine gives a thread,
    /// which a tap's cue does not wait behind (it is put in at the speaker's place).
    /// </summary>
    public static readonly TimeSpan DefaultLead = TimeSpan.FromMilliseconds(150);

    /// <summary>How often the thread looks at the queue, and for a tap's cue to put in.</summary>
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(2);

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

    /// <summary>
    /// The sums of what is queued and not played yet, oldest first, kept for cues to be added to; what the speaker has taken
    /// leaves it, and is what the recorder hears.
    /// </summary>
    private readonly float[] queuedSums;

    private readonly float[] finished;
    private readonly Rewriter splice;
    private int sums;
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
        // The queue is topped up to the lead and a block beyond it; the rest is room for a speaker that reports late.
        queuedSums = new float[Lead + BlockSamples * 2 + Mixer.SampleRate / 10];
        finished = new float[queuedSums.Length];
        splice = Splice;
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
        Played(queued);
        if (Mixer.HasPrompts)
        {
            speaker.Rewrite(splice);
            queued = sums;
        }

        for (; queued < Lead; queued += BlockSamples)
        {
            Mixer.Mix(block);
            Keep(block);
            Mixer.Finish(block);
            speaker.Put(block);
            hasPlayed = true;
        }

        left = queued;
    }

    /// <summary>The cues that wait, added to what is queued from the speaker's place on, and the whole brought under the ceiling again.</summary>
    private ReadOnlySpan<float> Splice(int queued)
    {
        Played(queued);
        Mixer.MixPrompts(queuedSums.AsSpan(0, sums));
        var again = finished.AsSpan(0, sums);
        queuedSums.AsSpan(0, sums).CopyTo(again);
        Mixer.Finish(again);
        return again;
    }

    /// <summary>What the speaker has taken since, out of the sums, into the recorder.</summary>
    private void Played(int queued)
    {
        var taken = sums - Math.Clamp(queued, 0, sums);
        if (taken == 0)
            return;
        var heard = finished.AsSpan(0, taken);
        queuedSums.AsSpan(0, taken).CopyTo(heard);
        Mixer.Finish(heard);
        Mixer.Record(heard);
        queuedSums.AsSpan(taken, sums - taken).CopyTo(queuedSums);
        sums -= taken;
    }

    private void Keep(ReadOnlySpan<float> mixed)
    {
        // A speaker that reports more queued than it was given leaves no room: the oldest sums count as played.
        if (sums + mixed.Length > queuedSums.Length)
            Played(queuedSums.Length - mixed.Length);
        mixed.CopyTo(queuedSums.AsSpan(sums));
        sums += mixed.Length;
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
