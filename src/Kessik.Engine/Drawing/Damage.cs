using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>The parts of the window that must be drawn again, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    /// <summary>Each rectangle costs a walk over the display list, so beyond this many they are merged.</summary>
    private const int MostAreas = 24;

    private readonly List<SKRectI> areas = [];

    public ReadOnlySpan<SKRectI> Areas => CollectionsMarshal.AsSpan(areas);

    public void Clear() => areas.Clear();

    public void Add(SKRectI area)
    {
        while (Partner(area) is >= 0 and var index)
        {
            area = SKRectI.Union(area, areas[index]);
            areas.RemoveAt(index);
        }

        areas.Add(area);
    }

    /// <summary>
    /// The rectangle to merge with: one that overlaps, or when there are too many, the one that wastes the least.
    /// </summary>
    private int Partner(SKRectI area)
    {
        var (cheapest, leastWaste) = (-1, long.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].IntersectsWith(area))
                return i;
            var waste = PixelsIn(SKRectI.Union(area, areas[i])) - PixelsIn(areas[i]);
            if (waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }

        return areas.Count < MostAreas ? -1 : cheapest;
    }

    private static long PixelsIn(SKRectI area) => (long)area.Width * area.Height;
}
