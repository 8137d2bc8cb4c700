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

    // What recording needs besides the blobs themselves, kept from one text to the next: a countdown records its text anew
    // every second.
    [ThreadStatic]
    private static Recorder? sharedRecorder;

    private readonly List<Layer> layers = new(1);

    /// <param name="visible">Only characters before this index are drawn; they keep their places and joined forms.</param>
    /// <param name="bend">How far to raise the text, from its left end (0) to its right end (1).</param>
    public TextDrawing(TextLayout layout, TextAlign align, int visible = int.MaxValue, Func<float, float>? bend = null)
    {
        // By font and colour, in the order in which each first comes.
        var recorder = sharedRecorder ??= new();
        var groups = recorder.Groups(layout, align, visible);
        for (var g = 0; g < groups.Count; g++)
        {
            var (key, group) = groups[g];
            var font = recorder.Font;
            (font.Typeface, font.Size) = (key.Typeface, layout.Format.Size);
            layers.Add(bend is null
                ? new(key.Color, recorder.Record(group), null)
                : new(key.Color, null, Bend(group, font, layout.Width, bend)));
        }

        recorder.Release();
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

    /// <summary>A thread's buffers for grouping and recording glyphs, with the font and builder that record them.</summary>
    private sealed class Recorder
    {
        private readonly List<((SKTypeface Typeface, SKColor? Color) Key, List<Glyph> Glyphs)> groups = [];
        private readonly List<List<Glyph>> spare = [];
        private readonly SKTextBlobBuilder builder = new();
        private ushort[] ids = [];
        private SKPoint[] positions = [];

        /// <summary>Unhinted and freely placed, so that text keeps its shape at every scale.</summary>
        public SKFont Font { get; } = new()
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            BaselineSnap = false,
        };

        /// <summary>The visible glyphs, placed in the layout's box, by font and colour in the order of their first.</summary>
        public List<((SKTypeface Typeface, SKColor? Color) Key, List<Glyph> Glyphs)> Groups(
            TextLayout layout, TextAlign align, int visible)
        {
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
                        groups.Add((key, spare is [.., var last] ? Take(last) : []));
                    groups[group].Glyphs.Add(glyph with { Position = glyph.Position + origin });
                }
            }

            return groups;
        }

        /// <summary>Keeps the groups' lists for the next text.</summary>
        public void Release()
        {
            foreach (var (_, glyphs) in groups)
            {
                glyphs.Clear();
                spare.Add(glyphs);
            }

            groups.Clear();
        }

        public SKTextBlob? Record(List<Glyph> glyphs)
        {
            if (ids.Length < glyphs.Count)
                (ids, positions) = (new ushort[glyphs.Count], new SKPoint[glyphs.Count]);
            for (var i = 0; i < glyphs.Count; i++)
                (ids[i], positions[i]) = (glyphs[i].Id, glyphs[i].Position);
            builder.AddPositionedRun(ids.AsSpan(0, glyphs.Count), Font, positions.AsSpan(0, glyphs.Count));
            return builder.Build();
        }

        private List<Glyph> Take(List<Glyph> last)
        {
            spare.RemoveAt(spare.Count - 1);
            return last;
        }
    }

    /// <summary>Moves every point of the outlines rather than whole letters, so that joined letters stay joined.</summary>
    private static SKPath Bend(List<Glyph> glyphs, SKFont font, float width, Func<float, float> bend)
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
                    points[i] = Raise(points[i] + glyph.Position);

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

        SKPoint Raise(SKPoint point) => new(point.X, point.Y - bend(Math.Clamp(point.X / Math.Max(width, 1), 0, 1)));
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
