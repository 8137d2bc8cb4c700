namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>The usual pop, to a size that grows with the height of the screen.</summary>
public sealed class BasePopupAnimationWithCustomScaler : BasePopupAnimation
{
    public float scaleMultiplier { get; set; } = 0.7f;

    public override float GetTargetScale() => scaleMultiplier / Stage.Aspect;
}
