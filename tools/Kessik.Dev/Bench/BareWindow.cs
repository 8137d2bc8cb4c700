using Kessik.Desktop;
using Kessik.Desktop.Windowing;
using SkiaSharp;

namespace Kessik.Dev.Bench;

/// <summary>
/// The floor of the bench: the game's own window, showing one full-size image and nothing else. A launch shows it whole; a
/// timed frame sends to the screen the same areas as a frame of the game (<see cref="ShownAreas"/>), which repaints only what
/// changed.
/// </summary>
internal sealed class BareWindow(GameWindow window) : IDisposable
{
    public const string Command = "bare-window";

    private readonly SKImage image = Opaque(window.Size);

    /// <summary>Shows a single frame, and says so as the game does.</summary>
    public static int Run(Arguments arguments)
    {
        var options = WindowOptions.Read(arguments);
        arguments.End();
        using var window = new GameWindow(options);
        using var bare = new BareWindow(window);
        bare.Frame();
        Console.WriteLine($"{DesktopGame.FirstFrameNotice} {window}");
        return ExitCode.Success;
    }

    public void Frame() => Frame([SKRectI.Create(window.Size.Width, window.Size.Height)]);

    /// <summary>Draws the image over these areas of the window and sends them to the screen, as the game sends what changed.</summary>
    public void Frame(ReadOnlySpan<SKRectI> areas)
    {
        window.PumpEvents();
        var canvas = window.BeginFrame();
        foreach (var area in areas)
            canvas.DrawImage(image, area, area, SKSamplingOptions.Default);
        window.Present(areas);
    }

    public void Dispose() => image.Dispose();

    // Opaque and in the platform's own format, it is the cheapest image there is to draw.
    private static SKImage Opaque(PixelSize size)
    {
        var format = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(format);
        surface.Canvas.Clear(SKColors.MidnightBlue);
        return surface.Snapshot();
    }
}
