/*
 * Runs one countdown at a time as a routine that subtracts the frame time and calls back when the
 * rounded-up second changes, then once at the end.
 */
namespace Kessik.Client.App.SignUp.Phone;

/// <summary>Counts game time down, and reports each whole second once.</summary>
public sealed class CountdownTimer : Component
{
    private float remainingTime, totalTime;
    private bool isRunning;

    public void StartCountdown(float duration, Action<int>? onTickCallback, Action? onCompleteCallback)
    {
        StopCountdown();
        remainingTime = totalTime = duration;
        StartRoutine(Count(onTickCallback, onCompleteCallback));
    }

    public void StopCountdown()
    {
        StopAllRoutines();
        isRunning = false;
    }

    public void ResetCountdown()
    {
        // Only refills the time; the running routine carries on from the full duration. A finished
        // or stopped countdown is not revived.
        if (isRunning)
            remainingTime = totalTime;
    }

    public float GetRemainingTime() => Math.Max(0, remainingTime);

    public bool IsRunning() => isRunning;

    protected override void OnDisable() => isRunning = false;

    private IEnumerable<Yield> Count(Action<int>? onTick, Action? onComplete)
    {
        isRunning = true;
        for (int? reported = null; ; remainingTime -= Clock.Delta)
        {
            // Rounding up makes 119.4 show as 120, and 0 appears only when the time is really
            // over. A duration of zero reports 0 and completes at once.
            var second = (int)MathF.Ceiling(GetRemainingTime());
            if (second != reported)
                onTick?.Invoke(second);
            reported = second;
            if (remainingTime <= 0)
                break;
            yield return Yield.Frame;
        }

        // Cleared before the callback, so that code called from there sees the timer as stopped.
        isRunning = false;
        onComplete?.Invoke();
    }
}
