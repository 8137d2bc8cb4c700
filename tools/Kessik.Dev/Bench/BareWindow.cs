using Kessik.Desktop;
using Kessik.Desktop.Windowing;
using SkiaSharp;

namespace Kessik.Dev.Bench;

/// <summary>The floor of the bench: the game's own window, showing one full-size image and nothing else.</summary>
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

    public void Frame()
    {
        window.PumpEvents();
        window.BeginFrame().DrawImage(image, 0, 0, SKSamplingOptions.Default);
        window.Present([SKRectI.Create(window.Size.Width, window.Size.Height)]);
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
