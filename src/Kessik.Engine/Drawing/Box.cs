using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>
/// A rectangle of one colour, with round corners and a border if asked. Corners too big for it make a pill or a disc.
/// </summary>
public class Box : Graphic
{
    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set => SetAndRepaint(ref field, value); }

    /// <summary>A line along the inside of the edge.</summary>
    public (Color Color, float Width) Border { get; set => SetAndRepaint(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        var area = painter.Area;
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (Color.A > 0)
        {
            var fill = painter.Paint(Color);

            // Upright boxes that touch would show a seam if their edges were smoothed.
            fill.IsAntialias = radius > 0 || !painter.IsUpright;
            painter.Canvas.DrawRoundRect(area, radius, radius, fill);
        }

        if (Border.Width <= 0)
            return;
        var line = painter.Paint(Border.Color);
        (line.Style, line.StrokeWidth) = (SKPaintStyle.Stroke, Border.Width);
        area.Inflate(-Border.Width / 2, -Border.Width / 2);
        radius = Math.Max(0, radius - Border.Width / 2);
        painter.Canvas.DrawRoundRect(area, radius, radius, line);
    }
}
