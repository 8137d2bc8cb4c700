using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>The few strokes that looks are made of.</summary>
internal static class Brushwork
{
    /// <summary>The dither's pattern repeats across this many pixels.</summary>
    private const int DitherPeriod = 8;

    private static int Mod(int pixel) => ((pixel % DitherPeriod) + DitherPeriod) % DitherPeriod;

    private static bool IsWhole(float coordinate) => MathF.Abs(coordinate - MathF.Round(coordinate)) < 1e-3f;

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

        /// <summary>
        /// Fills a rectangle as <see cref="Fill(SKCanvas, SKRect, float, Color[])"/> does with no radius, pixel for pixel, at a
        /// small part of its cost where the rectangle's edges fall on whole pixels: such a gradient's columns are all alike, and
        /// so is its dither every eight of them, so one strip is drawn and copied across. A backdrop the size of the window took
        /// the first frame a few hundredths of a second to fill.
        /// </summary>
        public void Gradient(SKRect area, params Color[] colors)
        {
            var matrix = canvas.TotalMatrix;
            var device = matrix.MapRect(area);
            var pixels = SKRectI.Round(device);
            if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0 || pixels.IsEmpty
                || !IsWhole(device.Left) || !IsWhole(device.Top) || !IsWhole(device.Right) || !IsWhole(device.Bottom))
            {
                canvas.Fill(area, 0, colors);
                return;
            }

            // The strip starts on the dither's grid, so that its pattern falls where the whole rectangle's would.
            var (gridLeft, gridTop) = (pixels.Left - Mod(pixels.Left), pixels.Top - Mod(pixels.Top));
            var strip = new SKImageInfo(DitherPeriod, pixels.Bottom - gridTop, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var surface = SKSurface.Create(strip);
            var stops = Array.ConvertAll(colors, color => color.ToSkia());
            // Flipped, the area runs upwards on the screen, and so does its gradient.
            var (top, bottom) = (pixels.Top - gridTop, strip.Height);
            if (matrix.ScaleY < 0)
                (top, bottom) = (bottom, top);
            using (var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), stops, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { IsDither = true, Shader = shader })
                surface.Canvas.DrawRect(strip.Rect, paint);
            using var image = surface.Snapshot();

            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(pixels);
            for (var left = gridLeft; left < pixels.Right; left += DitherPeriod)
                canvas.DrawImage(image, left, gridTop, SKSamplingOptions.Default);
            canvas.RestoreToCount(saved);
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
