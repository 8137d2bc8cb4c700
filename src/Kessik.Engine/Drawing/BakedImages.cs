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

    private static readonly Dictionary<Key, LinkedListNode<Entry>> Index = [];
    private static readonly LinkedList<Entry> ByLastUse = [];
    private static long bytes;

    private const uint Untinted = 0xFFFFFFFF;

    public static SKImage Get(Sprite sprite, int width, int height)
    {
        var key = new Key(sprite, Math.Min(width, LongestSide), Math.Min(height, LongestSide), Untinted);
        return Recall(key) ?? Keep(key, sprite.Bake(key.Width, key.Height));
    }

    /// <summary>The sprite baked and multiplied by an opaque tint.</summary>
    public static SKImage Tinted(Sprite sprite, int width, int height, SKColor tint)
    {
        var key = new Key(sprite, Math.Min(width, LongestSide), Math.Min(height, LongestSide), (uint)tint);
        if (Recall(key) is { } kept)
            return kept;

        var plain = Get(sprite, key.Width, key.Height);
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear();
        surface.Canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
        return Keep(key, surface.Snapshot());
    }

    /// <summary>When a game begins or ends: the times that the images were last drawn are of its clock.</summary>
    public static void Reset()
    {
        foreach (var entry in ByLastUse)
            entry.Image.Dispose();
        bytes = 0;
        ByLastUse.Clear();
        Index.Clear();
    }

    /// <summary>Called between drawing passes, when no image is on loan.</summary>
    public static void Trim()
    {
        // A big window needs big images: the budget always holds a good many windows' worth.
        var budget =
            Math.Max(BudgetInBytes, (long)(Stage.Size.X * Stage.Size.Y * Stage.PixelsPerUnit * Stage.PixelsPerUnit) * 4 * 12);
        var longAgo = Clock.RealTime - Unused;
        while (ByLastUse.First is { Value: var (key, image, lastUse, weight) }
            && (bytes > budget || Index.Count > MostImages || lastUse < longAgo))
        {
            ByLastUse.RemoveFirst();
            Index.Remove(key);
            bytes -= weight;
            image.Dispose();
        }
    }

    private static SKImage? Recall(Key key)
    {
        if (!Index.TryGetValue(key, out var entry))
            return null;
        ByLastUse.Remove(entry);
        entry.Value = entry.Value with { LastUse = Clock.RealTime };
        ByLastUse.AddLast(entry);
        return entry.Value.Image;
    }

    private static SKImage Keep(Key key, SKImage image)
    {
        var weight = 4L * key.Width * key.Height;
        Index[key] = ByLastUse.AddLast(new Entry(key, image, Clock.RealTime, weight));
        bytes += weight;
        return image;
    }

    /// <param name="Tint">The opaque colour that the picture is multiplied by, or <see cref="Untinted"/>.</param>
    private readonly record struct Key(Sprite Sprite, int Width, int Height, uint Tint);

    /// <param name="Bytes">What the image weighs, read when it was made: a lent image is not to be asked again.</param>
    private readonly record struct Entry(Key Key, SKImage Image, double LastUse, long Bytes);
}
