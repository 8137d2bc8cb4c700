using System.Collections.Concurrent;
using System.Reflection;

namespace Kessik.Engine;

/// <summary>Each is named after the method of <see cref="SceneObject"/> that it calls.</summary>
[Flags]
internal enum UpdatePhase
{
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>Calls the per-frame methods of enabled objects, and carries out destruction at the end of the frame.</summary>
internal static class Updates
{
    /// <summary>After a long stall the missed fixed steps are dropped rather than caught up with.</summary>
    private const int MostFixedStepsInAFrame = 16;

    private static readonly UpdatePhase[] Phases = Enum.GetValues<UpdatePhase>();
    // Written by the main thread and by the worker that looks ahead.
    private static readonly ConcurrentDictionary<Type, UpdatePhase> PhasesByType = new();
    private static readonly ConcurrentDictionary<Type, UpdatePhase> InheritedByType = new();
    private static readonly List<(SceneObject Subject, UpdatePhase Phases)> Scheduled = [];
    private static readonly List<(Action End, double Due)> Doomed = [];
    private static double fixedTime;

    /// <summary>Real seconds until there is something to call or to destroy.</summary>
    public static double SecondsUntilDue()
    {
        if (Scheduled.Count > 0)
            return 0;
        var earliest = double.PositiveInfinity;
        foreach (var (_, due) in Doomed)
            earliest = Math.Min(earliest, due <= Clock.Time ? 0 : (due - Clock.Time) / Clock.TimeScale);
        return earliest;
    }

    public static void Schedule(SceneObject subject)
    {
        if (subject.IsScheduled || PhasesOf(subject.GetType()) is not (not 0 and var phases))
            return;
        subject.IsScheduled = true;
        Scheduled.Add((subject, phases));
    }

    /// <summary>
    /// Finds, on a worker, the phases of the objects' types that no object has shown yet: for a scene built ahead of its
    /// arrival, such as the home page's, whose hundreds of objects had the frame that shows them wait some 6 ms for reflection
    /// in the native image.
    /// </summary>
    public static void Foresee(IEnumerable<SceneObject> subjects)
    {
        var types = subjects.Select(static subject => subject.GetType()).Where(static type => !PhasesByType.ContainsKey(type))
            .Distinct().ToList();
        // On a thread of its own: the pool's few threads of a launch carry the exchanges that the same arrival waits for.
        if (types.Count > 0)
            Task.Factory.StartNew(
                () => types.ForEach(static type => PhasesOf(type)), CancellationToken.None, TaskCreationOptions.LongRunning,
                TaskScheduler.Default);
    }

    public static void Doom(Action end, double delay) => Doomed.Add((end, Clock.Time + delay));

    public static void RunStarts()
    {
        // The list may grow meanwhile: what a start creates also starts in this frame.
        for (var i = 0; i < Scheduled.Count; i++)
        {
            if (Scheduled[i].Subject is not { IsActiveAndEnabled: true, HasStarted: false } subject)
                continue;
            subject.HasStarted = true;
            Call(subject, UpdatePhase.Start);
        }
    }

    public static void RunFixedSteps()
    {
        fixedTime = Math.Max(fixedTime, Clock.Time - MostFixedStepsInAFrame * Clock.FixedDelta);
        for (; fixedTime + Clock.FixedDelta <= Clock.Time + Clock.Tolerance; fixedTime += Clock.FixedDelta)
            Run(UpdatePhase.FixedUpdate);
    }

    public static void Run(UpdatePhase phase)
    {
        for (var i = 0; i < Scheduled.Count; i++)
        {
            var (subject, phases) = Scheduled[i];
            if ((phases & phase) != 0 && subject is { IsActiveAndEnabled: true, HasStarted: true })
                Call(subject, phase);
        }
    }

    public static void RunDestruction()
    {
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (end, due) = Doomed[i];
            if (Clock.Time < due - Clock.Tolerance)
                continue;
            Doomed.RemoveAt(i--);
            end();
        }

        Scheduled.RemoveAll(static entry => !(entry.Subject.IsScheduled =
            entry.Subject.IsActiveAndEnabled && (entry.Phases != UpdatePhase.Start || !entry.Subject.HasStarted)));
    }

    public static void Reset()
    {
        Scheduled.Clear();
        Doomed.Clear();
        fixedTime = 0;
    }

    private static void Call(SceneObject subject, UpdatePhase phase) =>
        Log.Guard(static call => call.subject.Run(call.phase), (subject, phase));

    /// <summary>Most objects override none of the methods, and so cost a frame nothing.</summary>
    private static UpdatePhase PhasesOf(Type type)
    {
        if (PhasesByType.TryGetValue(type, out var phases))
            return phases;
        phases = type == typeof(SceneObject) ? 0 : Declared(type, withPrivate: true) | Inherited(type.BaseType);
        return PhasesByType[type] = phases;
    }

    /// <summary>
    /// The phases that a class and the classes above it, up to <see cref="SceneObject"/>, declare where a subclass sees them.
    /// Each class's own methods are asked once, however many subclasses it has: in the native image, reflection reads a
    /// class's methods anew at each question.
    /// </summary>
    private static UpdatePhase Inherited(Type? type)
    {
        if (type is null || type == typeof(SceneObject))
            return 0;
        if (InheritedByType.TryGetValue(type, out var phases))
            return phases;
        return InheritedByType[type] = Declared(type, withPrivate: false) | Inherited(type.BaseType);
    }

    /// <param name="withPrivate">A private method counts for its own class alone, whose subclasses do not see it.</param>
    private static UpdatePhase Declared(Type type, bool withPrivate)
    {
        var phases = (UpdatePhase)0;
        foreach (var phase in Phases)
        {
            var method = type.GetMethod(
                phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && (withPrivate || !method.IsPrivate))
                phases |= phase;
        }

        return phases;
    }
}
