namespace Kessik.Engine.Audio;

/// <summary>
/// A sound in mono at <see cref="Mixer.SampleRate"/>. Its length is known at once; its samples are made when first heard.
/// </summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    private readonly Lazy<float[]> samples = new(render);
    private int isPreparing;

    public AudioClip(string name, float[] samples) : this(name, (float)samples.Length / Mixer.SampleRate, () => samples) =>
        _ = Samples;

    public string Name => name;

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length => length;

    /// <summary>Makes the samples on this thread, if they are not there yet.</summary>
    public ReadOnlySpan<float> Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    /// <summary>Has the samples made on a worker thread, so that neither a frame nor the speaker waits for them.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref isPreparing, 1) == 0)
            Task.Run(() => Log.Guard(() => _ = samples.Value));
    }

    public override string ToString() => name;
}
