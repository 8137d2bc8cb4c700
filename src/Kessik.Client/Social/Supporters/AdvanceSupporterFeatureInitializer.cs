/*
 * Wires up the supporters' feature when its component starts: Start calls Initialize, which
 * installs the services, stops there for a restricted player, and otherwise builds two view
 * managers and hands the presenters to the registry. Other screens get a presenter from that
 * registry by type and need no reference to this component. Order matters twice: the services must
 * be installed before they are looked up, and the submit presenter must be registered before the
 * drafts presenter that takes it from the registry. Loading the pictures starts last and is not
 * waited for.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Social.Supporters.Analytics.SubmiteAMentionSupporter;
using Kessik.Client.Social.Supporters.Analytics.SubmiteAReplySupporter;
using Kessik.Client.Social.Supporters.Analytics.SubmiteASupporterFromDraft;
using Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType;
using Kessik.Client.Social.Supporters.Analytics.UsedRelationSignInMentionSupporter;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>
/// Puts the supporters' feature together in the meta scene: its services, the view managers, and every presenter, each
/// registered by class so that home, the search pages and the supporters' page find it. A restricted player gets the
/// services and no presenter.
/// </summary>
public sealed class AdvanceSupporterFeatureInitializer : Component
{
    /// <summary>
    /// The view managers and the submit presenter are given this same provider, and Initialize
    /// starts its loading at the end.
    /// </summary>
    public SupporterAssetProvider assetProvider { get; init; } = new();

    public SupporterUnityViewConfigProvider supporterBannerUnityViewConfigProvider { get; init; } = SupporterSceneConfigs.Banners();

    public UnityViewConfigProvider viewConfigProvider { get; init; } = SupporterSceneConfigs.Views();

    /// <summary>
    /// Shared by the main menu and matchmaking presenters; the supporters' page has a requester of
    /// its own.
    /// </summary>
    public SupportBannersDataGetterRequesterImplementation supportBannersDataGetterRequester { get; } = new();

    public SupportBannersPageDataGetterRequesterImplementation supportBannersPageDataGetterRequester { get; } = new();

    /// <summary>
    /// Null until Initialize gets past the restriction check, so it stays null for a restricted
    /// player, as does infoViewManager.
    /// </summary>
    public SupportBannerViewManagerImplementation? viewManager { get; private set; }

    public SupportInfoViewManagerImplementation? infoViewManager { get; private set; }

    protected override Node Layout() => new Node().Named("AdvanceSupporterFeatureInitializer");

    protected override void Start() => Initialize();

    /// <summary>Installs, builds and registers; a second run's presenters are ignored by the registry.</summary>
    public void Initialize()
    {
        // The last three are also installed by AdvanceSupporterDataInitializer; installing them
        // here too means the lookups below do not depend on that component having run.
        new AdvanceSupporterActivationServiceInstaller().Install();
        new SupportBaseDataContainerServiceInstaller().Install();
        new AdvanceSupporterDataGetterRequesterServiceInstaller().Install();
        new AdvanceSupporterBannerPresentationServiceInstaller().Install();

        // The registry is installed by now but gets no presenters from here, so for a restricted
        // player its RetrievePresenter finds none of them and its OpenSubmitPanel and
        // OpenSupportInfo do nothing.
        if (PlayerRestriction.Applies())
            return;

        var data = ServiceLocator.Find<SupportBaseDataContainerService>();
        var presenters = ServiceLocator.Find<AdvanceSupporterBannerPresentationService>();
        (infoViewManager, viewManager) = SupporterViewManagers.Build(assetProvider, supporterBannerUnityViewConfigProvider, viewConfigProvider, data);

        presenters.RegisterPresenter(new MainMenuSupporterBannerPresenter(
            viewManager, infoViewManager, supportBannersDataGetterRequester, new SupportInfoModelDataGetterImplementation(data), data));
        presenters.RegisterPresenter(new MatchMakingSupporterBannerPresenter(
            viewManager, supportBannersDataGetterRequester, new NavigationOptionsUnityViewFactory(), viewConfigProvider, data));
        // The draft handler here and the one given to the drafts presenter are separate instances,
        // yet both read and write the same data store field on each call, so a draft saved through
        // one is found by the other.
        presenters.RegisterPresenter(new SubmitSupporterPanelPresenterImplementation(
            viewConfigProvider, viewManager, new PopupUnityViewFactory(), new SpecificSupportDataGetterRequesterImplementation(),
            ServiceLocator.Find<PlayerProfileGetterRequestService>(), ServiceLocator.Find<PlayerProfileGetterWithOrganizationIdRequestService>(),
            new CancelSupporterRequesterImplementation(), new SubmitSupporterRequesterImplementation(),
            new UnusedSupportBannersGetterRequesterImplementation(), new RelationIconToggleViewFactoryImplementation(),
            new LoadingUnityViewFactory(), new LoggerViewImplementation(), new MyIdRetrieverImplementation(), new SupportBaseDataRetrieverImplementation(data),
            assetProvider, new ToastDisplayerImplementation(), new SupportBannerDraftHandlerImplementation(),
            new SupportSubmissionWithReplyUnityEventSender(), new SupportSubmissionWithMentionUnityEventSender(),
            new SupportSubmissionFromDraftEventUnityEventSender(), new SupportSubmissionWithRelationSignUnityEventSender(),
            new SupportSubmissionWithSpecificTypeEventUnityEventSender(), data, new SupportBannerSubmittionPropagatorImplementation()));
        // The submit presenter is taken from the registry, so this must follow its registration
        // above. Registered earlier, the drafts presenter would hold null for good, and a card's
        // complete button would only close the list.
        presenters.RegisterPresenter(new DraftedSupportBannerPresenter(
            new UnusedSupportBannersGetterRequesterImplementation(), new PopupUnityViewFactory(), new DraftedSupportBannerContainerUnityViewFactory(),
            viewConfigProvider, viewManager, new SupportBannerDraftHandlerImplementation(),
            presenters.RetrievePresenter<SubmitSupporterPanelPresenter>()));
        presenters.RegisterPresenter(new SupportersPagePresenter(
            viewManager, supportBannersPageDataGetterRequester, viewConfigProvider, new SupporterTabViewFactoryImplementation(),
            new SupportersPageViewFactoryImplementation(), infoViewManager, new SupportInfoModelDataGetterImplementation(data),
            new LoadingUnityViewFactory()));
        // The registry's OpenSupportInfo looks for exactly this presenter.
        presenters.RegisterPresenter(new SupportInfoPanelPresenter(infoViewManager, new SupportInfoModelDataGetterImplementation(data)));

        // Initialize returns without waiting for the pictures, so the presenters can already be
        // retrieved while these are still loading.
        Unawaited.Forget(assetProvider.Initialize(), "Supporters", "to load the supporters' pictures");
    }
}
