using Infrastructure.ImageDownloader;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.ViewPorts;

// Presenters never hold art: they ask the asset provider for a container of the kind they need, take one asset from it by its
// identifier and hand it, unopened, to a view, which reads from it what it draws.

/// <summary>An asset that knows its identifier.</summary>
public interface Asset<out TIdentifier>
{
    TIdentifier GetIdentifier();
}

public interface AssetContainer;

public interface AssetContainer<in TIdentifier, TAsset> : AssetContainer
{
    Task<TAsset> GetAsset(TIdentifier identifier);
}

/// <summary>The table's asset port.</summary>
public interface AssetProvider
{
    /// <summary>The first container of that kind, or none.</summary>
    TAssetContainer? GetAssetContainer<TAssetContainer>() where TAssetContainer : class, AssetContainer;
}

public static class AssetLookup
{
    /// <summary>The first container of that kind, which the match's art always holds: its absence fails here, named.</summary>
    public static TAssetContainer RequireAssetContainer<TAssetContainer>(this AssetProvider provider)
        where TAssetContainer : class, AssetContainer =>
        provider.GetAssetContainer<TAssetContainer>()
        ?? throw new MissingLookupException($"The match's art has no {typeof(TAssetContainer).Name}.");
}

/// <summary>A picture handed to a view.</summary>
public interface ViewImage;

public sealed record UnityViewSprite(Sprite sprite) : ViewImage;

public sealed record UnityViewTexture(Sprite texture) : ViewImage;

/// <summary>A piece of content handed to a view: a template it makes an instance of.</summary>
public interface ViewContent;

public sealed record PrefabViewContent(Template prefab) : ViewContent;

/// <summary>A set of assets of one kind, shipped with the game; <see cref="Initialize"/> runs once, when the match scene opens.</summary>
public abstract class UnityAssetContainer : ConfigurationAsset
{
    public virtual void Initialize()
    {
    }
}

/// <summary>The containers of the match, in the order in which they are asked.</summary>
public sealed class UnityAssetContainerRepository(IReadOnlyList<UnityAssetContainer> unityAssetContainers) : ConfigurationAsset
{
    public IReadOnlyList<UnityAssetContainer> unityAssetContainers { get; } = unityAssetContainers;
}

/// <summary>
/// The base of the containers whose identifiers are image addresses: it downloads the picture once, keeps it for the container's
/// life, and gives the default picture when there is none to be had, so that no asset is ever empty.
/// </summary>
public abstract class RemoteSpriteAssetContainer(Sprite defaultSprite) : UnityAssetContainer
{
    private readonly Dictionary<string, UnityViewSprite> cachedSprites = [];

    public Sprite defaultSprite { get; } = defaultSprite;

    public async Task<ViewImage> GetImageAsset(string? imageUrl)
    {
        if (imageUrl is null)
            return new UnityViewSprite(defaultSprite);
        if (cachedSprites.TryGetValue(imageUrl, out var cached))
            return cached;
        var downloaded = await ImageDownloader.Get().OnError(message => Log.Warning(message)).Load(imageUrl);
        if (downloaded is null)
            return new UnityViewSprite(defaultSprite);
        return cachedSprites[imageUrl] = new UnityViewSprite(downloaded);
    }

    protected async Task<Sprite> GetSprite(string? imageUrl) => ((UnityViewSprite)await GetImageAsset(imageUrl)).sprite;
}
