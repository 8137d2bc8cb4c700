namespace Quorvel.Utility.Unity;

/// <summary>A time-out that can be restarted. It ends unheard when its node is hidden or destroyed.</summary>
public sealed class DelayHandler : Component
{
    public event Action? timeoutEvent;

    /// <summary>A label that tells several handlers on one node apart.</summary>
    public string id { get; init; } = "";

    /// <summary>Seconds of game time.</summary>
    public float duration { get; set; }

    public bool autoStart { get; init; }

    public void StartTimer() => StartTimer(duration);

    /// <summary>Starts over with a length that holds for this once.</summary>
    public void StartTimer(float newDuration)
    {
        StopTimer();
        After(newDuration, () => timeoutEvent?.Invoke());
    }

    public void StopTimer() => StopAllRoutines();

    protected override void Start()
    {
        if (autoStart)
            StartTimer();
    }
}
