using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>Shows that something is being waited for. It turns only while it is on screen.</summary>
public sealed class Spinner : Image
{
    private const float SecondsPerTurn = 1.1f;

    private Tween? turning;

    public Spinner(float side = Extent.Large, Tone tone = Tone.Primary) : base(KitArt.Of(Scenery.Spinner)) =>
        (Size, Color) = (new(side), Shades.Of(tone).Accent);

    protected override void OnEnable() =>
        turning = this.RotateTo(-360, SecondsPerTurn).From(0).Eased(Ease.Linear).Looped().InRealTime();

    protected override void OnDisable() => turning?.Kill();
}
