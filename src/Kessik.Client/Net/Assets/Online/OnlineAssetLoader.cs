using System.Diagnostics.CodeAnalysis;
using Kessik.Client.Net.Transport;

namespace Kessik.Client.Net.Assets.Online;

/// <summary>Where each asset's package can be downloaded.</summary>
public interface OnlineAssetCatalog
{
    bool TryGetLink(string assetId, [NotNullWhen(true)] out string? link);

    void SetLinks(IReadOnlyDictionary<string, string>? links);
}

public sealed class OnlineAssetCatalogImplementation : OnlineAssetCatalog
{
    private IReadOnlyDictionary<string, string>? links;

    public bool TryGetLink(string assetId, [NotNullWhen(true)] out string? link) =>
        (link = links?.GetValueOrDefault(assetId)) is not null;

    public void SetLinks(IReadOnlyDictionary<string, string>? links) => this.links = links;
}

/// <summary>Art that is downloaded, one package for each id, and kept for good. Nothing is cached in memory: ask once.</summary>
public sealed class OnlineAssetLoader(OnlineAssetCatalog catalog, PersistentAssetStore store) : AssetLoader
{
    public BaseAsset GetAsset(string assetId) =>
        Stored(assetId)
        ?? throw new NotSupportedException("Online assets that are not cached can only be loaded asynchronously.");

    public T? GetAssetOfType<T>(string assetId) where T : class, BaseAsset => Stored(AssetLoader.IdToShow<T>(assetId)) as T;

    public IReadOnlyList<T> GetAllAssetsOfType<T>() where T : class, BaseAsset => [];

    /// <exception cref="InvalidDataException">The package is corrupt. It is not kept, so a later call tries again.</exception>
    public async Task<BaseAsset> GetAssetAsync(string assetId)
    {
        if (Stored(assetId) is { } stored)
            return stored;
        if (!catalog.TryGetLink(assetId, out var link) || await HttpTransport.Get(link) is not { Error: null, Data: var package })
            return new NullAsset();
        var asset = OnlineAssetAssembler.Assemble(assetId, package);
        if (asset is not NullAsset)
            store.Write(assetId, package);
        return asset;
    }

    private BaseAsset? Stored(string assetId)
    {
        try
        {
            // No empty asset was ever stored, so a package that gives one has been damaged since.
            var asset = store.TryRead(assetId, out var package) ? OnlineAssetAssembler.Assemble(assetId, package) : null;
            return asset is NullAsset ? null : asset;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"[OnlineAssetLoader]: the stored package of '{assetId}' is damaged: {error.Message}");
            return null;
        }
    }
}
