namespace Kessik.Engine;

/// <summary>Every kind of time in the game, all read from one <see cref="TimeProvider"/>. Spans are in seconds.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>How early a wait may end, so that spans which are equal on paper end in the same frame.</summary>
    internal const double Tolerance = 1e-5;

    private static long origin;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    /// <summary>Game time at the start of this frame; it stretches with <see cref="TimeScale"/>.</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled time at the start of this frame.</summary>
    public static double RealTime { get; private set; }

    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static float TimeScale { get; set => field = Math.Max(0, value); } = 1;
    public static long Frame { get; private set; }

    /// <summary>Real seconds since this frame began.</summary>
    public static double SecondsIntoFrame => Provider.GetElapsedTime(origin).TotalSeconds - RealTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    /// <summary>A wait in real time that any thread may use. For game time, await <see cref="Yield.Seconds"/>.</summary>
    public static Task Delay(TimeSpan span, CancellationToken cancellation = default) => Task.Delay(span, Provider, cancellation);

    /// <summary>A source that cancels itself after <paramref name="span"/> of real time.</summary>
    public static CancellationTokenSource Timeout(TimeSpan span) => new(span, Provider);

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        origin = provider.GetTimestamp();
        Time = RealTime = Delta = RealDelta = Frame = 0;
        TimeScale = 1;
    }

    /// <param name="afterRest">Nothing was moving, so the host may have slept. What starts to move now must not leap by that
    /// long.</param>
    internal static void BeginFrame(bool afterRest)
    {
        var now = Provider.GetElapsedTime(origin).TotalSeconds;
        var passed = now - RealTime;
        RealTime = now;
        Time += passed * TimeScale;
        RealDelta = afterRest ? Math.Min((float)passed, FixedDelta) : (float)passed;
        Delta = RealDelta * TimeScale;
        Frame++;
    }
}
