/*
 * Answers from two fixed lists in memory, so the returned tasks are already finished. A missing
 * entry gives a failed task and an entry of another type gives null, so a caller can tell the two
 * apart.
 */
namespace Kessik.Client.Content.Assets;

public sealed record AssetPair(string identifier, object asset);

public sealed record DefaultAssetPair(int assetType, object asset);

/// <summary>A screen's own table of assets: by identifier, in any letter case, and a default for each asset type.</summary>
public sealed class LocalAssetProvider(IReadOnlyList<AssetPair> assetPair, IReadOnlyList<DefaultAssetPair> defaultAssetPairs)
    : AssetProvider
{
    public IReadOnlyList<AssetPair> assetPair { get; } = assetPair;

    public IReadOnlyList<DefaultAssetPair> defaultAssetPairs { get; } = defaultAssetPairs;

    /// <summary>
    /// With repeated identifiers the first one wins, and "Tea" finds "tea". The failure is carried
    /// by the task and surfaces when it is awaited.
    /// </summary>
    public Task<T?> Load<T>(string identifier) where T : class =>
        assetPair.FirstOrDefault(pair => string.Equals(pair.identifier, identifier, StringComparison.OrdinalIgnoreCase))
            is { } found
            ? Task.FromResult(found.asset as T)
            : Task.FromException<T?>(new InvalidOperationException($"Asset with identifier '{identifier}' not found"));

    public Task<T?> LoadDefault<T>(int assetType) where T : class =>
        defaultAssetPairs.FirstOrDefault(pair => pair.assetType == assetType) is { } found
            ? Task.FromResult(found.asset as T)
            : Task.FromException<T?>(new InvalidOperationException($"There is no default asset of type {assetType}"));
}
