/*
 * Skia draws directly on the pixels of SDL's window surface, so no picture is copied between the
 * two. Each frame calls CanvasFor first, which wraps the current surface, then Present, which
 * hands SDL the changed rectangles. The window stays its creator's to destroy.
 */
using SkiaSharp;

namespace Kessik.Desktop.Windowing;

/// <summary>Draws straight into the window's own memory, and sends only what changed to the screen.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private (nint Pixels, int Width, int Height) memory;
    private SKSurface? surface;

    public CpuPresenter(SDL_Window* window)
    {
        this.window = window;

        // Where the system takes pixels as they are, SDL must not send them through OpenGL after all.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public string Name => "the CPU";
    /// <summary>
    /// False makes GameWindow.WaitForDisplay count a full refresh period per frame, not 0.9 of one.
    /// </summary>
    public bool WaitsForRefresh => false;

    public SKCanvas CanvasFor(PixelSize size)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw new InvalidOperationException($"The window cannot be drawn in: {SDL_GetError()}");
        // SDL replaces its surface after a resize, so a wrapper kept past a new address or size
        // would draw into stale memory.
        if (surface is null || memory != (target->pixels, target->w, target->h))
        {
            surface?.Dispose();
            memory = (target->pixels, target->w, target->h);
            surface = SKSurface.Create(Describe(target), target->pixels, target->pitch);
        }

        return surface.Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        var areas = stackalloc SDL_Rect[changed.Length];
        // Skia gives edges, SDL wants extents: left 10 and right 30 become x 10, w 20.
        for (var i = 0; i < changed.Length; i++)
            areas[i] = new() { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        SDL_UpdateWindowSurfaceRects(window, areas, changed.Length);
    }

    /// <summary>
    /// Frees the wrapper alone; the pixels are SDL's.
    /// </summary>
    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names channels from the highest bit, Skia by byte order: little-endian ARGB8888 lies in
    /// memory as B, G, R, A, hence Bgra8888.
    /// </summary>
    private static SKImageInfo Describe(SDL_Surface* target) => new(target->w, target->h, target->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        var other => throw new LaunchException($"The display's pixel format, {other}, is not supported."),
    }, SKAlphaType.Premul);
}
