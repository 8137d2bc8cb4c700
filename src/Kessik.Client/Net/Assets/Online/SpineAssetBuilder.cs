/*
 * Turns the unpacked files of one animation package into a rig. Build reads the skeleton, decodes
 * the textures into pages, reads the atlas, then adds the parts and after them the clips. Cut
 * makes a part's sprite from its page, and AddTrack hands a track to the clip method for its
 * channel. A skeleton that reads as null gives an asset without a rig, while one that breaks the
 * limits throws.
 */
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using SkiaSharp;

namespace Kessik.Client.Net.Assets.Online;

/// <summary>
/// Builds a rig from a package. Its atlas and its skeleton are JSON, shaped as the records at the end of this class;
/// an atlas names a page by its texture's file name without the extension.
/// </summary>
public static class SpineAssetBuilder
{
    private const int MostParts = 256, MostPages = 8;

    /// <exception cref="InvalidDataException">The files do not fit together.</exception>
    public static SpineAsset Build(string assetId, OnlineSpineFiles files, IReadOnlyDictionary<string, byte[]> entries)
    {
        if (entries.ReadJson<Skeleton>(files.skeleton) is not { } skeleton)
            return new(assetId, null, files.startingAnimation);
        // A missing parts list fails the Length pattern, so Parts is not null below. A missing
        // texture list passes, because comparing null with a number is false. The page limit
        // counts the listed names, even those that the package lacks.
        if (skeleton is not { Width: > 0, Height: > 0, Parts.Length: <= MostParts } || files.textures?.Count > MostPages)
            throw new InvalidDataException("The animation has no size or no parts, or is too large.");

        // "body.png" becomes the page "body". Of two textures that differ only in extension, the
        // later one stays. A listed name without an entry is skipped.
        var pages = new Dictionary<string, Sprite>();
        foreach (var name in (files.textures ?? []).OfType<string>().Where(entries.ContainsKey))
            pages[Path.GetFileNameWithoutExtension(name)] = Sprite.Decode(entries[name]);
        var atlas = entries.ReadJson<Dictionary<string, Region?>>(files.atlas) ?? [];

        // An ArgumentException raised in here becomes the one exception type that Build documents.
        // The InvalidDataException from AddTrack is not an ArgumentException, so it passes through
        // unchanged.
        try
        {
            var rig = new Rig(skeleton.Width, skeleton.Height);
            foreach (var part in skeleton.Parts)
                rig.Part(part.Name, Cut(atlas.GetValueOrDefault(part.Region ?? ""), pages), part.On, new(part.X, part.Y));
            foreach (var clip in skeleton.Clips ?? [])
                rig.Clip(clip.Name, clip.Seconds, keys => Array.ForEach(clip.Tracks ?? [], track => AddTrack(keys, track)));
            return new(assetId, rig, files.startingAnimation);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// Draws the whole page shifted so that the region's corner lands on the new sprite's origin: a
    /// region at 64, 32 puts the page at -64, -32. Without a usable region or page the result is
    /// null, and the part is still added.
    /// </summary>
    private static Sprite? Cut(Region? region, Dictionary<string, Sprite> pages) =>
        region is { Width: > 0, Height: > 0, Page: not null } && pages.TryGetValue(region.Page, out var page)
            ? new(new(region.Width, region.Height), canvas =>
                page.Replay(canvas, SKRect.Create(-region.X, -region.Y, page.Size.X, page.Size.Y)))
            : null;

    /// <summary>
    /// Channel names match by exact case, so "X" or a missing channel throws. A track without keys
    /// passes on an empty array.
    /// </summary>
    private static void AddTrack(RigClip clip, Track track)
    {
        Func<string, RigKey[], RigClip> add = track.Channel switch
        {
            "x" => clip.MoveX,
            "y" => clip.MoveY,
            "turn" => clip.Turn,
            "scale" => clip.Scale,
            "opacity" => clip.Fade,
            _ => throw new InvalidDataException($"'{track.Channel}' cannot be animated."),
        };
        add(track.Part, Array.ConvertAll(track.Keys ?? [], key => new RigKey(key.Time, key.Value)));
    }

    private sealed record Region(string? Page, float X, float Y, float Width, float Height);

    private sealed record Skeleton(float Width, float Height, Part[]? Parts, Clip[]? Clips);

    private readonly record struct Part(string Name, string? Region, string? On, float X, float Y);

    private readonly record struct Clip(string Name, float Seconds, Track[]? Tracks);

    private readonly record struct Track(string Part, string? Channel, Key[]? Keys);

    private readonly record struct Key(float Time, float Value);
}
