using Kessik.Desktop.Windowing;
using SkiaSharp;

namespace Kessik.Dev.Bench;

/// <summary>
/// What each game frame of a round sent to the screen, for the floor's frames of the same round to send as much, one for one:
/// the game repaints only what changed, and a floor that repainted the whole window would do more work than the game.
/// </summary>
/// <remarks>Its room is made before the timed frames, so that keeping a frame's areas allocates nothing.</remarks>
internal sealed class ShownAreas(GameWindow window, int frames)
{
    private readonly SKRectI[][] areas = [.. Enumerable.Range(0, frames).Select(_ => new SKRectI[8])];
    private readonly int[] counts = new int[frames];
    private int kept, replayed;
    private long framesShown = window.FramesShown, pixelsSent, framesKept;

    /// <summary>Keeps what the frame just made sent to the screen, nothing where it sent nothing.</summary>
    public void Keep()
    {
        var shown = window.FramesShown > framesShown ? window.LastShown : [];
        framesShown = window.FramesShown;
        if (shown.Length > areas[kept].Length)
            areas[kept] = new SKRectI[shown.Length * 2];
        shown.CopyTo(areas[kept]);
        counts[kept++] = shown.Length;
        foreach (var area in shown)
            pixelsSent += (long)area.Width * area.Height;
        framesKept++;
    }

    /// <summary>The areas of the next game frame kept, in the order they were made.</summary>
    public ReadOnlySpan<SKRectI> Next() => areas[replayed].AsSpan(0, counts[replayed++]);

    /// <summary>Forgets the round, for the next.</summary>
    public void Clear() => (kept, replayed, framesShown) = (0, 0, window.FramesShown);

    /// <summary>Of every frame kept since the first round, the share of the window that it sent to the screen, on average.</summary>
    public double ShareOfWindow =>
        framesKept == 0 ? 0 : pixelsSent / ((double)window.Size.Width * window.Size.Height * framesKept);
}
