/*
 * Installs its fixed services and then its configured features, all while it is being constructed.
 * The fixed ones come first so that a configured component can already find them.
 */
using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Economy.Shop.Purchases;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Data;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Configuration;

namespace Kessik.Client.App.Boot.Layers;

/// <summary>The first layer: the data store and what the installation knows of itself.</summary>
public sealed class CoreLayerManager : BaseLayerManager
{
    public CoreLayerManager(LayerManagerConfig? config, Action<Template> instantiatorMethod) : base(config, instantiatorMethod)
    {
        Install(
            new DataManager_ServiceInstaller(),
            new ApplicationMetaDataContainer_ServiceInstaller(),
            new FeatureLevelCacheScheduler_ServiceInstaller(),
            new PurchasedShopPackagesCacheServiceInstaller(),
            new ProfileInventorySections_ServiceInstaller());
        // Only an entry marked AssetManager gets an installer here. For another kind the null
        // result makes the base class pass over it.
        InstallConfiguredFeatures(feature =>
            feature.installerType == InstallerType.AssetManager
                ? new AssetManagerServiceImplementation_Installer(feature as AssetManagerConfig)
                : null);
    }
}
