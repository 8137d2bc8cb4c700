using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Net.Caches;

/// <summary>The member names are the stored JSON keys.</summary>
public sealed record TimerData(string key, DateTimeOffset deadline);

public sealed class TimerSchedulerFeatureConfig() : ComponentFeatureConfig(() => new TimerScheduler());

/// <summary>
/// Named countdowns that tick every second. Their deadlines are stored, so that they can go on after a restart.
/// </summary>
public sealed class TimerScheduler : Component, Service
{
    private readonly Dictionary<string, Routine> timerCoroutines = [];

    public bool StartTimerIfItsCached(string timerKey, Action onTimerDone, Action<TimeSpan>? onTimerTickNotifyTheRemainingTime)
    {
        if (StoredJson.Read<TimerData>(timerKey, Device.Preferences.GetString(timerKey)) is not { } stored)
            return false;

        StartATimerWithADeadline(stored.deadline, timerKey, onTimerDone, onTimerTickNotifyTheRemainingTime);
        return true;
    }

    public void StartATimerWithADeadline(
        DateTimeOffset deadline, string timerKey, Action onTimerDone, Action<TimeSpan>? onTimerTickNotifyTheRemainingTime) =>
        StartATimerWithATimespan(deadline - Clock.LocalNow, timerKey, onTimerDone, onTimerTickNotifyTheRemainingTime);

    /// <summary>Replaces a countdown under the same key. A span that is already over starts nothing and calls nothing.</summary>
    public void StartATimerWithATimespan(
        TimeSpan timespan, string timerKey, Action onTimerDone, Action<TimeSpan>? onTimerTickNotifyTheRemainingTime)
    {
        StopTimerOfKey(timerKey);
        if (timespan <= TimeSpan.Zero)
            return;

        var deadline = Clock.LocalNow + timespan;
        Device.Preferences.SetString(timerKey, StoredJson.Write(new TimerData(timerKey, deadline)));
        timerCoroutines[timerKey] = StartRoutine(CountDown());

        IEnumerable<Yield> CountDown()
        {
            for (var count = (long)timespan.TotalSeconds; count >= 0; count--)
            {
                onTimerTickNotifyTheRemainingTime?.Invoke(deadline - Clock.LocalNow);
                yield return Yield.Seconds(1);
            }
            onTimerDone();
        }
    }

    /// <summary>The stored deadline stays.</summary>
    public void StopTimerOfKey(string timerKey) => timerCoroutines.GetValueOrDefault(timerKey)?.Stop();

    protected override void Awake() => ServiceLocator.Register(this);
}
