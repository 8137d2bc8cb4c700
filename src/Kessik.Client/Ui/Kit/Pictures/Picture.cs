using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A piece of scenery at its own size. Given one side, the other keeps the proportions.</summary>
public sealed class Picture(Scenery scenery) : Image(KitArt.Of(scenery));

/// <summary>A soft light behind something. It floats, and so takes no room in a layout.</summary>
public sealed class Glow : Image
{
    /// <param name="shape"><see cref="Scenery.Glow"/> or <see cref="Scenery.Rays"/>.</param>
    public Glow(float side, Tone tone = Tone.Primary, Scenery shape = Scenery.Glow) : base(KitArt.Of(shape)) =>
        (Size, Color, Floats) = (new(side), Shades.Of(tone).Accent, true);
}
