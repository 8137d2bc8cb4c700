/*
 * Paints a picture cut to a disc inside a ring. All that it shows is held in one immutable Medal,
 * which is also the surface's Look; each property reads from it and sets a changed copy.
 */
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>A face, or any picture, in a ring.</summary>
public sealed class Portrait : Surface
{
    public Portrait(Face? face = null, float side = Extent.Large) : base(new Medal(face?.CloseUp, Tone.Plain, IsDimmed: false)) =>
        Size = new(side);

    /// <summary>Null shows a stranger's outline.</summary>
    public Sprite? Picture { get => Shown.Picture; set => Look = Shown with { Picture = value }; }

    public Tone Ring { get => Shown.Ring; set => Look = Shown with { Ring = value }; }

    /// <summary>For someone who is out of the match, or an avatar that is locked.</summary>
    public bool IsDimmed { get => Shown.IsDimmed; set => Look = Shown with { IsDimmed = value }; }

    /// <summary>
    /// Holds only while Look is a Medal; after any other Look is assigned, these properties throw.
    /// </summary>
    private Medal Shown => (Medal)Look;

    public void Show(Face? face) => Picture = face?.CloseUp;

    private sealed record Medal(Sprite? Picture, Tone Ring, bool IsDimmed) : Look
    {
        private const float Shadow = 6;

        public override float Bleed => Shadow;

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            var ring = IsDimmed ? Shades.Disabled : Shades.Of(Ring);
            // The ring is 4.5 units thick at a width of 100, and never thinner than 3.
            var opening = area.Inset(Math.Max(3, area.Width * 0.045f));
            canvas.Fill(area.Lowered(Shadow), Corner.Round, Color.Black.WithAlpha(0.3f));
            canvas.Fill(area, Corner.Round, ring.Top, ring.Bottom);
            canvas.Clip(opening, Corner.Round);
            canvas.Fill(area, 0, Palette.Line);
            if (Picture is null)
                KitArt.Of(Glyph.User).Replay(canvas, opening.Inset(opening.Width / 5));
            else
                Picture.Replay(canvas, Covering(opening, Picture.Size));
            // Takes the colour out but keeps light and dark. The clip confines it to the opening,
            // so the ring gets its disabled shades separately.
            if (IsDimmed)
                canvas.DrawColor(SKColors.Gray, SKBlendMode.Saturation);
            if (IsDimmed || Picture is null)
                canvas.Fill(area, 0, Palette.Night.WithAlpha(0.55f));
        }

        private static SKRect Covering(SKRect square, Vector2 picture)
        {
            // Fits the shorter side and lets the longer run over equally at both ends: 300 by 200
            // in a square of 100 gives 25 extra on the left and right, so 150 by 100.
            var beyond = (picture / Math.Min(picture.X, picture.Y) - Vector2.One) * square.Width / 2;
            return SKRect.Inflate(square, beyond.X, beyond.Y);
        }
    }
}
