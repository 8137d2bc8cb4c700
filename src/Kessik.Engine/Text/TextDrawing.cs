using System.Buffers;
using SkiaSharp;

namespace Kessik.Engine.Text;

/// <summary>
/// A layout's glyphs, aligned within its own width and recorded once. Colours are given when it is drawn, so neither a steady
/// frame nor a fade allocates.
/// </summary>
internal sealed class TextDrawing : IDisposable
{
    [ThreadStatic]
    private static SKPaint? sharedPaint;

    private readonly List<Layer> layers = [];

    /// <param name="visible">Only characters before this index are drawn; they keep their places and joined forms.</param>
    /// <param name="bend">How far to raise the text, from its left end (0) to its right end (1).</param>
    public TextDrawing(TextLayout layout, TextAlign align, int visible = int.MaxValue, Func<float, float>? bend = null)
    {
        // By font and colour, in the order in which each first comes, as grouping would: without its garbage, since a countdown
        // lays its text out anew every second.
        List<((SKTypeface Typeface, SKColor? Color) Key, List<Glyph> Glyphs)> groups = [];
        for (var index = 0; index < layout.Lines.Count; index++)
        {
            var line = layout.Lines[index];
            var origin = new SKPoint(line.LeftIn(layout.Width, align), layout.Baseline(index));
            foreach (var glyph in line.Glyphs)
            {
                if (glyph.Index >= visible)
                    continue;
                var key = (glyph.Typeface, layout.Source.StyleAt(glyph.Index).Color);
                var group = 0;
                while (group < groups.Count && !groups[group].Key.Equals(key))
                    group++;
                if (group == groups.Count)
                    groups.Add((key, []));
                groups[group].Glyphs.Add(glyph with { Position = glyph.Position + origin });
            }
        }

        foreach (var (key, group) in groups)
        {
            // Unhinted and freely placed, so that text keeps its shape at every scale.
            using var font = new SKFont(key.Typeface, layout.Format.Size)
            {
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                Subpixel = true,
                BaselineSnap = false,
            };
            layers.Add(bend is null
                ? new(key.Color, Record(group, font), null)
                : new(key.Color, null, Bend(group, font, Raise)));
        }

        SKPoint Raise(SKPoint point) => new(point.X, point.Y - bend(Math.Clamp(point.X / Math.Max(layout.Width, 1), 0, 1)));
    }

    /// <summary>Fills the letters. Those that markup coloured keep their colour, and take only the alpha.</summary>
    public void Fill(SKCanvas canvas, SKColor color, SKShader? shader = null)
    {
        var paint = Paint(SKPaintStyle.Fill);
        foreach (var layer in layers)
        {
            paint.Color = layer.Color is { } own ? own.WithAlpha((byte)(own.Alpha * color.Alpha / 255)) : color;
            paint.Shader = layer.Color is null ? shader : null;
            layer.Draw(canvas, paint);
        }

        paint.Shader = null;
    }

    /// <summary>Draws a rim that reaches <paramref name="width"/> beyond the letters, to be filled over.</summary>
    public void Outline(SKCanvas canvas, SKColor color, float width)
    {
        var paint = Paint(SKPaintStyle.Stroke);
        (paint.Color, paint.StrokeWidth) = (color, width * 2);
        foreach (var layer in layers)
            layer.Draw(canvas, paint);
    }

    public void Dispose()
    {
        foreach (var layer in layers)
        {
            layer.Blob?.Dispose();
            layer.Path?.Dispose();
        }

        layers.Clear();
    }

    private static SKPaint Paint(SKPaintStyle style)
    {
        sharedPaint ??= new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        sharedPaint.Style = style;
        return sharedPaint;
    }

    private static SKTextBlob? Record(List<Glyph> glyphs, SKFont font)
    {
        var (ids, positions) = (ArrayPool<ushort>.Shared.Rent(glyphs.Count), ArrayPool<SKPoint>.Shared.Rent(glyphs.Count));
        try
        {
            for (var i = 0; i < glyphs.Count; i++)
                (ids[i], positions[i]) = (glyphs[i].Id, glyphs[i].Position);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(ids.AsSpan(0, glyphs.Count), font, positions.AsSpan(0, glyphs.Count));
            return builder.Build();
        }
        finally
        {
            ArrayPool<ushort>.Shared.Return(ids);
            ArrayPool<SKPoint>.Shared.Return(positions);
        }
    }

    /// <summary>Moves every point of the outlines rather than whole letters, so that joined letters stay joined.</summary>
    private static SKPath Bend(List<Glyph> glyphs, SKFont font, Func<SKPoint, SKPoint> raise)
    {
        using var bent = new SKPathBuilder { FillType = SKPathFillType.Winding };
        var points = new SKPoint[4];
        foreach (var glyph in glyphs)
        {
            using var outline = font.GetGlyphPath(glyph.Id);
            if (outline is null)
                continue;

            using var segments = outline.CreateRawIterator();
            for (SKPathVerb verb; (verb = segments.Next(points)) != SKPathVerb.Done;)
            {
                for (var i = 0; i < points.Length; i++)
                    points[i] = raise(points[i] + glyph.Position);

                switch (verb)
                {
                    case SKPathVerb.Move:
                        bent.MoveTo(points[0]);
                        break;
                    case SKPathVerb.Line:
                        bent.LineTo(points[1]);
                        break;
                    case SKPathVerb.Quad or SKPathVerb.Conic:
                        bent.QuadTo(points[1], points[2]);
                        break;
                    case SKPathVerb.Cubic:
                        bent.CubicTo(points[1], points[2], points[3]);
                        break;
                    case SKPathVerb.Close:
                        bent.Close();
                        break;
                }
            }
        }

        return bent.Detach();
    }

    /// <summary>The glyphs of one font and colour: straight text as a blob, bent text as a path.</summary>
    private readonly record struct Layer(SKColor? Color, SKTextBlob? Blob, SKPath? Path)
    {
        public void Draw(SKCanvas canvas, SKPaint paint)
        {
            if (Blob is not null)
                canvas.DrawText(Blob, 0, 0, paint);
            else if (Path is not null)
                canvas.DrawPath(Path, paint);
        }
    }
}
