namespace Kessik.Client.Content.Assets;

/// <summary>Asks its providers in turn, one after the other, and yields the first asset that one of them gives.</summary>
public sealed class CompositedAssetProvider(IReadOnlyList<AssetProvider> assetProviders) : AssetProvider
{
    /// <exception cref="InvalidOperationException">No provider gave an asset.</exception>
    public Task<T?> Load<T>(string identifier) where T : class => First(provider => provider.Load<T>(identifier));

    /// <inheritdoc cref="Load{T}"/>
    public Task<T?> LoadDefault<T>(int assetType) where T : class => First(provider => provider.LoadDefault<T>(assetType));

    private async Task<T?> First<T>(Func<AssetProvider, Task<T?>> ask) where T : class
    {
        foreach (var provider in assetProviders)
        {
            try
            {
                if (await ask(provider) is { } asset)
                    return asset;
            }
            catch (Exception)
            {
                // A source that does not have it only sends the search on.
            }
        }

        throw new InvalidOperationException();
    }
}
