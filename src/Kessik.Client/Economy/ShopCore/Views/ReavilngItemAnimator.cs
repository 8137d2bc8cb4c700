namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Fades in, then grows its target from nothing as it hops in place. Its task ends with the short pause after.</summary>
public sealed class ReavilngItemAnimator : Component, ViewAnimator
{
    public Node? target { get; set; }

    /// <summary>Whose opacity fades in; none leaves the opacity alone.</summary>
    public Node? canvasGroup { get; set; }

    public float scaleDuration { get; set; } = 0.25f;

    public float jumpPower { get; set; } = 20;

    public float jumpDuration { get; set; } = 0.35f;

    public float delayBetweenItems { get; set; } = 0.08f;

    public float finalScaleUpFactor { get; set; } = 1;

    public Sequence? _sequence { get; private set; }

    public Task PlayAnimation()
    {
        canvasGroup?.FadeTo(1, scaleDuration * 0.5f).Eased(Ease.Linear).OwnedBy(canvasGroup);
        if (target is not { } moved)
            return Task.CompletedTask;
        moved.Scale = Vector2.Zero;
        _sequence = new Sequence(moved)
            .AppendCallback(() =>
            {
                moved.ScaleTo(finalScaleUpFactor, scaleDuration).Eased(Ease.OutBack);
                moved.JumpTo(moved.AnchoredPosition, jumpPower, 1, jumpDuration);
            })
            .AppendInterval(delayBetweenItems);
        return AnimatorTasks.EndOf(_sequence, cancelledWhenStopped: false);
    }

    /// <summary>Stops the growth and the hop where they stand; a fade that runs goes on.</summary>
    public void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
        target?.KillTweens();
    }

    public void ResetAnimation()
    {
        if (canvasGroup is not null)
            canvasGroup.Opacity = 0;
    }

    protected override void Start() => ResetAnimation();
}
