using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>A column on a raised panel, edged in a tone.</summary>
public class Card : Column
{
    private readonly Surface panel = new(LookOf(Tone.Quiet));

    public Card(Tone tone = Tone.Quiet) : base(Gap.Small)
    {
        (Padding, Tone) = (Gap.Medium, tone);
        Add(panel.Fill().Floating());
    }

    public Tone Tone { get; set => panel.Look = LookOf(field = value); }

    private static PanelLook LookOf(Tone tone) => tone == Tone.Quiet
        ? new(Color.Hex(0x33428c), Palette.Panel, Color.Hex(0x4a59a8), Corner.Medium)
        : new(Color.Lerp(Palette.Panel, Shades.Of(tone).Bottom, 0.4f), Palette.Panel, Shades.Of(tone).Accent, Corner.Medium, 4);
}

/// <summary>A column in a dark hollow, as wide as its parent.</summary>
public class Well : Column
{
    internal static readonly (Color, float) Edge = (Palette.Line.WithAlpha(0.55f), 2);

    public Well() : base(Gap.Small) => this.FillWidth().Padded(Gap.Medium).Add(Hollow());

    internal static Box Hollow() =>
        new Box(Palette.Ink.WithAlpha(0.6f), Corner.Medium) { Border = Edge }.Fill().Floating();
}

/// <summary>
/// A window in a dark hollow onto a reel that slides past: its sides shade off into the hollow, so that what passes them
/// comes and goes softly instead of being cut.
/// </summary>
public class ReelWindow : Node
{
    public const float Shade = 120;

    public ReelWindow(Node reel)
    {
        this.Masked(Mask.Rounded(Corner.Medium));
        Add(Well.Hollow());
        Add(reel);
        Add(new Surface(new ShadeLook(Palette.Ink, FromLeft: true)).At(Anchor.Left, Anchor.Left).Wide(Shade).FillHeight().Floating());
        Add(new Surface(new ShadeLook(Palette.Ink, FromLeft: false)).At(Anchor.Right, Anchor.Right).Wide(Shade).FillHeight().Floating());
    }
}

/// <summary>A row on ink with a gold line around it, for notices over a busy screen.</summary>
public class Banner : Row
{
    public Banner() : base(Gap.Medium) => this.Padded(Gap.Large, Gap.Medium)
        .Add(new Box(Palette.Ink.WithAlpha(0.9f), Corner.Large) { Border = (Palette.Trim, 3) }.Fill().Floating());
}

/// <summary>A row on ink along the top of a screen.</summary>
public class TopBar : Row
{
    public const float UsualHeight = 168;

    public TopBar() : base(Gap.Small) => this.DockTop().Tall(UsualHeight).Padded(Gap.Medium, 0).Solid()
        .Holding(new Box(Palette.Ink).Fill().Floating(), new Box(Palette.Trim).DockBottom().Tall(3).Floating());
}

/// <summary>A row on ink along the bottom of a screen, as tall as what it holds.</summary>
public class BottomBar : Row
{
    /// <param name="isAtStageEdge">
    /// Whether the screen ends where the stage does: the box then runs on below the stage, so that only its top corners are
    /// round. Above something else, as a page is above the bar, the box keeps to the row, round all about.
    /// </param>
    public BottomBar(bool isAtStageEdge = true) : base(Gap.Medium) => this.DockBottom().Padded(Gap.Large, Gap.Medium).Solid()
        .Add(new Box(Palette.Ink, Corner.Large).Fill(new(0, 0, isAtStageEdge ? -Corner.Large : 0, 0)).Floating());
}

/// <summary>A thin line across its parent.</summary>
public sealed class Divider : Box
{
    public Divider() : base(Palette.Line) => this.FillWidth().Tall(2);
}

/// <summary>The faces of a tile that can be chosen: at rest, chosen, and empty, filling their parent.</summary>
public static class TileFace
{
    public static Box Resting() => new Box(Palette.Panel, Corner.Medium) { Border = (Palette.Line, 3) }.Fill();

    public static Box Chosen() => new Box(Color.Lerp(Palette.Panel, Palette.Trim, 0.25f), Corner.Medium) { Border = (Palette.Trim, 5) }.Fill();

    /// <summary>A slot that waits for something to be put in it.</summary>
    public static Box Empty() => new Box(Palette.Ink.WithAlpha(0.55f), Corner.Medium) { Border = (Palette.Line, 3) }.Fill();
}
