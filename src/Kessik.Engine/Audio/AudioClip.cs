namespace Kessik.Engine.Audio;

/// <summary>
/// A sound in mono at <see cref="Mixer.SampleRate"/>. Its length is known at once; its samples are made when first heard.
/// </summary>
/// <param name="keeps">
/// Whether the samples stay once made, so that the sound comes in at once the next time. A second of them takes 188 KB: a
/// sound that may wait the few milliseconds of its making, such as a piece of music or a line of the narrator, does not keep
/// them, and is made anew each time that it is played and let go when it ends.
/// </param>
public sealed class AudioClip(string name, float length, Func<float[]> render, bool keeps = true)
{
    private readonly Lazy<float[]>? kept = keeps ? new(render) : null;
    private Task<float[]>? making;

    public AudioClip(string name, float[] samples) : this(name, (float)samples.Length / Mixer.SampleRate, () => samples) =>
        _ = Samples;

    public string Name => name;

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length => length;

    public bool Keeps => kept is not null;

    /// <summary>Made on this thread, unless they are kept and were made before.</summary>
    public ReadOnlySpan<float> Samples => kept is null ? render() : kept.Value;

    /// <summary>
    /// Has the samples made on a worker thread, so that neither a frame nor the speaker waits for them; done at once when they
    /// are kept and already made. A sound that cannot be made is logged, and is silence.
    /// </summary>
    public Task<float[]> Make()
    {
        if (kept is null)
            return Task.Run(Render);
        if (making is { } started)
            return started;
        if (kept.IsValueCreated)
            return making = Task.FromResult(kept.Value);
        var task = new Task<float[]>(Render);
        if (Interlocked.CompareExchange(ref making, task, null) is { } other)
            return other;
        task.Start(TaskScheduler.Default);
        return task;
    }

    public override string ToString() => name;

    private float[] Render()
    {
        try
        {
            return kept?.Value ?? render();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return [];
        }
    }
}
