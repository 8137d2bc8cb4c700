using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>
/// Draws the stage onto a window-sized surface that keeps its pixels, and after the first time only what has changed.
/// </summary>
public sealed class Renderer
{
    private const float TrimWidth = 4;

    private static long passes;

    private readonly Painter painter = new();
    private readonly Damage damage = new();
    private readonly List<(Graphic Graphic, SKRectI Bounds)> shown = [];
    private long drawnVersion = -1, drawnMoves = -1, drawnRepaints = -1;
    private long lastPass = -1;
    private (Vector2, Color, Color) drawnGround;

    /// <summary>Whether anything may look different from when it was last drawn.</summary>
    public bool IsStale => drawnVersion != Stage.Version || drawnMoves != Stage.Moves || drawnRepaints != Stage.Repaints
        || drawnGround != Ground;

    /// <summary>What the whole picture depends on.</summary>
    private static (Vector2, Color, Color) Ground => (Stage.WindowSize, Stage.Backdrop, Stage.Trim);

    /// <summary>The stage as it is now, at the window's size, drawn on the CPU.</summary>
    public static SKImage Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y));
        DisplayList.Refresh();
        new Renderer().Paint(surface.Canvas, SKRectI.Create((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y));
        BakedImages.Trim();
        return surface.Snapshot();
    }

    /// <summary>Says that the surface has lost its pixels.</summary>
    public void Invalidate() => (drawnVersion, drawnMoves, drawnRepaints, drawnGround) = (-1, -1, -1, default);

    /// <summary>Brings the surface up to date, and returns the areas that were drawn: none if nothing has changed.</summary>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas)
    {
        if (!IsStale)
            return [];
        // A graphic that only draws differently is found by its own flag in the list as it stands, and one that has moved by
        // its new place there.
        DisplayList.Refresh();
        (drawnVersion, drawnMoves, drawnRepaints) = (Stage.Version, Stage.Moves, Stage.Repaints);
        FindDamage();
        foreach (var area in damage.Areas)
            Paint(canvas, area);
        BakedImages.Trim();
        return damage.Areas;
    }

    private static void ApplyClip(SKCanvas canvas, int index)
    {
        if (index < 0)
            return;
        var (mask, placement, parent) = DisplayList.Clips[index];
        ApplyClip(canvas, parent);
        Painter.SetMatrix(canvas, placement.ToPixels);
        mask.Clip(canvas, placement.Size);
    }

    private void FindDamage()
    {
        damage.Clear();
        if (drawnGround != Ground)
        {
            // What was shown before may lie outside a window that has shrunk.
            shown.Clear();
            damage.Add(SKRectI.Create((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y));
            drawnGround = Ground;
        }

        var pass = ++passes;
        foreach (ref readonly var item in DisplayList.Items)
        {
            if (item.Graphic is not { } graphic)
                continue;
            if (graphic.NeedsRepaint || graphic.Painted != (item.Placement, lastPass))
                damage.Add(item.Placement.Bounds);
            (graphic.Painted, graphic.NeedsRepaint) = ((item.Placement, pass), false);
        }

        // What has moved or gone leaves a hole where it was.
        foreach (var (graphic, bounds) in shown)
        {
            if (graphic.Painted.Pass != pass || graphic.Painted.Placement.Bounds != bounds)
                damage.Add(bounds);
        }

        lastPass = pass;
        shown.Clear();
        foreach (ref readonly var item in DisplayList.Items)
        {
            if (item.Graphic is { } graphic)
                shown.Add((graphic, item.Placement.Bounds));
        }
    }

    private void Paint(SKCanvas canvas, SKRectI area)
    {
        var whole = canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(Stage.Backdrop.ToSkia());
        if (!DisplayList.Viewport.Contains(area))
            PaintTrim(canvas);
        canvas.ClipRect(DisplayList.Viewport);

        // Neighbours mostly share their masks, so a mask is set up once for each run of them.
        var unmasked = canvas.Save();
        var clip = -1;
        foreach (ref readonly var item in DisplayList.Items)
        {
            if (item.Graphic is not { } graphic || !item.Placement.Bounds.IntersectsWith(area))
                continue;
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(unmasked);
                canvas.Save();
                ApplyClip(canvas, clip = item.Clip);
            }

            var masked = canvas.Save();
            painter.Begin(canvas, item.Placement);
            Log.Guard(static call => call.graphic.Draw(call.painter), (graphic, painter));
            canvas.RestoreToCount(masked);
        }

        canvas.RestoreToCount(whole);
    }

    private void PaintTrim(SKCanvas canvas)
    {
        painter.Begin(canvas, new(Matrix3x2.Identity, default, 1, default));
        var width = MathF.Ceiling(TrimWidth * Stage.PixelsPerUnit);
        var line = painter.Paint(Stage.Trim);
        (line.Style, line.StrokeWidth) = (SKPaintStyle.Stroke, width);
        canvas.DrawRect(SKRect.Inflate(DisplayList.Viewport, width / 2, width / 2), line);
    }
}
