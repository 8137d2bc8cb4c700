using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kessik.Desktop.Windowing;

/// <summary>Draws with OpenGL. A swapped buffer loses its pixels, so frames are kept in a texture that is copied to it.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint RendererName = 0x1F01;
    private const int StencilBits = 8;
    private const SKColorType ColorType = SKColorType.Rgba8888;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private (PixelSize Size, SKSurface Kept, SKSurface Screen)? surfaces;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu, string renderer, bool waitsForRefresh)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        Name = $"OpenGL ({renderer})";
        WaitsForRefresh = SDL_GL_SetSwapInterval(waitsForRefresh ? 1 : 0) && waitsForRefresh;
    }

    public string Name { get; }
    public bool WaitsForRefresh { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// False only where no graphics card can be behind OpenGL: a Linux with no device of the kernel's graphics drivers, nor of
    /// the one vendor's driver that keeps devices of its own.
    /// </summary>
    public static bool MayHaveGraphicsCard() => !OperatingSystem.IsLinux()
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any())
        || File.Exists("/dev/nvidiactl");

    /// <summary>Null where OpenGL does not work, or is not worth having.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, WindowOptions options)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        var getString = (delegate* unmanaged<uint, nint>)Find("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "unknown";
        if (options.Renderer == RendererKind.Gl || !Array.Exists(SoftwareRenderers, renderer.Contains))
        {
            using var functions = GRGlInterface.Create(Find);
            if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
                return new(window, context, gpu, renderer, options.WaitsForRefresh);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas CanvasFor(PixelSize size)
    {
        if (surfaces?.Size != size)
        {
            DropSurfaces();
            var windowBuffer = new GRGlFramebufferInfo(0, ColorType.ToGlSizedFormat());
            using var buffer = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, windowBuffer);
            surfaces = (
                size,
                SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height, ColorType, SKAlphaType.Premul)),
                SKSurface.Create(gpu, buffer, GRSurfaceOrigin.BottomLeft, ColorType));
        }

        return surfaces!.Value.Kept.Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        var (_, kept, screen) = surfaces!.Value;
        kept.Draw(screen.Canvas, 0, 0, copy);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurfaces();
        copy.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX hands out an address for any name at all, and Skia would call those of EGL.
    private static nint Find(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void DropSurfaces()
    {
        surfaces?.Kept.Dispose();
        surfaces?.Screen.Dispose();
        surfaces = null;
    }
}
