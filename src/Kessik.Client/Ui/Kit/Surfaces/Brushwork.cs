using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>The few strokes that looks are made of.</summary>
internal static class Brushwork
{
    extension(SKRect area)
    {
        public SKRect Inset(float margin) => SKRect.Inflate(area, -margin, -margin);

        public SKRect Lowered(float distance) => area with { Top = area.Top + distance, Bottom = area.Bottom + distance };

        /// <summary>A radius too big for the area makes a pill.</summary>
        public SKPath Rounded(float radius)
        {
            radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
            using var path = new SKPathBuilder();
            path.AddRoundRect(area, radius, radius);
            return path.Detach();
        }
    }

    extension(SKCanvas canvas)
    {
        /// <summary>Fills a shape with one colour, or with several that run from its top to its bottom.</summary>
        public void Fill(SKPath shape, params Color[] colors)
        {
            var (top, bottom) = (new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom));
            var stops = Array.ConvertAll(colors, color => color.ToSkia());
            using var shader = SKShader.CreateLinearGradient(top, bottom, stops, SKShaderTileMode.Clamp);
            canvas.Fill(shape, shader);
        }

        public void Fill(SKPath shape, SKShader shader)
        {
            using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
            canvas.DrawPath(shape, paint);
        }

        public void Fill(SKRect area, float radius, params Color[] colors)
        {
            using var shape = area.Rounded(radius);
            canvas.Fill(shape, colors);
        }

        public void Stroke(SKPath shape, Color color, float width, SKPathEffect? effect = null)
        {
            using var paint = new SKPaint { IsAntialias = true, IsStroke = true, Color = color.ToSkia(), StrokeWidth = width };
            (paint.StrokeCap, paint.StrokeJoin, paint.PathEffect) = (SKStrokeCap.Round, SKStrokeJoin.Round, effect);
            canvas.DrawPath(shape, paint);
        }

        /// <summary>A line along the inside of the area's edge.</summary>
        public void Stroke(SKRect area, float radius, Color color, float width)
        {
            using var shape = area.Inset(width / 2).Rounded(radius - width / 2);
            canvas.Stroke(shape, color, width);
        }

        public void Clip(SKRect area, float radius)
        {
            using var shape = area.Rounded(radius);
            canvas.ClipPath(shape, antialias: true);
        }

        /// <summary>Covers an area with the star tiles, one column of them down its middle.</summary>
        public void Tile(SKRect area, float radius = 0, float strength = 1)
        {
            // A tile is a whole number of pixels, or its seams would show.
            var tile = KitArt.Of(Scenery.Tile);
            var scale = canvas.TotalMatrix.ScaleX;
            var pixels = Math.Max(1, (int)MathF.Round(tile.Size.X * scale));
            var placement = SKMatrix.CreateScaleTranslation(1 / scale, 1 / scale, area.MidX - pixels / scale / 2, area.Top);
            var image = tile.ImageAt(pixels, pixels);
            using var shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, placement);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            paint.Color = Color.White.WithAlpha(strength).ToSkia();
            canvas.DrawRoundRect(area, radius, radius, paint);
        }
    }
}
