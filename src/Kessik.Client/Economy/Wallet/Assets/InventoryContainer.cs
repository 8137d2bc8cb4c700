using Kessik.Core.Services;

namespace Kessik.Client.Economy.Wallet.Assets;

public interface InventoryAssetInitializerService : Service
{
    /// <summary>Makes this very list the player's whole set of assets.</summary>
    void InitializeAssets(List<Asset> assets);
}

public interface InventoryAssetAdderService : Service
{
    /// <summary>Does nothing when an asset of the same id is held, whatever its type.</summary>
    void AddAssetToInventory(Asset? asset);
}

/// <summary>The assets that rewards have granted in this run. It is not the container of owned avatars and stickers.</summary>
public sealed class InventoryContainer : InventoryAssetInitializerService, InventoryAssetAdderService
{
    private List<Asset> assets = [];

    public void InitializeAssets(List<Asset> assets) => this.assets = assets;

    public void AddAssetToInventory(Asset? asset)
    {
        if (asset is not null && !assets.Exists(held => held.GetID() == asset.GetID()))
            assets.Add(asset);
    }
}
