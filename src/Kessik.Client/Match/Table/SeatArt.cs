using Kessik.Client.Player.Themes;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Match.Table;

/// <summary>
/// A seated player's face in its ring, which can go grey over a while: a grey copy fades in over the coloured one, so that
/// an elimination greys the face smoothly rather than at a stroke.
/// </summary>
public sealed class SeatFace(GamePlayTheme theme = GamePlayTheme.New) : Component
{
    /// <summary>The sizes of a seat: the face, its frame, the chair behind it and an item on the table.</summary>
    public const float Side = 132, FrameSide = 176, ChairSide = 210, ItemSide = 72;

    /// <summary>How far above the seat's centre the face sits; the name plate takes the room below it.</summary>
    public const float Rise = 22;

    private readonly Portrait colour = new(null, Side);
    private readonly Portrait grey = new(null, Side) { IsDimmed = true, Opacity = 0 };

    /// <summary>None shows a stranger's outline.</summary>
    public Sprite? Picture
    {
        get => colour.Picture;
        set => (colour.Picture, grey.Picture) = (value, value);
    }

    /// <summary>The tone of the ring: gold marks the player's own seat.</summary>
    public Tone Ring
    {
        get => colour.Ring;
        set => colour.Ring = value;
    }

    /// <summary>How grey the face is, from 0 to 1.</summary>
    public float Greyness => grey.Opacity;

    /// <summary>Greys the face over that many seconds; 0 greys it at once.</summary>
    public void GreyOut(float seconds)
    {
        grey.KillTweens();
        if (seconds <= 0)
            grey.Opacity = 1;
        else
            grey.FadeTo(1, seconds);
    }

    protected override Node Layout()
    {
        colour.Ring = theme == GamePlayTheme.New ? Tone.Plain : Tone.Quiet;
        return new Node { colour.At(Anchor.Center), grey.At(Anchor.Center) }.Sized(Side);
    }
}

/// <summary>The plates and discs of a seat, in both arts: the name plate, the number's disc, the default chair.</summary>
public static class SeatPlates
{
    public const float NameWidth = 212, NameHeight = 52, SealSide = 60;

    /// <summary>How far below the seat's centre the name plate sits.</summary>
    public const float NameDrop = -72;

    // The dark indigo of the table's wall, under the plates and discs, and the trim's gold.
    private static readonly Shades Wall = Shades.Of(Tone.Quiet);
    private static readonly Color Gold = Shades.Of(Tone.Primary).Accent;

    /// <summary>The chair that a seat shows when its player has chosen none: a carved wooden back with a gold rim.</summary>
    public static Look Chair { get; } = new ChairLook();

    /// <summary>The seat number's disc sits at the plate's end on the side of the table.</summary>
    public static float SealX(bool mirrored) => (mirrored ? 1 : -1) * (NameWidth / 2 - SealSide / 2 + 8);

    /// <summary>A name plate edged in the tone of the side its player is known to be on.</summary>
    public static Look Name(Tone side, GamePlayTheme theme) => new NameLook(Shades.Of(side), theme);

    public static Look Name(Shades side, GamePlayTheme theme) => new NameLook(side, theme);

    public static Look Disc(Tone side) => new DiscLook(Shades.Of(side));

    public static Look Disc(Shades side) => new DiscLook(side);

    // The new art glazes the plate and rims it in the side's colour; the old one is a flat dark plate with a thin edge.
    private sealed record NameLook(Shades Side, GamePlayTheme Theme) : Look
    {
        public override float Bleed => 4;

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            canvas.Fill(area.Lowered(4), Corner.Round, Color.Black.WithAlpha(0.3f));
            if (Theme == GamePlayTheme.New)
            {
                canvas.Fill(area, Corner.Round, Wall.Bottom, Wall.Lip);
                canvas.Stroke(area.Inset(1.5f), Corner.Round, Side.Accent, 3);
            }
            else
            {
                canvas.Fill(area, 14, Wall.Lip.WithAlpha(0.9f));
                canvas.Stroke(area.Inset(1), 14, Side.Accent.WithAlpha(0.7f), 2);
            }
        }
    }

    private sealed record DiscLook(Shades Side) : Look
    {
        public override float Bleed => 4;

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            canvas.Fill(area.Lowered(4), Corner.Round, Color.Black.WithAlpha(0.3f));
            canvas.Fill(area, Corner.Round, Side.Top, Side.Bottom);
            canvas.Fill(area.Inset(7), Corner.Round, Wall.Lip, Wall.Bottom);
            canvas.Stroke(area.Inset(1.5f), Corner.Round, Side.Lip, 3);
        }
    }

    private sealed record ChairLook : Look
    {
        public override float Bleed => 6;

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            var (wood, darkWood) = (Color.Hex(0x9a5a2e), Color.Hex(0x5a3116));
            var back = new SKRect(area.Left, area.Top, area.Right, area.Bottom - area.Height * 0.08f);
            using var arch = Arch(back);
            canvas.Fill(arch, wood, darkWood);
            canvas.Stroke(arch, Gold.WithAlpha(0.8f), 4);
            using var inner = Arch(back.Inset(area.Width * 0.12f));
            canvas.Fill(inner, Color.Lerp(darkWood, Color.Black, 0.3f), darkWood);
            canvas.Stroke(inner, Gold.WithAlpha(0.35f), 2);
        }

        // A pointed arch, as the tea house's doors have.
        private static SKPath Arch(SKRect area)
        {
            using var path = new SKPathBuilder();
            var shoulder = area.Top + area.Height * 0.38f;
            path.MoveTo(area.Left, area.Bottom);
            path.LineTo(area.Left, shoulder);
            path.QuadTo(area.Left, area.Top + area.Height * 0.08f, area.MidX, area.Top);
            path.QuadTo(area.Right, area.Top + area.Height * 0.08f, area.Right, shoulder);
            path.LineTo(area.Right, area.Bottom);
            path.Close();
            return path.Detach();
        }
    }
}
