using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>
/// The images that sprites have been baked to. When they outgrow their budget, those unused the longest go, and so does any
/// that has not been drawn for <see cref="Unused"/>: a page left behind, such as the shop's, would otherwise keep its pictures
/// baked for as long as the game runs. An image that comes back after that long is baked again.
/// </summary>
internal static class BakedImages
{
    private const long BudgetInBytes = 64 << 20;
    private const int MostImages = 2048;
    private const int LongestSide = 4096;

    /// <summary>In seconds of real time.</summary>
    private const double Unused = 60;

    private static readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Image, double LastUse)>> Index = [];
    private static readonly LinkedList<(Key Key, SKImage Image, double LastUse)> ByLastUse = [];
    private static long bytes;

    public static SKImage Get(Sprite sprite, int width, int height)
    {
        var key = new Key(sprite, Math.Min(width, LongestSide), Math.Min(height, LongestSide));
        if (Index.TryGetValue(key, out var entry))
        {
            ByLastUse.Remove(entry);
            entry.Value = entry.Value with { LastUse = Clock.RealTime };
            ByLastUse.AddLast(entry);
            return entry.Value.Image;
        }

        var image = sprite.Bake(key.Width, key.Height);
        Index[key] = ByLastUse.AddLast((key, image, Clock.RealTime));
        bytes += key.Bytes;
        return image;
    }

    /// <summary>Called between drawing passes, when no image is on loan.</summary>
    public static void Trim()
    {
        // A big window needs big images: the budget always holds a good many windows' worth.
        var budget =
            Math.Max(BudgetInBytes, (long)(Stage.Size.X * Stage.Size.Y * Stage.PixelsPerUnit * Stage.PixelsPerUnit) * 4 * 12);
        var longAgo = Clock.RealTime - Unused;
        while (ByLastUse.First is { Value: var (key, image, lastUse) }
            && (bytes > budget || Index.Count > MostImages || lastUse < longAgo))
        {
            ByLastUse.RemoveFirst();
            Index.Remove(key);
            bytes -= key.Bytes;
            image.Dispose();
        }
    }

    private readonly record struct Key(Sprite Sprite, int Width, int Height)
    {
        public long Bytes => 4L * Width * Height;
    }
}
