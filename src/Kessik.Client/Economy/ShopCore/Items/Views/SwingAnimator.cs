namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Rocks its node about the view axis from the moment it first starts until the node goes.</summary>
public sealed class SwingAnimator : Component
{
    public float swingAngle { get; set; } = 45;

    public float swingDuration { get; set; } = 1;

    public int swingLoops { get; set; } = -1;

    public LoopKind loopType { get; set; } = LoopKind.Yoyo;

    public Ease swingEase { get; set; } = Ease.InOutSine;

    public Tween? swingTween { get; private set; }

    protected override void Start() =>
        swingTween = Node.RotateTo(swingAngle, swingDuration).Eased(swingEase).Looped(swingLoops, loopType);

    protected override void OnDestroy() => swingTween?.Kill();
}
