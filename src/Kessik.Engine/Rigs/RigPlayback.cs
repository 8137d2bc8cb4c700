using System.Runtime.CompilerServices;

namespace Kessik.Engine.Rigs;

/// <summary>
/// One playing of a clip. A routine can yield it and a task await it: both go on when it has played through (a loop:
/// when a queued clip takes over), and also when it is replaced or stopped or its view is destroyed.
/// </summary>
public sealed class RigPlayback
{
    private TaskCompletionSource? ended;

    internal RigPlayback(RigClip clip, bool loops) => (Clip, Loops) = (clip, loops);

    public RigClip Clip { get; }
    public bool Loops { get; }
    public float Duration => Clip.Duration;

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; internal set; }

    public bool HasEnded { get; private set; }

    /// <summary>Raised each time the clip plays to its end, and not when it is cut short.</summary>
    public event Action? Completed;

    /// <summary>The first of the clip's events that this lap has not yet raised.</summary>
    internal int NextEvent { get; set; }

    public static implicit operator Yield(RigPlayback playback) => Yield.Until(() => playback.HasEnded);

    public RigPlayback OnComplete(Action? callback)
    {
        Completed += callback;
        return this;
    }

    public Task AsTask() => HasEnded ? Task.CompletedTask : (ended ??= new()).Task;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void AnnounceLap() => Log.Guard(Completed);

    internal void End()
    {
        HasEnded = true;

        // Posted, so that no awaiter runs while the view is half way through changing clips.
        if (ended is { } waiting)
            MainThread.Post(() => waiting.TrySetResult());
    }
}
