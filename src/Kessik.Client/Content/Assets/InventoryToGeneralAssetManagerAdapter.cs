using Kessik.Client.Net.Assets;

namespace Kessik.Client.Content.Assets;

/// <summary>The art that ships with the game, as the general asset manager's loader has it.</summary>
public sealed class InventoryToGeneralAssetManagerAdapter(AssetLoader loader) : AssetProvider
{
    /// <summary>A sprite asset of that id, or else a hand; the asset itself when it is a T, or else its sprite.</summary>
    public Task<T?> Load<T>(string identifier) where T : class
    {
        SpriteAsset? found = loader.GetAssetOfType<SpriteAsset>(identifier) ?? loader.GetAssetOfType<HandAsset>(identifier);
        return Task.FromResult(found as T ?? found?.Sprite as T);
    }

    public Task<T?> LoadDefault<T>(int assetType) where T : class => Task.FromException<T?>(new NotSupportedException());
}
