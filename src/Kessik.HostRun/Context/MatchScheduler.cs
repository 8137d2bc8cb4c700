using System.Collections.Concurrent;

namespace Kessik.HostRun.Context;

/// <summary>
/// One agent's waits and posted work. Nothing runs but in <see cref="Step"/>, and always in the same order, so a driver
/// may jump the clock from one deadline to the next. Only <see cref="Post"/> may be called from other threads.
/// </summary>
public sealed class MatchScheduler(TimeProvider time)
{
    private readonly long origin = time.GetTimestamp();
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly PriorityQueue<MatchWait, (TimeSpan Deadline, long Order)> waits = new();
    private long nextOrder;

    /// <summary>Raised on the poster's thread, to wake a driver that sleeps between steps.</summary>
    public event Action? Posted;

    public TimeProvider Time => time;

    /// <summary>The time since the scheduler was made. Setting the device's clock does not move it.</summary>
    public TimeSpan Elapsed => time.GetElapsedTime(origin);

    /// <summary>How long until a step has something to run: zero when it has now, none when nothing is waiting.</summary>
    public TimeSpan? TimeUntilDue
    {
        get
        {
            if (!posted.IsEmpty)
                return TimeSpan.Zero;
            while (waits.TryPeek(out var wait, out var due))
            {
                if (wait.IsPending)
                    return TimeSpan.FromTicks(Math.Max(0, (due.Deadline - Elapsed).Ticks));
                waits.Dequeue();
            }
            return null;
        }
    }

    /// <inheritdoc cref="After(TimeSpan, Action)"/>
    public MatchWait After(float seconds, Action action) => After(TimeSpan.FromSeconds(seconds), action);

    /// <summary>Runs the action in the first step after the delay. A delay of zero or less still takes a step.</summary>
    public MatchWait After(TimeSpan delay, Action action)
    {
        var wait = new MatchWait(action);
        waits.Enqueue(wait, (Elapsed + (delay > TimeSpan.Zero ? delay : TimeSpan.Zero), nextOrder++));
        return wait;
    }

    /// <summary>Runs the action in the next step, on the stepping thread.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        Posted?.Invoke();
    }

    /// <summary>
    /// Runs the posted work, then the waits that are due, earliest first. A failure is logged and stops nothing.
    /// </summary>
    public void Step()
    {
        var firstNewOrder = nextOrder;
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);

        var now = Elapsed;
        while (waits.TryPeek(out _, out var due) && due.Deadline <= now && due.Order < firstNewOrder)
            waits.Dequeue().Run();
    }
}

/// <summary>A wait that has been started on a <see cref="MatchScheduler"/>.</summary>
public sealed class MatchWait
{
    private Action? action;

    internal MatchWait(Action action) => this.action = action;

    /// <summary>False once it has been cancelled, or its action has begun.</summary>
    public bool IsPending => action is not null;

    public void Cancel() => action = null;

    internal void Run()
    {
        var due = action;
        action = null;
        Log.Guard(due);
    }
}
