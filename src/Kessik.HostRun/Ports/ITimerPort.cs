namespace Kessik.HostRun.Ports;

/// <summary>The common port's timers. Every agent runs the host timer, as any of them may be host by the time it ends.</summary>
public interface ITimerPort
{
    /// <summary>
    /// Keeps <paramref name="onTimeout"/>, to call whenever the host timer ends or a turn starts too late. The host timer
    /// outlasts a turn's countdown by <paramref name="grace"/>, read as each turn starts, for the answers still on their way.
    /// </summary>
    void SetTimeoutCallback(Action onTimeout, Func<bool> amIHost, Func<float> grace);

    /// <summary>True stops the host timer; false does nothing.</summary>
    void SetHostTimeoutCallbackStop(bool isStopHostTimer);

    void StopHostTimer();

    bool IsHostTimerActive();

    /// <summary>
    /// Starts the host timer, whose end runs the time-out and never <paramref name="onComplete"/>. The flow does not use it.
    /// </summary>
    void StartFinalWait(float time, Action onComplete);

    /// <summary>A new host's pause before it resumes the match. Completes after <paramref name="time"/>.</summary>
    void StartRetryWait(float time, Action doneAction);

    /// <summary>Ends the retry wait without completing it.</summary>
    void StopRetryWait();

    /// <summary>Completes after <paramref name="time"/>.</summary>
    void WaitForSeconds(float time, Action onComplete);
}
