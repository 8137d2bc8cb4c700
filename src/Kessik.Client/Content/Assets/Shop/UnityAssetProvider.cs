namespace Kessik.Client.Content.Assets.Shop;

/// <summary>A container that the shop's provider lists. Its <see cref="Initialize"/> does nothing unless a kind needs it.</summary>
public abstract class UnityAssetContainer
{
    public virtual Task Initialize() => Task.CompletedTask;
}

/// <summary>The shop's containers in the order that they are asked; the first of the asked type answers.</summary>
public sealed class UnityAssetProvider(IReadOnlyList<UnityAssetContainer> assetContainers) : AssetProvider
{
    /// <summary>The name under which the shop loads the provider.</summary>
    public const string ResourceName = "UnityAssetProvider";

    public IReadOnlyList<UnityAssetContainer> assetContainers { get; } = assetContainers;

    public T? GetAssetContainer<T>() where T : class => assetContainers.OfType<T>().FirstOrDefault();

    public async Task Initialize()
    {
        foreach (var container in assetContainers)
            await container.Initialize();
    }
}

/// <summary>Looks an identifier up in a list of built-in assets, falling back on a default.</summary>
public abstract class LocalAssetContainer<TUnityAsset, TAsset, TIdentifier>(TUnityAsset? defaultAsset, IReadOnlyList<TUnityAsset> assets)
    : UnityAssetContainer, AssetContainer<TAsset, TIdentifier>
    where TUnityAsset : class, TAsset, Asset<TIdentifier>
    where TAsset : class
{
    public TUnityAsset? defaultAsset { get; } = defaultAsset;

    public IReadOnlyList<TUnityAsset> assets { get; } = assets;

    public virtual Task<TAsset?> GetAsset(TIdentifier identifier) => Task.FromResult<TAsset?>(
        assets.FirstOrDefault(asset => EqualityComparer<TIdentifier>.Default.Equals(asset.GetIdentifier(), identifier))
        ?? defaultAsset);

    public void Initialize(IReadOnlyDictionary<string, string> data) => throw new NotSupportedException();
}
