/*
 * Shows the supporter packages a player has not used yet, from the home page icon to the list and
 * on to the writing panel. The icon's component listens for events, requests the unused packages
 * and shows their number. A click on it calls the presenter, which requests the packages again,
 * opens the popup and adds one card for each, drawn from the stored draft where there is one. A
 * card's button passes that same model to the submit presenter and closes the list. The presenter
 * works through view interfaces and factories, while the icon's component handles its view
 * directly.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>The list of the player's unused packages, each as its draft or as the bare package.</summary>
public interface DraftedSupportBannersView
{
    ViewPlacement GetSupportBannersViewPlacement();

    void RebuildLayout();

    void Close();
}

/// <summary>One package of the list, with the button that goes on writing it.</summary>
public interface DraftedSupportBannerContainerView
{
    ViewPlacement GetSupportBannerViewPlacement();

    void SetOnCompleteButtonClick(Action action);
}

/// <summary>
/// The attribute ties this popup to the interface that the presenter names when it calls OpenPopup.
/// </summary>
[PopupImplements(typeof(DraftedSupportBannersView))]
public sealed class DraftedSupportBannersUnityView() : BasePopup(ClosedBy.Anything), DraftedSupportBannersView
{
    public Column supportBannerViewPlacement { get; } = new(Gap.Medium);

    public ScrollView bodyContent { get; } = new();

    public ViewPlacement GetSupportBannersViewPlacement() => new ViewTransformPlacement(supportBannerViewPlacement);

    /// <summary>The list is laid out again with its new cards, and shown from its top.</summary>
    public void RebuildLayout()
    {
        supportBannerViewPlacement.InvalidateLayout();
        bodyContent.ScrollToStart();
    }

    public void ClosePopup() => Close(null, 0.1f);

    /// <summary>
    /// Implemented explicitly because the base popup has a Close with arguments; the presenter's
    /// list.Close() lands here and closes just as the frame's own button does.
    /// </summary>
    void DraftedSupportBannersView.Close() => Close(null, 0.1f);

    protected override Node Layout()
    {
        // Only the column of cards goes into the scroll view, so the caption stays in place above
        // it while the cards move.
        bodyContent.Add(supportBannerViewPlacement.FillWidth());
        return new DialogFrame("حامی‌های نیمه‌کاره", ClosePopup)
        {
            new Caption("حامی‌هایی که هنوز ننوشته‌اید؛ هر کدام را کامل کنید تا منتشر شود.", Tone.Secondary).Lines(2),
            bodyContent.FillWidth().Tall(1000),
        }.Named("DraftedSupportBanners");
    }
}

public sealed class DraftedSupportBannerContainerUnityView : Component, DraftedSupportBannerContainerView
{
    public GameButton completeButton { get; } = new(Tone.Confirm, "تکمیل", null, ButtonSize.Small) { Icon = Glyph.Edit };

    public Stack viewTransformPlacement { get; } = new();

    /// <summary>
    /// The banner is drawn into this stack, which Layout puts above the button, so drawing it late
    /// does not change their order.
    /// </summary>
    public ViewPlacement GetSupportBannerViewPlacement() => new ViewTransformPlacement(viewTransformPlacement);

    public void SetOnCompleteButtonClick(Action action) => completeButton.SetClicked(action);

    protected override Node Layout() => new Column(Gap.Small)
    {
        viewTransformPlacement.FillWidth(),
        completeButton,
    }.FillWidth().Named("DraftedSupportBanner");
}

/// <summary>The home page's icon of unused packages, with their number.</summary>
public sealed class DraftIconUnityView : Component
{
    public TileButton button { get; } = new(Glyph.Edit, Tone.Secondary, "حامی");

    public Badge draftsCount { get; } = new();

    public Node content => Node;

    public void SetOnClickAction(Action action) => button.SetClicked(action);

    /// <summary>
    /// Switches the component's root node, so the tile and its number appear and vanish together.
    /// </summary>
    public void SetActive(bool state) => content.Active = state;

    public void SetDraftedSupportsCountText(int count) => draftsCount.Count = count;

    protected override Node Layout() => new Stack
    {
        button,
        draftsCount.At(Anchor.TopRight).Floating(),
    }.Named("DraftsIcon");
}

public interface DraftedSupportBannerContainerViewFactory
{
    DraftedSupportBannerContainerView CreateDraftedSupportBannerContainer(DraftedSupportBannerContainerViewConfig config, ViewPlacement viewPlacement);
}

public sealed class DraftedSupportBannerContainerUnityViewFactory : DraftedSupportBannerContainerViewFactory
{
    /// <summary>
    /// The null-forgiving operator checks nothing at run time; the config must lead to a view of
    /// this interface, since the presenter uses the result at once.
    /// </summary>
    public DraftedSupportBannerContainerView CreateDraftedSupportBannerContainer(DraftedSupportBannerContainerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<DraftedSupportBannerContainerView>(config, viewPlacement)!;
}

/// <summary>Opens the list of unused packages; a card's complete button opens the writing panel for it.</summary>
public sealed class DraftedSupportBannerPresenter(
    UnusedSupportBannersGetterRequester unusedSupportBannersGetterRequester, PopupViewFactory popupViewFactory,
    DraftedSupportBannerContainerViewFactory draftedSupportBannerContainerViewFactory, ViewConfigProvider configProvider,
    SupportBannerViewManager supportBannerViewManager, SupportBannerDraftHandler draftHandler, SubmitSupporterPanelPresenter? submitPresenter)
    : AdvanceSupporterPresenter
{
    public void PresentDraftedSupportBanners() => Unawaited.Forget(Present(), "Supporters", "to open the drafted banners");

    public async Task Present()
    {
        // An answer of another type, a failed one, missing data and an empty list all end here,
        // before any popup is opened.
        if (await unusedSupportBannersGetterRequester.Request("") is not SupporterRequesterResultImplementation<List<SupportBannerModel>> { } result
            || !result.IsSucceed() || result.GetResponseData() is not { Count: > 0 } packages)
            return;
        var list = popupViewFactory.OpenPopup<DraftedSupportBannersView>();
        var placement = list.GetSupportBannersViewPlacement();
        if (configProvider.GetConfig<DraftedSupportBannerContainerViewConfig>() is not { } config)
            return;
        foreach (var package in packages)
        {
            var card = draftedSupportBannerContainerViewFactory.CreateDraftedSupportBannerContainer(config, placement);
            var id = package.GetAttribute<SupportIdAttribute>()?.Id;
            // A package without an id skips the lookup and is shown bare. With an id of 7, the
            // draft stored under 7 is shown if there is one, otherwise the package itself.
            var model = id is { } known && draftHandler.RetrieveSupportBannerFromCache(known) is { } draft ? draft : package;
            // The model is declared inside the loop, so each button keeps its own. Without a
            // submit presenter the click only closes the list.
            card.SetOnCompleteButtonClick(() =>
            {
                submitPresenter?.PresentWithDraftData(model);
                list.Close();
            });
            // Drawing is started and not awaited, so one slow banner does not hold up the cards
            // after it; the card containers already stand in the order of the packages.
            Unawaited.Forget(
                supportBannerViewManager.CreateSupportBannerView(model, SupportBannerStyle.SupportTab, card.GetSupportBannerViewPlacement()),
                "Supporters", "to draw a drafted banner");
        }

        list.RebuildLayout();
    }
}

/// <summary>
/// Keeps the home page's drafts icon: shown with the number of unused packages while there is one, refreshed on home and
/// after a submission.
/// </summary>
public sealed class DraftedSupportsIconInitializer : Component, Quorvel.Fundamental.EventManagement.EventListener
{
    public Template<DraftIconUnityView> draftIconUnityView { get; init; } = Template.Of<DraftIconUnityView>();

    /// <summary>
    /// Where the icon is placed; when it is not set, the icon goes under this component's own node.
    /// </summary>
    public Column? leftSideIconsSection { get; init; }

    public UnusedSupportBannersGetterRequester unusedSupportBannersGetterRequester { get; init; } = new UnusedSupportBannersGetterRequesterImplementation();

    public DraftedSupportBannerPresenter? draftedSupportBannerPresenter { get; private set; }

    /// <summary>
    /// Null until a refresh first finds an unused package; after that the same icon is reused.
    /// </summary>
    public DraftIconUnityView? createdDraftIconUnityView { get; private set; }

    protected override Node Layout() => new Node().Named("DraftedSupportsIcon");

    protected override void Start()
    {
        ServiceLocator.Find<EventManager>().Register(this);
        // May find nothing, either because the feature is not initialized yet or because the
        // player is restricted; the click handler in SetUp then looks again.
        draftedSupportBannerPresenter =
            ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<DraftedSupportBannerPresenter>();
    }

    /// <summary>
    /// Uses FindOrNull where Start uses Find, so that teardown also passes quietly when the event
    /// manager is no longer registered.
    /// </summary>
    protected override void OnDestroy() => ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);

    public void OnEvent(GameEvent evt, object? sender)
    {
        // A change to any page other than home is ignored. The refresh is not awaited, so the
        // event's sender is not held up by the request.
        if (evt is UpdateDraftedSupportsIconView || evt is PageChangedEvent { page: GamePages.HOME })
            Unawaited.Forget(SetUp(), "Supporters", "to refresh the drafts icon");
    }

    public async Task SetUp()
    {
        // Comparing with true makes a missing service count as inactive, since null != true holds.
        // The icon is then left as it was.
        if (ServiceLocator.FindOrNull<AdvanceSupporterActivationService>()?.IsActive() != true)
            return;
        var answer = await unusedSupportBannersGetterRequester.Request("");
        // The component may have been destroyed during the request; going on would create or
        // change an icon for a page that is gone.
        if (IsDestroyed)
            return;
        if (answer is SupporterRequesterResultImplementation<List<SupportBannerModel>> { } result && result.IsSucceed()
            && result.GetResponseData() is { Count: > 0 } packages)
        {
            createdDraftIconUnityView ??= draftIconUnityView.Instantiate(leftSideIconsSection ?? Node);
            createdDraftIconUnityView.SetActive(true);
            // The presenter is looked up at click time if Start did not find it, and kept once
            // found. While there is none, a click does nothing.
            createdDraftIconUnityView.SetOnClickAction(() =>
                (draftedSupportBannerPresenter ??= ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()
                    ?.RetrievePresenter<DraftedSupportBannerPresenter>())?.PresentDraftedSupportBanners());
            // Counts packages, not begun drafts: three unused packages with one draft among them
            // show 3.
            createdDraftIconUnityView.SetDraftedSupportsCountText(packages.Count);
        }
        else
        {
            // Hides the icon rather than destroying it, so a later refresh can show it again; if
            // none was ever created there is nothing to do.
            createdDraftIconUnityView?.SetActive(false);
        }

        leftSideIconsSection?.InvalidateLayout();
    }
}
