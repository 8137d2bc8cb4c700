/*
 * Runs opening and closing through one routine that fades the dark graphic and scales the content
 * to the given targets. A call made while the tweens run is ignored, and its callback is dropped.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>The older, silent animation, which grows the content from nothing. One movement must end before the next.</summary>
public sealed class PopupBaseAnimations(Graphic dark, Node contentTransform, Node blockObject) : Component
{
    private const float DarkAlpha = 0.65f;

    public float openAnimationTime { get; set; } = 0.5f;
    public float closeAnimationTime { get; set; } = 0.2f;
    public bool isInAnimation { get; private set; }

    public void Open(Action? succeedAction, float waitTime = 0)
    {
        if (isInAnimation)
            return;
        (dark.Alpha, contentTransform.Scale) = (0, Vector2.Zero);
        StartRoutine(Animate(waitTime, openAnimationTime, DarkAlpha, 1, succeedAction));
    }

    public void Close(Action? succeedAction, float waitTime = 0)
    {
        if (!isInAnimation)
            StartRoutine(Animate(waitTime, closeAnimationTime, 0, 0, succeedAction));
    }

    /// <summary>
    /// A routine cut short by disabling would never clear the flag itself, and later calls would be
    /// refused.
    /// </summary>
    protected override void OnDisable() => isInAnimation = false;

    private IEnumerable<Yield> Animate(float waitTime, float seconds, float darkAlpha, float scale, Action? succeed)
    {
        blockObject.Active = true;
        yield return Yield.Seconds(waitTime);

        dark.AlphaTo(darkAlpha, seconds).Eased(Ease.InSine);
        contentTransform.ScaleTo(scale, seconds).Eased(Ease.InOutExpo);
        isInAnimation = true;
        // Nothing awaits the tweens; this equal wait stands for their end.
        yield return Yield.Seconds(seconds);

        (blockObject.Active, isInAnimation) = (false, false);
        // Comes after the flag is cleared, so the callback may itself start the next movement.
        succeed?.Invoke();
    }
}
