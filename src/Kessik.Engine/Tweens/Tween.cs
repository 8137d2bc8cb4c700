using System.Runtime.CompilerServices;

namespace Kessik.Engine.Tweens;

public enum LoopKind
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended, by the same distance: an endless spin, for one.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It plays from the frame after it is made, reads its starting value when its delay is over,
/// and is dead once it has completed, has been killed, or its target has been destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>The position of a tween that has been wound back to before its first moment.</summary>
    private protected const double BeforeStart = -1;

    private static readonly List<Tween> Playing = [];

    private TaskCompletionSource? ended;
    private long restingFrame = Clock.Frame;
    private double elapsed;
    private int loop;
    private bool hasBegun;

    private protected Tween(object? target)
    {
        Target = target;
        Playing.Add(this);
    }

    /// <summary>What <see cref="KillAll"/> knows this tween by.</summary>
    public object? Target { get; set; }

    /// <summary>A name that <see cref="KillById"/> finds it by, whatever its target.</summary>
    public object? Id { get; set; }

    public float Delay { get; set; }

    /// <summary>How many times it plays, or <see cref="Forever"/>.</summary>
    public int Loops { get; set; } = 1;

    public LoopKind LoopKind { get; set; }
    public bool UsesRealTime { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>A reusable tween stays alive when it completes, so that it can be restarted.</summary>
    public bool IsReusable { get; set; }

    public bool IsAlive { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    /// <summary>The length of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>The length of all loops, without the delay.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Math.Max(1, Loops);

    public event Action? Started;
    public event Action? Updated;
    public event Action? LoopCompleted;
    public event Action? Completed;

    /// <summary>Raised when the tween dies, whether or not it completed.</summary>
    public event Action? Killed;

    internal static bool AnyPlaying => Playing.Exists(static tween => tween.IsPlaying);

    /// <summary>Set while a sequence drives this tween.</summary>
    private protected bool IsNested { get; private set; }

    /// <summary>The loop being shown, counted from 0.</summary>
    private protected int CurrentLoop => loop;

    public static implicit operator Yield(Tween tween) => Yield.While(() => tween.IsAlive && !tween.IsComplete);

    /// <summary>Tweens any value, given how to blend two of them.</summary>
    public static Tween<T> To<T>(
        Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend, object? target = null) =>
        new(target, get, set, end, duration, blend, add: null);

    public static Tween<float> To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        new(target, get, set, end, duration, float.Lerp, static (a, b) => a + b);

    public static Tween<int> To(Func<int> get, Action<int> set, int end, float duration, object? target = null) =>
        new(target, get, set, end, duration, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), static (a, b) => a + b);

    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null) =>
        new(target, get, set, end, duration, Vector2.Lerp, static (a, b) => a + b);

    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null) =>
        new(target, get, set, end, duration, Color.Lerp, static (a, b) => a + b);

    /// <summary>Runs a number from one value to another.</summary>
    public static Tween<float> Run(float start, float end, float duration, Action<float> set, object? target = null) =>
        To(() => start, set, end, duration, target);

    /// <summary>Kills the tweens of a target, and the sequences that hold one, where they stand or at their end.</summary>
    public static void KillAll(object target, bool complete = false)
    {
        foreach (var tween in Playing.FindAll(tween => !tween.IsNested && tween.Moves(target)))
            tween.Kill(complete);
    }

    /// <summary>Kills the playing tweens of an id, where they stand or at their end; a tween inside a sequence is left to it.</summary>
    public static void KillById(object id, bool complete = false)
    {
        foreach (var tween in Playing.FindAll(tween => !tween.IsNested && tween.IsAlive && Equals(tween.Id, id)))
            tween.Kill(complete);
    }

    public static bool IsTweening(object target) =>
        Playing.Exists(tween => !tween.IsNested && tween.IsPlaying && tween.Moves(target));

    public void Pause() => IsPaused = true;

    public void Play() => (IsPaused, restingFrame) = (false, IsPaused ? Clock.Frame : restingFrame);

    /// <summary>Puts back the starting value and pauses; no callback runs.</summary>
    public void Rewind()
    {
        if (IsAlive)
            Seek(BeforeStart, quietly: true);
        (elapsed, IsPaused) = (0, true);
    }

    public void Restart(bool withDelay = true)
    {
        Rewind();
        elapsed = withDelay ? 0 : Delay;
        Play();
    }

    /// <summary>Jumps to the end, callbacks included. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (IsAlive && !IsComplete && Loops >= 0)
            MoveTo(Delay + TotalDuration);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsAlive)
            return;
        IsAlive = false;
        AnnounceDeath();
    }

    /// <summary>Resumes when the tween has completed or died.</summary>
    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <inheritdoc cref="GetAwaiter"/>
    public Task AsTask() => IsAlive && !IsComplete ? (ended ??= new()).Task : Task.CompletedTask;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            if (tween.IsNested || !tween.IsAlive)
                continue;
            if (tween.HasLostItsTarget)
                tween.Kill();
            else if (tween.IsPlaying && tween.restingFrame < Clock.Frame)
                tween.MoveTo(tween.elapsed + (tween.UsesRealTime ? Clock.RealDelta : Clock.Delta) * tween.Speed);
        }

        Playing.RemoveAll(static tween => tween.IsNested || !tween.IsAlive);
    }

    internal static void Reset() => Playing.Clear();

    internal virtual bool HasLostItsTarget => Target is SceneObject { IsDestroyed: true };

    internal virtual bool Moves(object target) => Equals(Target, target);

    internal void Nest()
    {
        if (IsNested || hasBegun || Loops < 0)
            throw new InvalidOperationException("Only a new tween with an end can join a sequence, and only one.");
        IsNested = true;
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> after its delay. Quietly, no callback runs.</summary>
    internal void Seek(double time, bool quietly)
    {
        if (!IsAlive || (time < 0 && !hasBegun))
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
            Log.Guard(quietly ? null : Started);
        }

        var isAtEnd = time >= TotalDuration - Clock.Tolerance;
        var newLoop = isAtEnd ? Math.Max(1, Loops) - 1 : Duration > 0 ? (int)(Math.Max(0, time) / Duration) : 0;
        if (newLoop > loop)
        {
            Show(RunsBackwards(loop) ? 0 : Duration, quietly);
            Log.Guard(quietly ? null : LoopCompleted);
            if (!RunsBackwards(loop) && !RunsBackwards(newLoop) && LoopKind != LoopKind.Incremental)
                Show(BeforeStart, quietly: true);
        }

        loop = newLoop;
        var position = isAtEnd ? Duration : time < 0 ? BeforeStart : time - (double)loop * Duration;
        Show(RunsBackwards(loop) ? Duration - position : position, quietly);
        (var wasComplete, IsComplete) = (IsComplete, isAtEnd && IsAlive);
        if (quietly)
            return;
        Log.Guard(Updated);
        if (IsComplete && !wasComplete)
            Finish();
    }

    /// <summary>Reads the starting value.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows a position within one loop, in seconds.</summary>
    private protected abstract void Apply(double position, bool quietly);

    private bool RunsBackwards(int index) => LoopKind == LoopKind.Yoyo && index % 2 == 1;

    private void Show(double position, bool quietly)
    {
        if (IsAlive)
            Apply(position, quietly);
    }

    private void MoveTo(double time)
    {
        elapsed = time;
        if (elapsed < Delay - Clock.Tolerance)
            return;
        try
        {
            Seek(Math.Max(0, elapsed - Delay), quietly: false);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    private void Finish()
    {
        // Dead before its callbacks run, so that they can start and kill tweens of the same target freely.
        var dies = !IsReusable && !IsNested && IsAlive;
        IsAlive &= !dies;
        Log.Guard(LoopCompleted);
        Log.Guard(Completed);
        if (dies)
            AnnounceDeath();
        else
            ReleaseAwaiters();
    }

    private void AnnounceDeath()
    {
        Log.Guard(Killed);
        ReleaseAwaiters();
    }

    private void ReleaseAwaiters()
    {
        (var waiting, ended) = (ended, null);
        waiting?.SetResult();
    }
}
