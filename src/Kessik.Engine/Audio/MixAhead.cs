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

    private readonly ISpeakerQueue speaker;
    private readonly float[] block = new float[BlockSamples];
    private readonly Thread? thread;
    private readonly ManualResetEventSlim stopping = new();
    private readonly Action? raise;
    private bool hasPlayed;

    /// <param name="start">False leaves the passes to the caller, as a test does.</param>
    /// <param name="raise">
    /// Run first on the mix's thread: a host whose system lets a thread go before others says so there, beyond what the
    /// runtime's own priority does.
    /// </param>
    public MixAhead(ISpeakerQueue speaker, TimeSpan? lead = null, bool start = true, Action? raise = null)
    {
        this.speaker = speaker;
        Lead = (int)((lead ?? DefaultLead).TotalSeconds * Mixer.SampleRate);
        this.raise = raise;
        if (!start)
            return;
        thread = new(Run) { Name = "Mixing ahead", IsBackground = true, Priority = ThreadPriority.Highest };
        thread.Start();
    }

    /// <summary>In samples.</summary>
    public int Lead { get; }

    /// <summary>
    /// Counts a queue found empty once the speaker had been given something (the speaker had to play silence of its own), and
    /// tops it up to the lead.
    /// </summary>
    public void Pass()
    {
        var queued = speaker.Queued;
        if (queued == 0 && hasPlayed)
            Mixer.CountUnderrun();
        for (; queued < Lead; queued += BlockSamples)
        {
            Mixer.Read(block);
            speaker.Put(block);
            hasPlayed = true;
        }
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
