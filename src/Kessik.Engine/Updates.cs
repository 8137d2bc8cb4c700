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
    private static Foresight? current;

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
    /// Finds, on a thread of its own, the phases of the types that a scene built ahead of its arrival makes, such as the home
    /// page's, as its objects are made: its hundreds of objects had the frame that shows them wait some 6 ms for reflection in
    /// the native image, and a look that began once the build was done had not finished by then. Each type that no object has
    /// shown yet is handed over as its first object is made, until the foresight is disposed.
    /// </summary>
    /// <remarks>One foresight at a time.</remarks>
    public static Foresight Foresee()
    {
        var foresight = new Foresight();
        current = foresight;
        return foresight;
    }

    /// <summary>Every object, as it is made: a type that a foresight has not met is handed over to it.</summary>
    internal static void Noticed(SceneObject subject)
    {
        if (current is { } foresight)
            foresight.Notice(subject.GetType());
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
        current?.Dispose();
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

    /// <summary>
    /// The types that a scene's build has made so far, looked into on a thread of its own: the pool's few threads of a launch
    /// carry the exchanges that the same arrival waits for.
    /// </summary>
    internal sealed class Foresight : IDisposable
    {
        private readonly HashSet<Type> met = [];
        private readonly BlockingCollection<Type> waiting = [];

        public Foresight() => Task.Factory.StartNew(
            () =>
            {
                foreach (var type in waiting.GetConsumingEnumerable())
                    PhasesOf(type);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        /// <summary>Any thread may make an object meanwhile.</summary>
        public void Notice(Type type)
        {
            lock (met)
            {
                if (!waiting.IsAddingCompleted && met.Add(type) && !PhasesByType.ContainsKey(type))
                    waiting.Add(type);
            }
        }

        /// <summary>What the scene holds that was made before its build, and so was not met as it was made.</summary>
        public void Notice(IEnumerable<SceneObject> subjects)
        {
            foreach (var subject in subjects)
                Notice(subject.GetType());
        }

        public void Dispose()
        {
            if (current == this)
                current = null;
            lock (met)
            {
                if (!waiting.IsAddingCompleted)
                    waiting.CompleteAdding();
            }
        }
    }
}
