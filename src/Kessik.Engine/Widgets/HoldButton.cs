using Kessik.Engine.Input;

namespace Kessik.Engine.Widgets;

/// <summary>A button that can also be held down. A press that lasted long enough to be a hold is not a click.</summary>
public class HoldButton : Button
{
    private Routine? holding;
    private long holdEndedInFrame = -1;

    /// <summary>How long a press must last to be a hold, in real seconds.</summary>
    public float HoldSeconds { get; set; } = 0.5f;

    /// <summary>If more than 0, <see cref="Held"/> is raised again at this interval for as long as the hold lasts.</summary>
    public float RepeatSeconds { get; set; }

    public bool IsHeld { get; private set; }

    public event Action? Pressed;
    public event Action? Held;

    /// <summary>
    /// Follows every <see cref="Pressed"/>, however the press ends. <see cref="IsHeld"/> still says whether it was a hold.
    /// </summary>
    public event Action? Released;

    protected override void OnPress(PointerEvent pointer)
    {
        holding = StartRoutine(Hold());
        Pressed?.Invoke();
    }

    protected override void OnRelease()
    {
        holding?.Stop();
        holdEndedInFrame = IsHeld ? Clock.Frame : -1;
        Log.Guard(Released);
        IsHeld = false;
    }

    protected override void OnClick()
    {
        if (holdEndedInFrame != Clock.Frame)
            base.OnClick();
    }

    private IEnumerable<Yield> Hold()
    {
        for (var wait = HoldSeconds; !IsHeld || wait > 0; wait = RepeatSeconds)
        {
            yield return Yield.RealSeconds(wait);
            IsHeld = true;
            Held?.Invoke();
        }
    }
}
