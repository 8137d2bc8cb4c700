namespace Kessik.Desktop.Windowing;

public enum RendererKind
{
    /// <summary>
    /// OpenGL where a graphics card is behind it; the CPU beats an OpenGL that runs on the CPU itself. Without a graphics card's
    /// device, OpenGL is not even asked.
    /// </summary>
    Best,

    /// <summary>OpenGL, even without a graphics card.</summary>
    Gl,
    Cpu,
}

/// <param name="Size">Without one, the window takes a size that suits the display.</param>
/// <param name="WaitsForRefresh">Whether showing a frame waits for the display, which keeps it from tearing.</param>
public sealed record WindowOptions(PixelSize? Size = null, RendererKind Renderer = RendererKind.Best, bool WaitsForRefresh = true)
{
    /// <summary>Takes <c>--size</c> and <c>--renderer</c> out of a command line.</summary>
    public static WindowOptions Read(Arguments arguments) => new(
        arguments.Option("--size", default(PixelSize)) is { Width: > 0 } size ? size : null,
        arguments.Option("--renderer") switch
        {
            null or "best" => RendererKind.Best,
            "gl" => RendererKind.Gl,
            "cpu" => RendererKind.Cpu,
            var other => throw new UsageException($"'{other}' is not a renderer."),
        });
}
