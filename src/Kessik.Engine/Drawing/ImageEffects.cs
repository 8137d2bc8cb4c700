using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>Effects that work on a picture which is alone in its layer. What they draw with is made once and shared.</summary>
internal static class ImageEffects
{
    /// <summary>How far outside its area a picture may have been drawn, having been put on whole pixels.</summary>
    public const float Margin = 4;

    private const int DissolveSteps = 64;
    private const int NoiseCells = 20;
    private const float ShineSlant = 0.4f;

    private static readonly SKColorFilter?[] Thresholds = new SKColorFilter[DissolveSteps + 1];
    private static readonly SKImage Noise = MakeNoise();

    private static readonly SKShader Band = SKShader.CreateLinearGradient(
        new(-1, 0), new(1, 0), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(0)],
        SKShaderTileMode.Clamp);

    /// <summary>A slanted band of light, <paramref name="progress"/> of its way from the right to the left.</summary>
    public static void Shine(Painter painter, SKRect area, float progress)
    {
        var halfWidth = Math.Min(area.Width, 2 * area.Height) * 0.2f;
        var reach = area.Width / 2 + halfWidth + ShineSlant * area.Height / 2;
        var light = Blending(painter, SKBlendMode.SrcATop);
        light.Shader = Band;
        var saved = painter.Canvas.Save();
        painter.Canvas.Translate(area.MidX + float.Lerp(reach, -reach, progress), area.MidY);
        painter.Canvas.Skew(-ShineSlant, 0);
        painter.Canvas.Scale(halfWidth, area.Height / 2 + Margin);
        painter.Canvas.DrawRect(-1, -1, 2, 2, light);
        painter.Canvas.RestoreToCount(saved);
    }

    public static void Dissolve(Painter painter, SKRect area, float amount)
    {
        var step = (int)MathF.Round(amount * DissolveSteps);
        var eraser = Blending(painter, SKBlendMode.DstIn);
        eraser.ColorFilter = Thresholds[step] ??= Threshold((float)step / DissolveSteps);
        var half = Math.Max(area.Width, area.Height) / 2 + Margin;
        painter.Canvas.DrawImage(Noise, Square(area, half), new SKSamplingOptions(SKFilterMode.Linear), eraser);
    }

    /// <summary>Rubs out a wedge that begins at the top and sweeps clockwise.</summary>
    public static void EraseWedge(Painter painter, SKRect area, float degrees) =>
        painter.Canvas.DrawArc(
            Square(area, area.Width + area.Height), -90, degrees, useCenter: true, Blending(painter, SKBlendMode.DstOut));

    private static SKRect Square(SKRect around, float half) =>
        SKRect.Create(around.MidX - half, around.MidY - half, 2 * half, 2 * half);

    /// <summary>At full strength: the picture in the layer has already been faded.</summary>
    private static SKPaint Blending(Painter painter, SKBlendMode mode)
    {
        var paint = painter.Paint(Color.White);
        (paint.Color, paint.BlendMode) = (SKColors.White, mode);
        return paint;
    }

    /// <summary>Opaque where the noise is above the level, clear where it is below, with a narrow soft edge.</summary>
    private static SKColorFilter Threshold(float level)
    {
        const float Sharpness = 24;
        var matrix = new float[20];
        (matrix[15], matrix[19]) = (Sharpness, 1 - level * (Sharpness + 1));
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static SKImage MakeNoise()
    {
        var random = new Random(1);
        using var cells = new SKBitmap(NoiseCells, NoiseCells);
        cells.Pixels = [.. Enumerable.Range(0, NoiseCells * NoiseCells).Select(_ => new SKColor((byte)random.Next(256), 0, 0))];
        using var coarse = SKImage.FromBitmap(cells);
        using var smooth = SKSurface.Create(new SKImageInfo(8 * NoiseCells, 8 * NoiseCells));
        var sampling = new SKSamplingOptions(SKCubicResampler.CatmullRom);
        smooth.Canvas.DrawImage(coarse, SKRect.Create(8 * NoiseCells, 8 * NoiseCells), sampling);
        return smooth.Snapshot();
    }
}
