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

    private static readonly Dictionary<Type, UpdatePhase> PhasesByType = [];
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
        foreach (var phase in Enum.GetValues<UpdatePhase>())
        {
            var method = type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(SceneObject))
                phases |= phase;
        }

        return PhasesByType[type] = phases;
    }
}
