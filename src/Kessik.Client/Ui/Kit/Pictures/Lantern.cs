using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A lit lantern on a chain, hung by its top.</summary>
public sealed class Lantern : Image
{
    /// <param name="x">How far to the right of its parent's middle it hangs.</param>
    /// <param name="drop">How far below its parent's top the flame is, 360 at most.</param>
    public Lantern(float x, float drop = 300) : base(KitArt.Of(Scenery.Lantern)) => this.At(Anchor.Top, x, 370 - drop).Floating();

    /// <summary>Swings in a draught, and comes to rest.</summary>
    public Tween Sway(float degrees) => this.PunchRotation(degrees, 3, swings: 2);
}
