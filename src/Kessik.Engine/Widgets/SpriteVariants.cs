using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Engine.Widgets;

/// <summary>
/// Sprites that have been cropped, tiled, sliced or greyed for an image. Each is a sprite again, so it is baked whole,
/// has no seams, and is shared by all images that look alike.
/// </summary>
internal static class SpriteVariants
{
    private const int MostVariants = 1024;

    private static readonly Dictionary<Variant, Sprite> Made = [];

    private static readonly SKPaint Grey = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.3f, 0.59f, 0.11f, 0, 0,
            0.3f, 0.59f, 0.11f, 0, 0,
            0.3f, 0.59f, 0.11f, 0, 0,
            0, 0, 0, 1, 0,
        ]),
    };

    public static Sprite Of(Sprite source, ImageMode mode, Vector2 size, Insets slices, bool grey)
    {
        var isWhole = mode is ImageMode.Simple or ImageMode.Fit;
        if (isWhole && !grey)
            return source;
        var variant = isWhole
            ? new Variant(source, ImageMode.Simple, source.Size, default, grey)
            : new Variant(source, mode, Vector2.Max(Vector2.One, Vector2.Round(size)), slices, grey);
        if (Made.TryGetValue(variant, out var sprite))
            return sprite;
        if (Made.Count == MostVariants)
            Made.Clear();
        return Made[variant] = new(variant.Size, variant.Paint);
    }

    private readonly record struct Variant(Sprite Source, ImageMode Mode, Vector2 Size, Insets Slices, bool IsGrey)
    {
        public void Paint(SKCanvas canvas)
        {
            if (IsGrey)
                canvas.SaveLayer(Grey);
            if (Mode == ImageMode.Tiled)
                PaintTiles(canvas);
            else if (Mode == ImageMode.Sliced)
                PaintSlices(canvas);
            else
                PaintCovering(canvas);
        }

        private void PaintCovering(SKCanvas canvas)
        {
            var size = Source.Size * Math.Max(Size.X / Source.Size.X, Size.Y / Source.Size.Y);
            Source.Replay(canvas, SKRect.Create((Size.X - size.X) / 2, (Size.Y - size.Y) / 2, size.X, size.Y));
        }

        /// <summary>Tiles are a whole number of pixels big, or their edges would show.</summary>
        private void PaintTiles(SKCanvas canvas)
        {
            var pixels = Vector2.Round(Source.Size * new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.ScaleY));
            var tile = Source.ImageAt((int)pixels.X, (int)pixels.Y);
            using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
            using var paint = new SKPaint { Shader = shader };
            canvas.ResetMatrix();
            canvas.DrawPaint(paint);
        }

        private void PaintSlices(SKCanvas canvas)
        {
            // Borders too big for the image shrink together, so that round corners stay round.
            var shrink = Math.Min(1, Math.Min(Size.X / Slices.Total.X, Size.Y / Slices.Total.Y));
            foreach (var across in Strips(Source.Size.X, Size.X, Slices.Left, Slices.Right, shrink))
            {
                foreach (var down in Strips(Source.Size.Y, Size.Y, Slices.Top, Slices.Bottom, shrink))
                {
                    var saved = canvas.Save();
                    canvas.ClipRect(new(across.From, down.From, across.To, down.To));
                    Source.Replay(canvas, SKRect.Create(across.Origin, down.Origin, across.Length, down.Length));
                    canvas.RestoreToCount(saved);
                }
            }
        }

        /// <summary>
        /// Along one side: where each third lies, and where the whole source must lie for its third to fall there.
        /// </summary>
        private static IEnumerable<(float From, float To, float Origin, float Length)> Strips(
            float natural, float length, float before, float after, float shrink)
        {
            // Borders that meet leave no middle: a hair of them is stretched instead.
            var hair = Math.Max(0, before + after + 0.1f - natural) / 2;
            float[] source = [0, before - hair, natural - after + hair, natural];
            float[] target = [0, before * shrink, length - after * shrink, length];
            for (var i = 0; i < 3; i++)
            {
                if (target[i + 1] <= target[i])
                    continue;
                var scale = (target[i + 1] - target[i]) / (source[i + 1] - source[i]);
                yield return (target[i], target[i + 1], target[i] - source[i] * scale, natural * scale);
            }
        }
    }
}
