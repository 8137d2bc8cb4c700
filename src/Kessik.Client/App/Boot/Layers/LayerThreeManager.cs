/*
 * Installs the flows and managers that sit on top of the other layers, such as startup, match
 * joining, social servers and limited offers. The work is done entirely by the constructor, so the
 * layers whose services these use have to be constructed first. The configuration is passed to the
 * base class, but InstallConfiguredFeatures is not called, so entries listed for this layer would
 * create nothing.
 */
using Features.LayerThree.Group;
using Kessik.Client.App.Startup;
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Economy.LiveOps.Events;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Economy.Offers.LimitedOffers;
using Kessik.Client.Match.Joining;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Services.Ads;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Social;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Configuration;

namespace Kessik.Client.App.Boot.Layers;

/// <summary>The flows that lead through the features of the layers below.</summary>
public sealed class LayerThreeManager : BaseLayerManager
{
    public LayerThreeManager(LayerManagerConfig? config, Action<Template> instantiatorMethod) : base(config, instantiatorMethod)
    {
        // Installers run in the order written. A new one belongs after those whose services its
        // Install method looks up.
        Install(
            new GameStartupFlowHandler_ServiceInstaller(),
            new MatchJoinFlowHandlerService_ServiceInstaller(),
            new GodModeMatchJoinFlowHandlerService_ServiceInstaller(),
            new ErrorEventPresentationHandler_ServiceInstaller(),
            new SocialServerManager_ServiceInstaller(),
            new ProfileCards_ServiceInstaller(),
            new InMatchProfiles_ServiceInstaller(),
            new GroupServerManager_ServiceInstaller(),
            new AnalyticsEventManager_ServiceInstaller(),
            new SponsoredAd_ServiceInstaller(),
            new MetaUtility_ServiceInstaller(),
            new MatchmakerCallerServiceInstaller(),
            new LimitedOfferManager_ServiceInstaller(),
            new AdvancedLimitedOfferManager_ServiceInstaller(),
            new LiveOpsDataServiceInstaller());
    }
}
