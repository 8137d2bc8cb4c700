using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>The flat fills of the kit, for what a screen lays under, over or around its own pieces.</summary>
public enum Coat
{
    /// <summary>The darkest blue: covers, fades, dark backings.</summary>
    Ink,

    /// <summary>The blue of a dialog's body.</summary>
    Panel,

    /// <summary>Lantern gold: what is marked, lit or chosen.</summary>
    Gold,

    /// <summary>The blue of thin lines between things.</summary>
    Line,
}

/// <summary>
/// A flat box in one of the kit's coats, with a gold edge if asked:
/// <c>new Pane(Coat.Ink, 0.85f, Corner.Small) { GoldEdge = 2 }</c>.
/// A screen that wants a dark box with a gold border takes one of these instead of naming colours.
/// </summary>
public class Pane : Box
{
    /// <summary>How much a popup's dimmer covers of the screen behind it.</summary>
    public static readonly float DimmerOpacity = Palette.Dimmer.A;

    /// <summary>How far a thing that cannot be used yet is faded, as a button that is off is.</summary>
    public const float DisabledOpacity = Palette.DisabledOpacity;

    public Pane(Coat coat, float opacity = 1, float corner = 0) : base(ColorOf(coat).WithAlpha(opacity), corner)
    {
    }

    /// <summary>The width of the thin gold line along the inside of the edge; 0 for none.</summary>
    public float GoldEdge { get => Border.Width; set => Border = (Palette.Trim, value); }

    /// <summary>The colour of a coat, for a piece that is coloured rather than a pane.</summary>
    public static Color ColorOf(Coat coat) => coat switch
    {
        Coat.Ink => Palette.Ink,
        Coat.Panel => Palette.Panel,
        Coat.Gold => Palette.Gold,
        Coat.Line => Palette.Line,
        _ => throw new ArgumentOutOfRangeException(nameof(coat)),
    };
}
