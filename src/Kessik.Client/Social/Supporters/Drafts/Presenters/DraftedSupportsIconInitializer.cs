/*
 * Keeps the home page's drafts icon in step with the player's unused packages. Start subscribes to
 * the event manager and OnDestroy unsubscribes; in between, OnEvent starts SetUp for the two
 * events that matter. SetUp checks that the feature is active, requests the packages, then shows
 * or hides a single icon that it creates on first need. Clicking the icon hands over to the drafts
 * presenter.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>
/// Keeps the home page's drafts icon: shown with the number of unused packages while there is one, refreshed on home and
/// after a submission.
/// </summary>
public sealed class DraftedSupportsIconInitializer : Component, Quorvel.Fundamental.EventManagement.EventListener
{
    public Template<DraftIconUnityView> draftIconUnityView { get; init; } = Template.Of<DraftIconUnityView>();

    public Column? leftSideIconsSection { get; init; }

    public UnusedSupportBannersGetterRequester unusedSupportBannersGetterRequester { get; init; } = new UnusedSupportBannersGetterRequesterImplementation();

    public DraftedSupportBannerPresenter? draftedSupportBannerPresenter { get; private set; }

    public DraftIconUnityView? createdDraftIconUnityView { get; private set; }

    protected override Node Layout() => new Node().Named("DraftedSupportsIcon");

    protected override void Start()
    {
        ServiceLocator.Find<EventManager>().Register(this);
        // Null is accepted here, because the presenter may be registered later; SetUp's click
        // handler tries again.
        draftedSupportBannerPresenter =
            ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<DraftedSupportBannerPresenter>();
    }

    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is UpdateDraftedSupportsIconView || evt is PageChangedEvent { page: GamePages.HOME })
            Unawaited.Forget(SetUp(), "Supporters", "to refresh the drafts icon");
    }

    public async Task SetUp()
    {
        // Stops before any request is sent when the feature is off or its service is missing.
        if (ServiceLocator.FindOrNull<AdvanceSupporterActivationService>()?.IsActive() != true)
            return;
        var answer = await unusedSupportBannersGetterRequester.Request("");
        // Needed after the await, since the page can be torn down while the request is running.
        if (IsDestroyed)
            return;
        if (answer is SupporterRequesterResultImplementation<List<SupportBannerModel>> { } result && result.IsSucceed()
            && result.GetResponseData() is { Count: > 0 } packages)
        {
            // Created once and reused, so repeated visits to home do not pile up icons.
            createdDraftIconUnityView ??= draftIconUnityView.Instantiate(leftSideIconsSection ?? Node);
            createdDraftIconUnityView.SetActive(true);
            createdDraftIconUnityView.SetOnClickAction(() =>
                (draftedSupportBannerPresenter ??= ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()
                    ?.RetrievePresenter<DraftedSupportBannerPresenter>())?.PresentDraftedSupportBanners());
            createdDraftIconUnityView.SetDraftedSupportsCountText(packages.Count);
        }
        else
        {
            // Reached on a failed request as well as on an empty list, so a failure also hides an
            // icon that was showing.
            createdDraftIconUnityView?.SetActive(false);
        }

        // Runs after both branches, as showing and hiding the icon both change what the column has
        // to lay out.
        leftSideIconsSection?.InvalidateLayout();
    }
}
