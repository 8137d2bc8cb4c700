namespace Kessik.Client.Match.Joining;

/// <summary>
/// The pulsing mark on the seat that the game master aims at. Each time it is shown it starts again from its small size.
/// </summary>
public sealed class GodTargetIndictor : Stack
{
    public static readonly Vector2 targetScale = new(1.2f, 1.2f), startScale = new(0.7f, 0.7f);

    private const float PulseSeconds = 0.6f;

    public GodTargetIndictor(float side = Extent.Large) => this.Holding(
        new Glow(side * 1.6f, Tone.Danger) { Alpha = 0.6f }, new Icon(Glyph.Target, side, Tone.Danger));

    protected override void OnEnable()
    {
        base.OnEnable();
        this.KillTweens();
        Scale = startScale;
        this.ScaleTo(targetScale.X, PulseSeconds).From(startScale).Eased(Ease.InOutSine).Yoyo();
    }
}
