/*
 * Runs step sequences written as iterators across frames. Start lists a routine with its owner and
 * in one shared list, then steps it at once; each step runs to the next yielded wait, which is
 * kept with its due time. ResumeDue steps routines whose time or condition has come,
 * ResumeAtEndOfFrame those waiting for the end of the frame, after which it drops stopped ones
 * from the shared list. An exception in a step or condition is logged and ends only that routine.
 */
using static Kessik.Engine.Yield;

namespace Kessik.Engine;

/// <summary>
/// A sequence of steps and waits that the frame loop carries on. It ends when its owner is hidden or destroyed.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];

    private readonly SceneObject owner;
    private readonly IEnumerator<Yield> steps;
    private Yield wait;
    private long waitingSince;
    private double due;
    private bool isStepping;

    private Routine(SceneObject owner, IEnumerator<Yield> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        // Cleared before the steps are disposed, so that a finally block in them that calls Stop
        // returns at once.
        IsRunning = false;
        owner.Routines?.Remove(this);
        // Steps cannot be disposed while they execute; Step does it once MoveNext has returned.
        if (!isStepping)
            Log.Guard(static steps => steps.Dispose(), steps);
    }

    internal static Routine Start(SceneObject owner, IEnumerable<Yield> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        if (owner.IsDestroyed || !owner.IsShown)
        {
            Log.Warning($"[Routine]: not started, because {owner} is not active");
            routine.IsRunning = false;
            return routine;
        }

        (owner.Routines ??= []).Add(routine);
        All.Add(routine);
        // Comes after the listing, because this step may already finish the routine, and Stop must
        // then find it in the owner's list.
        routine.Step();
        return routine;
    }

    internal static void ResumeDue()
    {
        // Routines started during the pass lie beyond this count. Stop leaves its entry in the
        // list, so the indices hold.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            // The frame check makes even a wait of zero seconds last into a later frame.
            if (All[i] is { IsRunning: true } routine && routine.waitingSince < Clock.Frame && routine.IsDue())
                routine.Step();
        }
    }

    internal static void ResumeAtEndOfFrame()
    {
        // Marked first: a wait that begins in this very pass belongs to the next frame.
        foreach (var routine in All)
        {
            if (routine.wait.Kind == WaitKind.EndOfFrame)
                routine.due = double.NegativeInfinity;
        }

        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsRunning: true, wait.Kind: WaitKind.EndOfFrame, due: double.NegativeInfinity } routine)
                routine.Step();
        }

        All.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>Real seconds until some routine may want to go on.</summary>
    internal static double SecondsUntilDue()
    {
        var earliest = double.PositiveInfinity;
        foreach (var routine in All)
        {
            // With 2 game seconds left at time scale 0.5, this gives 4 real seconds. Conditions
            // and end-of-frame waits give 0.
            earliest = Math.Min(earliest, routine.wait.Kind switch
            {
                WaitKind.GameTime when routine.due > Clock.Time => (routine.due - Clock.Time) / Clock.TimeScale,
                WaitKind.RealTime => Math.Max(0, routine.due - Clock.RealTime),
                _ => 0,
            });
        }

        return earliest;
    }

    internal static void Reset() => All.Clear();

    private bool IsDue()
    {
        try
        {
            // A condition may itself stop the routine, hence the second look at IsRunning.
            return wait.Kind switch
            {
                WaitKind.GameTime => Clock.Time >= due - Clock.Tolerance,
                WaitKind.RealTime => Clock.RealTime >= due - Clock.Tolerance,
                WaitKind.Condition => wait.Condition!() && IsRunning,
                _ => false,
            };
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
            return false;
        }
    }

    private void Step()
    {
        var goesOn = false;
        isStepping = true;
        try
        {
            goesOn = steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        isStepping = false;
        if (goesOn && IsRunning)
        {
            wait = steps.Current;
            waitingSince = Clock.Frame;
            due = (wait.Kind == WaitKind.RealTime ? Clock.RealTime : Clock.Time) + wait.Span;
            return;
        }

        // A routine that stopped itself could not release its steps at the time.
        IsRunning = true;
        // Returns early unless IsRunning is set again first.
        Stop();
    }
}
