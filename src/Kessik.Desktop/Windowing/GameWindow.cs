using System.Diagnostics;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Desktop.Windowing;

/// <summary>
/// The game's one window. This file opens it and shows frames in it; its events and its input are in the file beside it.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int IconSide = 128;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly PixelSize Smallest = new(216, 384);

    private readonly Stopwatch sinceOpening = Stopwatch.StartNew();
    private readonly IPresenter presenter;
    private SDL_Window* window;
    private TimeSpan refreshPeriod;
    private TimeSpan nextRefresh;
    private bool hasAppeared;
    private SKRectI[] shown = new SKRectI[8];
    private int shownCount;

    /// <summary>The window appears with its first frame, so that it is never seen empty.</summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow(WindowOptions options)
    {
        Display.Connect();
        var size = options.Size ?? Display.SuitableWindowSize();
        presenter = (TriesGl(options.Renderer) ? OpenWithGl(size, options) : null) ?? OpenWithCpu(size);
        SDL_SetWindowMinimumSize(window, Smallest.Width, Smallest.Height);
        Measure();
    }

    /// <summary>In pixels, of which a dense display has several to a point.</summary>
    public PixelSize Size { get; private set; }

    /// <summary>False while the window is minimised or wholly covered.</summary>
    public bool IsVisible =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    /// <summary>Set when the window has lost what was shown in it, until the next frame.</summary>
    public bool NeedsWholeFrame { get; set; } = true;

    /// <summary>How many frames have gone to the screen.</summary>
    public long FramesShown { get; private set; }

    /// <summary>The areas of the window that the last frame sent to the screen.</summary>
    public ReadOnlySpan<SKRectI> LastShown => shown.AsSpan(0, shownCount);

    /// <summary>
    /// The canvas to draw the next frame on. Unless <see cref="NeedsWholeFrame"/> is set, it still holds the last one.
    /// </summary>
    public SKCanvas BeginFrame() => presenter.CanvasFor(Size);

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        if (changed.IsEmpty)
            return;
        if (!hasAppeared)
            hasAppeared = SDL_ShowWindow(window);
        presenter.Present(changed);
        if (changed.Length > shown.Length)
            shown = new SKRectI[changed.Length * 2];
        changed.CopyTo(shown);
        shownCount = changed.Length;
        NeedsWholeFrame = false;
        FramesShown++;
    }

    /// <summary>Sleeps until the display could show another frame.</summary>
    public void WaitForDisplay()
    {
        var now = sinceOpening.Elapsed;
        if (nextRefresh > now)
            SDL_DelayNS((ulong)(nextRefresh - now).TotalNanoseconds);
        else
            nextRefresh = now;

        // Where presenting waits too, this wait ends a little sooner, or the two would drift apart and miss refreshes.
        nextRefresh += presenter.WaitsForRefresh ? refreshPeriod * 0.9 : refreshPeriod;
    }

    public void SetIcon(Sprite icon)
    {
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.ImageAt(IconSide, IconSide).ReadPixels(bitmap.Info, bitmap.GetPixels());
        var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public override string ToString() => $"{Size}, drawn by {presenter.Name}";

    public void Dispose()
    {
        presenter.Dispose();
        SDL_DestroyWindow(window);
        Display.Disconnect();
    }

    private static SDL_Window* Create(PixelSize size, SDL_WindowFlags style) =>
        SDL_CreateWindow("کسیک"u8, size.Width, size.Height, style);

    // Asking OpenGL for its renderer loads and starts its driver, and one that draws on the CPU stays loaded for good: tens of
    // milliseconds and tens of megabytes, for nothing, on a machine that has no graphics card for it to find.
    private static bool TriesGl(RendererKind renderer) => renderer switch
    {
        RendererKind.Cpu => false,
        RendererKind.Best => GlPresenter.MayHaveGraphicsCard(),
        _ => true,
    };

    private IPresenter? OpenWithGl(PixelSize size, WindowOptions options)
    {
        GlPresenter.RequestBuffers();
        window = Create(size, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;
        if (GlPresenter.TryCreate(window, options) is { } opened)
            return opened;
        SDL_DestroyWindow(window);
        return null;
    }

    private CpuPresenter OpenWithCpu(PixelSize size)
    {
        window = Create(size, Style);
        return window is null ? throw new LaunchException($"No window could be opened ({SDL_GetError()}).") : new(window);
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Size = new(Math.Max(1, width), Math.Max(1, height));
        refreshPeriod = Display.RefreshPeriod(window);
        NeedsWholeFrame = true;
    }
}
