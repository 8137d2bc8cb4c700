/*
 * Keeps one process-wide map from slug to image URL, which all the methods here read or change.
 * Both single adds end in the same check for blanks, and AddRange feeds its pairs through it one
 * by one. Slugs match by exact case, and a later URL for a slug replaces the earlier one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Infrastructure.ImageDownloader;

/// <summary>The image URL of every item that an answer has named so far, by the item's slug.</summary>
public static class ImageUrlBySlugProvider
{
    private static readonly Dictionary<string, string> ImageUrlsBySlug = [];

    /// <summary>
    /// Hands out the live map, not a snapshot: later additions and Clear show through it, and
    /// adding a slug while enumerating it breaks the enumeration.
    /// </summary>
    public static IReadOnlyDictionary<string, string> GetImageUrlsBySlug() => ImageUrlsBySlug;

    /// <summary>A blank slug or URL is ignored.</summary>
    public static void AddImageUrlBySlug(string? slug, string? imageUrl)
    {
        if (!string.IsNullOrWhiteSpace(slug) && !string.IsNullOrWhiteSpace(imageUrl))
            ImageUrlsBySlug[slug] = imageUrl;
    }

    public static void AddImageUrlBySlug((string? Slug, string? ImageUrl) pair) => AddImageUrlBySlug(pair.Slug, pair.ImageUrl);

    public static void AddRange(IEnumerable<(string? Slug, string? ImageUrl)> pairs)
    {
        foreach (var pair in pairs)
            AddImageUrlBySlug(pair);
    }

    public static bool TryGetImageUrl(string slug, [NotNullWhen(true)] out string? imageUrl) =>
        ImageUrlsBySlug.TryGetValue(slug, out imageUrl);

    public static bool ContainsSlug(string slug) => ImageUrlsBySlug.ContainsKey(slug);

    public static bool Remove(string slug) => ImageUrlsBySlug.Remove(slug);

    public static void Clear() => ImageUrlsBySlug.Clear();
}
