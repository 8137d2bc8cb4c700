namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>
/// Gives a currency badge a short shake every so often. Badges start one after another, a second apart in the order of the
/// cards they sit on.
/// </summary>
public sealed class CurrencyBadgeAnimation : Component
{
    public Node? animationTarget { get; set; }

    public int infiniteLoops { get; set; } = -1;

    public float loopDelay { get; set; } = 0.5f;

    public bool loop { get; set; } = true;

    public LoopKind loopTypeRestart { get; set; } = LoopKind.Restart;

    public Ease animationEase { get; set; } = Ease.OutQuad;

    public float wiggleMagnitude { get; set; } = 0.15f;

    public float wiggleDuration { get; set; } = 0.25f;

    public Sequence? animationSequence { get; private set; }

    public void Play()
    {
        animationSequence?.Kill();
        var sequence = new Sequence(Node).AppendCallback(PlayWiggle).AppendInterval(loopDelay);
        animationSequence = loop ? sequence.Looped(infiniteLoops, loopTypeRestart) : sequence;
    }

    public void Stop()
    {
        animationSequence?.Kill();
        animationSequence = null;
        if (animationTarget is not null)
            animationTarget.Scale = Vector2.One;
    }

    protected override void Awake()
    {
        var place = Node.Parent?.Parent?.SiblingIndex ?? 0;
        After(Yield.RealSeconds(place), Play);
    }

    /// <summary>The strength is a share of the target's height, so that a badge shakes alike at any size.</summary>
    private void PlayWiggle() => animationTarget?.ShakePosition(
        new Vector2(animationTarget.Size.Y * wiggleMagnitude), wiggleDuration, jolts: 10, randomness: 90, fadeOut: true).Eased(animationEase);
}
