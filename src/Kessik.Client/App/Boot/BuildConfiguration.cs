/*
 * Assembles the whole start configuration of the desktop client in one object. Features returns a
 * new FeaturesConfigurer on each call, holding the name of the gameplay port class, the master
 * configuration and two ordered lists of feature entries. BaseLayerManager walks such a list in
 * order: an entry that is a scene component with a template is handed to the instantiator, and
 * another kind needs an installer chosen by the layer. AssetManagerConfig stands in the first list
 * and SettingManagerConfig in the second, and these are the kinds that CoreLayerManager and
 * LayerOneManager have installers for.
 */
using Features.LayerOne.AudioManager;
using Features.LayerOne.Sound;
using Kessik.Client.App.Composition;
using Kessik.Client.App.Notifications;
using Kessik.Client.Content.Sound;
using Kessik.Client.Economy.Inventory;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Items;
using Kessik.Client.Net;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Settings;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Configuration;
using Kessik.Core.Hooks;
using Kessik.HostRun.Content;

namespace Kessik.Client.App.Boot;

/// <summary>The desktop build: its configuration assets, and the features that live under the boot object.</summary>
public static class BuildConfiguration
{
    /// <summary>
    /// The settings entries are constructed during this call, while the components wrapped in a
    /// lambda are constructed only when their factory is invoked, so a component's constructor may
    /// rely on things that do not exist yet here. ClientSettings.Current is also read during the
    /// call and must already hold its values. The port is given by its assembly-qualified name,
    /// which lets it be found from a string, and taking it from typeof keeps that string right when
    /// the class is renamed or moved.
    /// </summary>
    public static FeaturesConfigurer Features() => new()
    {
        gameplayPortClassName = typeof(RizovMetaGameplayPort).AssemblyQualifiedName!,
        configurationMaster = new(
            new ServerConnectionConfigurer(),
            new ApplicationMetaDataConfig(),
            new UserAccountBuildOptions(),
            new AnalyticsConfigurer(),
            new GameLogicDataConfigurer(),
            new GameUIDataConfigurer
            {
                keyContaioner = new(ClientSettings.Current.MatchCipherKey, ClientSettings.Current.MatchCipherIv),
            },
            SoundTable.Configurer,
            new SocketConfigRepository(),
            new MessagePresenterConfigurer()),
        layerManagersConfigs =
        [
            new(
            [
                new ComponentFeatureConfig(() => new GlobalMonoBehaviour()),
                new AssetManagerConfig(),
                new TimerSchedulerFeatureConfig(),
                new ComponentFeatureConfig(() => new WalletFeatureInitializer(
                    new MatchItemFeatureInitializer(), new ClanPlusFeatureInitializer())),
                new ComponentFeatureConfig(() => new UserFeatureInitializerImplementation()),
                new ComponentFeatureConfig(() => new Economy.DailyReward.DailyRewardFeatureInitializer()),
            ]),
            new(
            [
                new AudioManagerConfig(),
                new SettingManagerConfig(),
                new ComponentFeatureConfig(() => new AudioEventsListener()),
                new InternetConnectionCheckerConfig(),
                new OfflineNotificationConfig(),
                new ComponentFeatureConfig(() => new OfflineNotificationHandlerStarterPack()),
                new ComponentFeatureConfig(() => new Economy.Offers.StarterPackFeatureInitializer()),
                new ComponentFeatureConfig(() => new OfflineNotificationHandlerDailyReward()),
                new ComponentFeatureConfig(() => new LobbyManager()),
                new ComponentFeatureConfig(() => new FeatureSwitchesInitializer()),
                new ComponentFeatureConfig(() => new AdvanceSupporterDataInitializer()),
                new ComponentFeatureConfig(() => new InventoryServicesMain()),
                new ComponentFeatureConfig(() => new OutsideServicesInitializer()),
                new ComponentFeatureConfig(() => new Economy.Gifting.GiftingFeatureInitializer()),
            ]),
        ],
    };
}

