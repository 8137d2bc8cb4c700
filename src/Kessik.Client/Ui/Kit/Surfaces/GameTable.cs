/*
 * Paints the match table as a stack of layers, from the shadow up to the medallion. The drawing is
 * a look, so Surface bakes it once for a size and draws that image from then on. Every layer is
 * derived from the area passed to Paint, which keeps the edge widths fixed while the table grows.
 */
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>The table that a match is played at. It takes any size; its ends stay round.</summary>
public sealed class GameTable : Surface
{
    /// <summary>How far in from the table's edge its ring of studs runs: what lies on the felt stays inside it.</summary>
    public const float StudsInset = Rim + StudsFromRim;

    private const float Rim = 30, StudsFromRim = 36;

    public GameTable(Mood mood = Mood.Day) : base(new TableLook(mood)) => Size = new(650, 900);

    /// <summary>
    /// The mood lives only in the look. Looks are records, so equal moods make equal keys for the
    /// images that Surface shares.
    /// </summary>
    public Mood Mood { get => ((TableLook)Look).Mood; set => Look = new TableLook(value); }

    private sealed record TableLook(Mood Mood) : Look
    {
        private const float Thickness = 16, StudSpacing = 28;

        /// <summary>
        /// Matches the shadow, the layer lowered furthest at 32; a smaller bleed would cut it off
        /// at the image's edge.
        /// </summary>
        public override float Bleed => 2 * Thickness;

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            var (wood, darkWood, felt, darkFelt) = Mood == Mood.Night
                ? (Color.Hex(0x54394e), Color.Hex(0x33233a), Color.Hex(0x27429a), Color.Hex(0x101a48))
                : (Color.Hex(0xa66336), Color.Hex(0x74401f), Color.Hex(0x22a3a2), Color.Hex(0x0c4a5e));
            canvas.Fill(area.Lowered(2 * Thickness), Corner.Round, Color.Black.WithAlpha(0.25f));
            canvas.Fill(area.Lowered(Thickness), Corner.Round, Color.Lerp(darkWood, Color.Black, 0.35f));
            canvas.Fill(area, Corner.Round, wood, darkWood);
            canvas.Stroke(area, Corner.Round, Color.White.WithAlpha(0.15f), 3);

            var top = area.Inset(Rim);
            using var cloth = top.Rounded(Corner.Round);
            using var light = SKShader.CreateRadialGradient(
                new(top.MidX, top.MidY), top.Height * 0.55f, [felt.ToSkia(), darkFelt.ToSkia()], SKShaderTileMode.Clamp);
            canvas.Fill(cloth, light);
            canvas.Stroke(top, Corner.Round, Color.Black.WithAlpha(0.18f), 16);
            canvas.Stroke(top, Corner.Round, Palette.Gold, 5);
            PaintStuds(canvas, top.Inset(StudsFromRim));
            canvas.Stroke(top.Inset(56), Corner.Round, Palette.Gold.WithAlpha(0.25f), 2);

            var medallion = KitArt.Of(Scenery.Medallion);
            // Half the medallion's size, scaled by the tighter side. The default 650 by 900 leaves
            // 590 by 840 inside the rim, a scale of 1.
            var reach = medallion.Size / 2 * Math.Min(top.Width / 590, top.Height / 840);
            medallion.Replay(canvas, new(top.MidX - reach.X, top.MidY - reach.Y, top.MidX + reach.X, top.MidY + reach.Y));
        }

        // The spacing divides the way round exactly, so that the last stud does not crowd the first.
        private static void PaintStuds(SKCanvas canvas, SKRect area)
        {
            using var track = area.Rounded(Corner.Round);
            using var measure = new SKPathMeasure(track);
            // A track 1000 long gives 35.7 steps, rounded to 36, so the spacing becomes 27.8. At
            // least one step is kept, which avoids dividing by zero.
            var spacing = measure.Length / Math.Max(1, MathF.Round(measure.Length / StudSpacing));
            // The half-step phase puts the first stud half a spacing past the path's start.
            using var dots = SKPathEffect.CreateDash([0, spacing], spacing / 2);
            canvas.Stroke(track, Palette.Gold.WithAlpha(0.55f), 9, dots);
        }
    }
}
