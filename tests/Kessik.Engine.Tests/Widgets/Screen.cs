using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using SkiaSharp;

namespace Kessik.Engine.Tests.Widgets;

/// <summary>Looks at what a headless game draws.</summary>
internal static class Screen
{
    public static Sprite Solid(SKColor color, float width = 100, float height = 100) =>
        new(new(width, height), canvas => canvas.DrawColor(color));

    public static SKColor ColorAt(float x, float y)
    {
        using var image = Renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var pixel = Stage.ToPixels(new(x, y));
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>The bytes that fifty drawn frames allocate, after as many have warmed the caches.</summary>
    /// <param name="input">Posted before each frame, such as the same turn of the wheel.</param>
    public static long SteadyAllocation(HeadlessGame game, Action? input = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.WindowSize.X, (int)Stage.WindowSize.Y));
        var (renderer, canvas, before) = (new Renderer(), surface.Canvas, 0L);
        for (var frame = -50; frame < 50; frame++)
        {
            before = frame == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
            input?.Invoke();
            game.Step();
            renderer.Draw(canvas);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
