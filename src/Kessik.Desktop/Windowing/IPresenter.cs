using SkiaSharp;

namespace Kessik.Desktop.Windowing;

/// <summary>A surface that keeps its pixels between frames, and the way from it to the screen.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>What draws, for the log.</summary>
    string Name { get; }

    /// <summary>Whether <see cref="Present"/> keeps step with the display by itself.</summary>
    bool WaitsForRefresh { get; }

    /// <summary>The surface's canvas. After a change of size it is a new, blank one.</summary>
    SKCanvas CanvasFor(PixelSize size);

    void Present(ReadOnlySpan<SKRectI> changed);
}
