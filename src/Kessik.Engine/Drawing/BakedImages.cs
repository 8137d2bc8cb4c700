using SkiaSharp;

namespace Kessik.Engine.Drawing;

/// <summary>The images that sprites have been baked to. When they outgrow their budget, those unused the longest go.</summary>
internal static class BakedImages
{
    private const long BudgetInBytes = 64 << 20;
    private const int MostImages = 2048;
    private const int LongestSide = 4096;

    private static readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Image)>> Index = [];
    private static readonly LinkedList<(Key Key, SKImage Image)> ByLastUse = [];
    private static long bytes;

    public static SKImage Get(Sprite sprite, int width, int height)
    {
        var key = new Key(sprite, Math.Min(width, LongestSide), Math.Min(height, LongestSide));
        if (Index.TryGetValue(key, out var entry))
        {
            ByLastUse.Remove(entry);
            ByLastUse.AddLast(entry);
            return entry.Value.Image;
        }

        var image = sprite.Bake(key.Width, key.Height);
        Index[key] = ByLastUse.AddLast((key, image));
        bytes += key.Bytes;
        return image;
    }

    /// <summary>Called between drawing passes, when no image is on loan.</summary>
    public static void Trim()
    {
        // A big window needs big images: the budget always holds a good many windows' worth.
        var budget =
            Math.Max(BudgetInBytes, (long)(Stage.Size.X * Stage.Size.Y * Stage.PixelsPerUnit * Stage.PixelsPerUnit) * 4 * 12);
        while ((bytes > budget || Index.Count > MostImages) && ByLastUse.First is { Value: var (key, image) })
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
