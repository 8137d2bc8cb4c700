/*
 * Plays a one-time entrance on a node's scale, from zero to full size and then a small punch.
 * PlayAnimation returns a task for the sequence's end, so that a caller can start something else
 * afterwards, and a new play first kills the one running.
 */
namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Grows its target from nothing, overshooting a little, and gives it a short punch as it lands.</summary>
public sealed class OpeningAnimator : Component, ViewAnimator
{
    public Node? target { get; set; }

    public float duration { get; set; } = 0.5f;

    public Ease ease { get; set; } = Ease.OutBack;

    public bool playOnEnable { get; set; }

    public Sequence? _sequence { get; private set; }

    public Task PlayAnimation()
    {
        StopAnimation();
        if (target is null)
            return Task.CompletedTask;
        target.Scale = Vector2.Zero;
        _sequence = new Sequence(target)
            .Append(target.ScaleTo(1, duration).Eased(ease))
            .Append(target.PunchScale(0.1f, 0.25f, swings: 8, elasticity: 0.8f));
        return AnimatorTasks.EndOf(_sequence);
    }

    public void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>
    /// Only shrinks the target to nothing; killing a running sequence is StopAnimation's work.
    /// </summary>
    public void ResetAnimation()
    {
        if (target is not null)
            target.Scale = Vector2.Zero;
    }

    /// <summary>
    /// A target set beforehand is kept; otherwise the node this is attached to is animated.
    /// </summary>
    protected override void Awake() => target ??= Node;

    protected override void OnEnable()
    {
        if (!playOnEnable)
            return;
        ResetAnimation();
        _ = PlayAnimation();
    }
}
