using Kessik.Core.Services;

namespace Kessik.Client.Player.Wallet.Assets;

public interface InventoryInitializerInputPort
{
    /// <summary>Makes this very list the player's whole set of assets.</summary>
    void InitializeAssets(List<Asset> assets);
}

public interface InventoryAssetAdderInputPort
{
    /// <summary>Does nothing when an asset of the same id is held, whatever its type.</summary>
    void AddAssetToInventory(Asset? asset);
}

/// <summary>What the asset inventory would report if it missed an asset; it never does.</summary>
public interface AssetNotFoundExceptionHandlerOutputPort;

public interface InventoryAssetExceptionHandlerPresenter : AssetNotFoundExceptionHandlerOutputPort
{
    void HandleAssetNotFoundException();
}

public sealed class InventoryAssetExceptionHandlerPresenterImplementation : InventoryAssetExceptionHandlerPresenter
{
    public void HandleAssetNotFoundException() =>
        Log.Error(" [Not Implemented Exception] : InventoryAssetExceptionHandlerPresenterImplementation");
}

/// <summary>The assets that rewards have granted in this run. It is not the container of owned avatars and stickers.</summary>
public sealed class InventoryContainer(AssetNotFoundExceptionHandlerOutputPort assetNotFoundExceptionHandler)
    : InventoryInitializerInputPort, InventoryAssetAdderInputPort
{
    // A port without operations, kept from the constructor and never called.
    private readonly AssetNotFoundExceptionHandlerOutputPort _assetNotFoundExceptionHandlerOutputPort =
        assetNotFoundExceptionHandler;

    private List<Asset> _assets = [];

    public void InitializeAssets(List<Asset> assets) => _assets = assets;

    public void AddAssetToInventory(Asset? asset)
    {
        if (CanAddThisAsset(asset))
            _assets.Add(asset!);
    }

    private bool CanAddThisAsset(Asset? asset) => asset is not null && !IsAssetExitsInInventory(asset);

    private bool IsAssetExitsInInventory(Asset asset) => FindAsset(asset.GetID()) is not null;

    private Asset? FindAsset(int assetId) => _assets.Find(held => held.GetID() == assetId);
}

public interface InventoryAssetInitializerService : Service
{
    void InitializeAssets(List<Asset> assets);
}

public interface InventoryAssetAdderService : Service, InventoryAssetAdderInputPort;

public sealed class InventoryAssetInitializerServiceImplementation(InventoryInitializerInputPort port)
    : InventoryAssetInitializerService
{
    public void InitializeAssets(List<Asset> assets) => port.InitializeAssets(assets);
}

public sealed class InventoryAssetAdderServiceImplementation(InventoryAssetAdderInputPort port) : InventoryAssetAdderService
{
    public void AddAssetToInventory(Asset? asset) => port.AddAssetToInventory(asset);
}

public sealed class InventoryAssetInitializerServiceInstaller(InventoryInitializerInputPort port)
    : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new InventoryAssetInitializerServiceImplementation(port));
}

public sealed class InventoryAssetAdderServiceInstaller(InventoryAssetAdderInputPort port) : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new InventoryAssetAdderServiceImplementation(port));
}
