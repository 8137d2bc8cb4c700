/*
 * Installs the services of the meta features, such as shop, inbox, achievements and friendly
 * matches, together with the activation and restriction services that switch features on or off.
 * All of it happens in the constructor through one ordered list, and no configured features are
 * created. The one static getter is a shortcut through ServiceLocator, and keeps nothing itself.
 */
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Match.HostRun;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Match.Reports;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Net.Caches;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Themes;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Services.Ads;
using Kessik.Client.Services.Stores;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Configuration;
using Kessik.Core.Services;

namespace Kessik.Client.App.Boot.Layers;

/// <summary>The meta features and their switches.</summary>
public sealed class LayerTwoManager : BaseLayerManager
{
    public LayerTwoManager(LayerManagerConfig? config, Action<Template> instantiatorMethod) : base(config, instantiatorMethod)
    {
        // The installers are arguments, so the whole list is constructed before the first Install
        // runs. An installer may therefore look up an earlier entry's service in its Install
        // method, but not in its constructor. FeatureActivationServiceInstaller matters beyond
        // this layer: CommonConfigDataCollector hands the daily reward popup's state to the
        // FeatureActivationService and skips that step while none is registered.
        Install(
            new ToastController_ServiceInstaller(),
            new GameUIDataManager_ServiceInstaller(),
            new Moderator_ServiceInstaller(),
            new RateAppHandler_ServiceInstaller(),
            new GodModeMatchJoinFlowHandler_ServiceInstaller(),
            new FriendlyMatchJoinFlowHandlerService_ServiceInstaller(),
            new FriendlyMatchMetaManager_ServiceInstaller(),
            new ReportManager_ServiceInstaller(),
            new InboxManager_ServiceInstaller(),
            new SpecialOffer_ServiceInstaller(),
            new LuckyWheelManager_ServiceInstaller(),
            new ShopManager_ServiceInstaller(),
            new AchievementManager_ServiceInstaller(),
            new Kessik.Client.Social.Leaderboards.LeaderboardManager_ServiceInstaller(),
            new Kessik.Client.Social.Referral.ReferralManager_ServiceInstaller(),
            new ClanActivationServiceInstaller(),
            new FeatureActivationServiceInstaller(),
            new RestrictionServiceInstaller(),
            new PlayerNameLocalizationServiceInstaller(),
            new AvatarRestrictionServiceInstaller(),
            new OvyxActivationServiceInstaller(),
            new MetaRequestsIntervalServiceInstaller(),
            new GamePlayThemeSelectionService_Installer(),
            new GameScreenAdService_ServiceInstaller(),
            new GameServerConfigContainerService_Installer(),
            new RegisterEmail_ServiceInstaller(),
            new AccountFlowEconomy_ServiceInstaller(),
            new ChatPhoneNumberRestrictionActivationServiceInstaller(),
            new NotebookActivationServiceInstaller(),
            new PingingActivationServiceInstaller(),
            new ButtomActionPanelActivationServiceInstaller(),
            new Match.ServerRun.Social.InGameReportOptionsGetterRequesterInstaller(),
            new Match.ServerRun.Social.InGameReportSubmitRequestInstaller(),
            new Kessik.Client.Player.Profiles.PlayerProfileGetterRequesterInstaller(),
            new Kessik.Client.Player.Profiles.PlayerProfileGetterWithOrganizationIdRequesterInstaller(),
            new Kessik.Client.Player.Profiles.AddFriendRequesterInstaller());
    }

    /// <summary>
    /// The container's installer is in CoreLayerManager's list and not in the one above, so this
    /// getter works as soon as that layer stands, even before a LayerTwoManager has been
    /// constructed.
    /// </summary>
    public static ApplicationMetaDataContainer GetApplicationMetaDataContainer() =>
        ServiceLocator.Find<ApplicationMetaDataContainer>();
}
