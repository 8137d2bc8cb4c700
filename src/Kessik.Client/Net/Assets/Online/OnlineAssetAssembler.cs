/*
 * Builds an asset from the bytes of a downloaded or stored package. Assemble first asks the id for
 * a hint, and only without a sprite hint unpacks the archive, reads its manifest and lets the
 * render value choose a picture, an animation or both. OnlineAssetLoader relies on two outcomes: a
 * NullAsset is never stored, and InvalidDataException marks a package as damaged.
 */
using System.Text;
using Kessik.Engine.Drawing;
using Newtonsoft.Json;

namespace Kessik.Client.Net.Assets.Online;

/// <summary>
/// Every member is null when its key is missing, so Assemble checks or replaces each one that it
/// uses. The asset takes the requested id, not this one.
/// </summary>
public sealed record OnlineAssetManifest(string? id, string? render, string? sprite, OnlineSpineFiles? spine);

/// <summary>The names of a package's entries that make up its animation.</summary>
public sealed record OnlineSpineFiles(string? skeleton, string? atlas, List<string?>? textures, string? startingAnimation);

public static class SpriteAssetBuilder
{
    public static SpriteAsset Build(string assetId, byte[]? imageData) =>
        new(assetId, imageData is null ? null : Sprite.Decode(imageData));
}

/// <summary>Turns a package into an asset: a bare image where the id says "sprite", else a ZIP archive with a manifest.</summary>
public static class OnlineAssetAssembler
{
    public const string ManifestEntryName = "manifest.json";

    /// <exception cref="InvalidDataException">The package is corrupt.</exception>
    public static BaseAsset Assemble(string assetId, byte[]? payload)
    {
        if (payload is null)
            return new NullAsset();
        if (OnlineAssetNameParser.ResolveRenderHint(assetId) == OnlineAssetRenderKind.Sprite)
            return SpriteAssetBuilder.Build(assetId, payload);

        var entries = ZipArchiveReader.Read(payload);
        var manifest = entries.ReadJson<OnlineAssetManifest>(ManifestEntryName);
        // A missing manifest gives null here and falls to the last case, as an unknown render
        // value does.
        return manifest?.render switch
        {
            OnlineAssetRenders.Sprite => Picture(),
            OnlineAssetRenders.Spine => Animation(),
            OnlineAssetRenders.Composite => new SpriteSpineAsset(assetId, Picture(), Animation()),
            _ => new NullAsset(),
        };

        // A picture that the archive lacks gives an asset with a null sprite, whereas a missing
        // spine section below throws.
        SpriteAsset Picture() => SpriteAssetBuilder.Build(assetId, entries.GetValueOrDefault(manifest.sprite ?? ""));

        SpineAsset Animation() => SpineAssetBuilder.Build(
            assetId, manifest.spine ?? throw new InvalidDataException("The manifest names no animation."), entries);
    }

    /// <summary>Null when there is no such entry.</summary>
    internal static T? ReadJson<T>(this IReadOnlyDictionary<string, byte[]> entries, string? name) where T : class
    {
        try
        {
            // GetString keeps a byte order mark as a character, so it is trimmed before parsing.
            // Empty text, or the JSON word null, also gives null.
            return entries.TryGetValue(name ?? "", out var text)
                ? JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(text).TrimStart('\uFEFF'))
                : null;
        }
        catch (JsonException error)
        {
            // Rethrown as the one type that the loader catches for stored packages; a
            // JsonException would pass it by.
            throw new InvalidDataException($"'{name}' cannot be read.", error);
        }
    }
}
