/*
 * Installs the services that features build on, then the features configured for this layer, all
 * within the constructor. The static getters are shortcuts that hold no reference: each one asks
 * ServiceLocator at the time of the call, so they are usable only once the service in question has
 * been registered. Some of the services they return are not installed by this class.
 */
using Features.LayerOne.Sound;
using Kessik.Client.App.Notifications;
using Kessik.Client.App.Settings;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Net;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Images;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Settings;
using Kessik.Client.Services.Ads;
using Kessik.Client.Social.Clans;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Configuration;
using Kessik.Core.Services;

namespace Kessik.Client.App.Boot.Layers;

/// <summary>Accounts, connections, sound and the other services that features are built on.</summary>
public sealed class LayerOneManager : BaseLayerManager
{
    public LayerOneManager(LayerManagerConfig? config, Action<Template> instantiatorMethod) : base(config, instantiatorMethod)
    {
        Install(
            new SocketManagementServiceInstaller(),
            new ServerUriRetriever_ServiceInstaller(),
            new UserAccountManager_ServiceInstaller(),
            new AdvertisementHandler_ServiceInstaller(),
            new AdManager_ServiceInstaller(),
            new LoadingOverlay_ServiceInstaller(),
            new PackageClaimer_ServiceInstaller(),
            new ImageLoad_Installer(),
            new LobbyManager_ServiceInstaller(),
            new FeatureVersionContainerServiceInstaller(),
            new FlowLogger_ServiceInstaller(),
            new GameServerConnectionServiceInstaller(),
            new GameServerReconnectionService_Installer(),
            new ClanAssetManagerServiceInstaller(),
            new MessagePresenterServiceInstaller());
        // This runs after the fixed list, so configured components can find the services above.
        // The type test both picks the entry and hands over its settings: without a
        // SettingManagerConfig in the layer's configuration, no SettingsManager is installed here.
        InstallConfiguredFeatures(feature =>
            feature is SettingManagerConfig settings ? new SettingsManager_ServiceInstaller(settings) : null);
    }

    public static UserAccountManager GetUserAccountManager() => ServiceLocator.Find<UserAccountManager>();

    public static AdvertisementHandler GetAdvertisementHandler() => ServiceLocator.Find<AdvertisementHandler>();

    /// <summary>
    /// The full name settles which AdManager is meant, whatever the imported namespaces hold.
    /// </summary>
    public static Economy.Shop.OlderShop.Adverts.AdManager GetAdManager() => ServiceLocator.Find<Economy.Shop.OlderShop.Adverts.AdManager>();

    public static LoadingOverlay GetLoadingOverlay() => ServiceLocator.Find<LoadingOverlay>();

    public static PackageClaimer GetPackageClaimer() => ServiceLocator.Find<PackageClaimer>();

    public static SettingsManager GetSettingsManager() => ServiceLocator.Find<SettingsManager>();

    /// <summary>
    /// The constructor names no installer for the AudioManager, so this lookup depends on a
    /// registration made outside this class.
    /// </summary>
    public static AudioManager GetAudioManager() => ServiceLocator.Find<AudioManager>();

    public static OfflineNotificationHandler GetOfflineNotificationHandler() => ServiceLocator.Find<OfflineNotificationHandler>();

    public static InternetConnectionChecker GetInternetConnectionChecker() => ServiceLocator.Find<InternetConnectionChecker>();
}
