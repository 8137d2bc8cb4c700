namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Brings its target down from twice its size onto its place, like a stamp.</summary>
public sealed class StumblingAnimator : Component, ViewAnimator
{
    public Node? target { get; set; }

    public float initialScale { get; set; } = 2;

    public float finalScale { get; set; } = 1;

    public float duration { get; set; } = 0.35f;

    public Ease ease { get; set; } = Ease.OutBack;

    public Tween? _tween { get; private set; }

    private Node Target => target ?? Node;

    public Task PlayAnimation()
    {
        StopAnimation();
        Target.Scale = new(initialScale);
        _tween = Target.ScaleTo(finalScale, duration).Eased(ease);
        return AnimatorTasks.EndOf(_tween);
    }

    /// <summary>Leaves the target at the scale it has reached.</summary>
    public void StopAnimation()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Twice its size until it plays.</summary>
    public void ResetAnimation() => Target.Scale = new(initialScale);
}
