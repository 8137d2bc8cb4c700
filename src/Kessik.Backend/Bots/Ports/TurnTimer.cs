using Kessik.HostRun.Content;
using Kessik.HostRun.Context;

namespace Kessik.Backend.Bots.Ports;

/// <summary>The timers that a screen would run: the turn and its plans, the host timer and plain waits.</summary>
internal sealed class TurnTimer(MatchScheduler scheduler)
{
    private readonly List<MatchWait> turnWaits = [];
    private MatchWait? hostTimer;
    private MatchWait? retryWait;

    public Action? OnTimeout { get; set; }

    /// <summary>How long the host timer outlasts a turn, for the answers still on their way.</summary>
    public Func<float> Grace { get; set; } = () => Beats.HostGrace;

    public bool IsHostTimerActive => hostTimer is { IsPending: true };

    /// <summary>Replaces the running turn, and starts the host timer beside the new one.</summary>
    /// <param name="onStart">Given the seconds that are left. A turn whose time is up never starts: the time-out runs.</param>
    public void StartTurn(float spent, float length, Action<float>? onStart = null)
    {
        EndTurn();
        if (spent > length)
        {
            OnTimeout?.Invoke();
            return;
        }

        StartHostTimer(length - spent + Grace());
        onStart?.Invoke(length - spent);
    }

    /// <summary>A wait that is dropped if the turn ends first.</summary>
    public void InTurn(float seconds, Action action) => turnWaits.Add(scheduler.After(seconds, action));

    /// <summary>Ends the turn unanswered. The host timer runs on.</summary>
    public void EndTurn()
    {
        turnWaits.ForEach(wait => wait.Cancel());
        turnWaits.Clear();
    }

    public void Wait(float seconds, Action action) => scheduler.After(seconds, action);

    public void StartHostTimer(float seconds)
    {
        StopHostTimer();
        hostTimer = scheduler.After(seconds, () => OnTimeout?.Invoke());
    }

    public void StopHostTimer() => hostTimer?.Cancel();

    public void StartRetryWait(float seconds, Action action)
    {
        StopRetryWait();
        retryWait = scheduler.After(seconds, action);
    }

    public void StopRetryWait() => retryWait?.Cancel();
}
