using Infrastructure.ImageDownloader;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Content.Assets.Shop;

/// <summary>
/// A picture of the container's default size and slicing, which a downloaded picture takes over. Without a picture the view
/// keeps its own look until one is downloaded.
/// </summary>
public sealed record SlicedSprite(Sprite? Sprite, SpriteSlicing Slicing);

/// <summary>
/// Resolves an image URL through the shared downloader, cut like the container's default picture. A failed download gives the
/// default picture and is tried again next time; a downloaded one is kept for the container's life.
/// </summary>
public abstract class RemoteSpriteAssetContainer(SlicedSprite defaultSprite) : UnityAssetContainer, AssetContainer<ImageAsset, string>
{
    private readonly Dictionary<string, SpriteAsset> cachedSprites = [];

    public SlicedSprite defaultSprite { get; } = defaultSprite;

    public Task<ImageAsset?> GetAsset(string identifier) => GetImageAsset(identifier);

    public async Task<ImageAsset?> GetImageAsset(string? url)
    {
        if (url is null)
            return new SpriteAsset(null, defaultSprite.Sprite, defaultSprite.Slicing);
        if (cachedSprites.TryGetValue(url, out var cached))
            return cached;
        var downloaded = await ImageDownloader.Get().OnError(message => Log.Warning(message)).Load(url);
        if (downloaded is null)
            return new SpriteAsset(url, defaultSprite.Sprite, defaultSprite.Slicing);
        return cachedSprites[url] = new SpriteAsset(url, downloaded, CreateSpriteWithNineSliced(downloaded.Size));
    }

    /// <summary>The default's borders and pixels per unit, and its pivot at the same pixel of a picture of that size.</summary>
    public SpriteSlicing CreateSpriteWithNineSliced(Vector2 size)
    {
        var pixelPivot = defaultSprite.Slicing.Pivot * (defaultSprite.Sprite?.Size ?? size);
        return defaultSprite.Slicing with { Pivot = pixelPivot / size };
    }
}
