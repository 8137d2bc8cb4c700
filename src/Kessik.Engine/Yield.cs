using System.Runtime.CompilerServices;

namespace Kessik.Engine;

/// <summary>
/// What a routine waits for: <c>yield return Yield.Seconds(1)</c>, or in a task, <c>await Yield.Seconds(1)</c>.
/// Every wait but <see cref="EndOfFrame"/> takes at least one frame.
/// </summary>
public readonly struct Yield
{
    private Yield(WaitKind kind, double span = 0, Func<bool>? condition = null) =>
        (Kind, Span, Condition) = (kind, span, condition);

    internal enum WaitKind
    {
        GameTime,
        RealTime,
        EndOfFrame,
        Condition,
    }

    public static Yield Frame => default;
    public static Yield EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Span { get; }
    internal Func<bool>? Condition { get; }

    public static implicit operator Yield(Routine routine) => While(() => routine.IsRunning);

    public static Yield Seconds(double seconds) => new(WaitKind.GameTime, seconds);

    public static Yield RealSeconds(double seconds) => new(WaitKind.RealTime, seconds);

    public static Yield Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    public static Yield While(Func<bool> condition) => Until(() => !condition());

    public static Yield For(Task task) => Until(() => task.IsCompleted);

    /// <summary>
    /// This wait as a task. It belongs to no owner: pass an owner's <see cref="SceneObject.Lifetime"/> to end with it.
    /// </summary>
    public Task AsTask(CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        Routine.Start(Stage.Root, Complete(this, done, cancellation));
        return done.Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    private static IEnumerable<Yield> Complete(Yield wait, TaskCompletionSource done, CancellationToken cancellation)
    {
        using var registration = cancellation.Register(() => done.TrySetCanceled(cancellation));
        yield return wait.Condition is { } condition ? Until(() => done.Task.IsCompleted || condition()) : wait;
        done.TrySetResult();
    }
}
