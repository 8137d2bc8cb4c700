using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The main page's banner: one at a time, each fading in a second after the last began to fade out, round and round, the
/// next page asked for two banners before the end of what is held.
/// </summary>
public sealed class MainMenuSupporterBannerPresenter(
    SupportBannerViewManager viewManager, SupportInfoViewManager infoViewManager,
    SupportBannersDataGetterRequester supportBannerDataGetterRequester, SupportInfoModelDataGetter supportInfoModelDataGetter,
    SupportBaseDataContainer supportBaseDataContainer) : AdvanceSupporterPresenter
{
    // Kept from the constructor; the banner's info button is set up by its own setupper.
    private readonly SupportInfoViewManager infoViewManager = infoViewManager;
    private readonly SupportInfoModelDataGetter supportInfoModelDataGetter = supportInfoModelDataGetter;
    private CancellationTokenSource? rotationCts;
    private int currentPage;
    private bool noMorePages;

    public void Present(ViewPlacement viewPlacement) => Unawaited.Forget(PresentAsync(viewPlacement), "Supporters", "to show the main page's banners");

    public async Task PresentAsync(ViewPlacement viewPlacement)
    {
        (noMorePages, currentPage) = (false, 1);
        var banners = await supportBannerDataGetterRequester.Request(SupportBannerSection.MainMenu, currentPage);
        if (banners is not { Count: > 0 })
            return;
        rotationCts?.Cancel();
        rotationCts = new CancellationTokenSource();
        if (banners.Count == 1)
        {
            (await viewManager.CreateSupportBannerView(banners[0], SupportBannerStyle.MainMenu, viewPlacement)).FadeIn();
            return;
        }

        Unawaited.Forget(RotateBannersAsync([.. banners], viewPlacement, rotationCts.Token), "Supporters", "to rotate the main page's banners");
    }

    private async Task RotateBannersAsync(List<SupportBannerModel> banners, ViewPlacement placement, CancellationToken token)
    {
        var index = 0;
        SupportBannerView? current = null;
        try
        {
            while (!token.IsCancellationRequested && banners.Count > 0)
            {
                if (!noMorePages && index >= banners.Count - 2)
                {
                    currentPage++;
                    var more = await supportBannerDataGetterRequester.Request(SupportBannerSection.MainMenu, currentPage);
                    if (more is not { Count: > 0 })
                        noMorePages = true;
                    else
                        banners.AddRange(more);
                }

                // While home has slid aside the banner turns no further, and it turns on as home comes back.
                if (PageSight.IsAside(current))
                {
                    await PageSight.UntilInSight(current, token);
                    continue;
                }

                var banner = banners[index];
                if (current is not null && viewManager.IsViewAvailable(current))
                    current.FadeOut();
                var view = await viewManager.CreateSupportBannerView(banner, SupportBannerStyle.MainMenu, placement);
                await Clock.Delay(TimeSpan.FromSeconds(1), token);
                view.FadeIn();
                current = view;
                index = (index + 1) % banners.Count;
                await Clock.Delay(TimeSpan.FromSeconds(supportBaseDataContainer.GetDelayBetweenMainMenuPageSupportsRotation()), token);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}

/// <summary>The search page's carousel: previous and next buttons, and a step forward by itself after the set delay.</summary>
public sealed class MatchMakingSupporterBannerPresenter(
    SupportBannerViewManager viewManager, SupportBannersDataGetterRequester supportBannerDataGetterRequester,
    NavigationOptionsViewFactory navigationOptionsViewFactory, ViewConfigProvider viewConfigProvider,
    SupportBaseDataContainer supportBaseDataContainer) : AdvanceSupporterPresenter
{
    private readonly List<SupportBannerModel> supportBanners = [];
    private CancellationTokenSource? rotationCts;
    private SupportBannerView? currentBannerView;
    private int currentIndex;
    private int currentPage;
    private bool noMorePages;
    private NavigationOptionsView? navigationView;
    private ViewPlacement? cachedPlacement;

    public int CurrentIndex => currentIndex;

    public void Present(ViewPlacement viewPlacement) => Unawaited.Forget(PresentAsync(viewPlacement), "Supporters", "to show the search page's banners");

    public async Task PresentAsync(ViewPlacement viewPlacement)
    {
        (noMorePages, cachedPlacement, currentIndex, currentPage) = (false, viewPlacement, 0, 1);
        supportBanners.Clear();
        var first = await supportBannerDataGetterRequester.Request(SupportBannerSection.MatchMaking, currentPage);
        if (first is not { Count: > 0 })
            return;
        var config = viewConfigProvider.GetConfig<NavigationOptionsViewConfig>();
        navigationView = navigationOptionsViewFactory.GetOrCreateView(config!, viewPlacement);
        navigationView.SetOnGoToNextClick(GoToNextBanner);
        navigationView.SetOnGoToPreviousClick(GoToPreviousBanner);
        navigationView.SetNextOptionIntractable(false);
        navigationView.SetPreviousOptionIntractable(false);
        supportBanners.AddRange(first);
        rotationCts?.Cancel();
        rotationCts = new CancellationTokenSource();
        await ShowBanner(currentIndex);
        if (first.Count > 1)
            Unawaited.Forget(AutoRotate(rotationCts.Token), "Supporters", "to turn the search page's banners");
    }

    public void GoToNextBanner()
    {
        ResetAutoRotation();
        Unawaited.Forget(GoToNextBannerInternal(), "Supporters", "to show the next banner");
    }

    public void GoToPreviousBanner()
    {
        ResetAutoRotation();
        if (currentIndex <= 0)
            return;
        currentIndex--;
        Unawaited.Forget(ShowBanner(currentIndex), "Supporters", "to show the previous banner");
    }

    private async Task AutoRotate(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                await Clock.Delay(TimeSpan.FromSeconds(supportBaseDataContainer.GetDelayBetweenMatchmakingPageSupportsRotation()), token);
                if (token.IsCancellationRequested)
                    return;
                await GoToNextBannerInternal();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task GoToNextBannerInternal()
    {
        if (currentIndex + 1 < supportBanners.Count)
        {
            currentIndex++;
            await ShowBanner(currentIndex);
            return;
        }

        if (noMorePages)
            currentIndex = -1;
        else
            await TryLoadNextPage();
        if (currentIndex + 1 < supportBanners.Count)
        {
            currentIndex++;
            await ShowBanner(currentIndex);
        }
    }

    private async Task TryLoadNextPage()
    {
        if (noMorePages)
            return;
        currentPage++;
        var more = await supportBannerDataGetterRequester.Request(SupportBannerSection.MatchMaking, currentPage);
        if (more is not { Count: > 0 })
            noMorePages = true;
        else
            supportBanners.AddRange(more);
    }

    private async Task ShowBanner(int index)
    {
        if (currentBannerView is not null && viewManager.IsViewAvailable(currentBannerView))
            currentBannerView.FadeOut();
        currentBannerView = await viewManager.CreateSupportBannerView(supportBanners[index], SupportBannerStyle.MatchMaking, cachedPlacement!);
        currentBannerView.FadeIn();
        UpdateNavigationState();
    }

    private void UpdateNavigationState()
    {
        navigationView?.SetPreviousOptionIntractable(currentIndex > 0);
        navigationView?.SetNextOptionIntractable(supportBanners.Count >= 2 && (currentIndex < supportBanners.Count - 1 || !noMorePages));
    }

    private void ResetAutoRotation()
    {
        rotationCts?.Cancel();
        rotationCts = new CancellationTokenSource();
        Unawaited.Forget(AutoRotate(rotationCts.Token), "Supporters", "to turn the search page's banners");
    }
}

/// <summary>Opens the tiers' popup from the data the server sent, for a tap on a package's tier badge.</summary>
public sealed class SupportInfoPanelPresenter(SupportInfoViewManager infoViewManager, SupportInfoModelDataGetter supportInfoModelDataGetter)
    : AdvanceSupporterPresenter
{
    public void Present() => Unawaited.Forget(
        infoViewManager.CreateSupportInfoView(
            new SupportInfoPopupModel(supportInfoModelDataGetter.GetSupportInfoModelData(), supportInfoModelDataGetter.GetDescription())),
        "Supporters", "to open the tiers' popup");
}

/// <summary>Opens the tiers' popup with a fixed sample of three tiers.</summary>
public sealed class SupportPackageInfoPresenter
{
    private readonly SupportBannerViewManager viewManager;
    private readonly SupportInfoViewManager infoViewManager;
    private readonly SupportInfoPopupModel supportInfoPopupModel;

    public SupportPackageInfoPresenter(SupportBannerViewManager viewManager, SupportInfoViewManager infoViewManager)
    {
        (this.viewManager, this.infoViewManager) = (viewManager, infoViewManager);
        supportInfoPopupModel = MockSupportInfoModel();
    }

    public SupportBannerViewManager ViewManager => viewManager;

    public void Present() => Unawaited.Forget(infoViewManager.CreateSupportInfoView(supportInfoPopupModel), "Supporters", "to open the tiers' popup");

    private static SupportInfoPopupModel MockSupportInfoModel() => new(
        [
            Row("این ساپورت، ساپورت طلایی است.", "gold"),
            Row("این ساپورت، ساپورت نقره ای است.", "silver"),
            Row("این ساپورت، ساپورت معمولی است.", "normal"),
        ],
        "توضیحات اینجا نوشته میشن");

    private static SupportInfoBannerModel Row(string description, string slug) =>
        new([new SupportInfoBannerDescriptionAttribute(description), new SupportInfoBannerTypeAttribute(slug, "")]);
}

/// <summary>
/// The places for banners on a page: home's rotating banner, a search page's carousel. Once the feature is ready, within 30
/// seconds of the page's start, it shows what it has a place for; a player held to the restricted version sees neither.
/// </summary>
public sealed class SupportBannerPresenterMain : Component
{
    public const double ReadinessDeadlineSeconds = 30;

    public Node? mainMenuSupportBannerSection { get; set; }

    public Node? matchMakingSupportBannerSection { get; set; }

    /// <summary>Whether a presenter was found and shown.</summary>
    public bool Presented { get; private set; }

    /// <summary>Whether it still waits for the feature to be ready.</summary>
    public bool Waiting { get; private set; } = true;

    protected override void Start()
    {
        if (!PlayerRestriction.Applies())
            StartRoutine(WaitForReady());
        else
            Waiting = false;
    }

    protected override Node Layout() => new Node().Named("SupportBanners");

    private IEnumerable<Yield> WaitForReady()
    {
        try
        {
            foreach (var step in WaitThenPresent())
                yield return step;
        }
        finally
        {
            Waiting = false;
        }
    }

    private IEnumerable<Yield> WaitThenPresent()
    {
        if (ServiceLocator.FindOrNull<AdvanceSupporterActivationService>()?.IsActive() != true)
            yield break;
        var deadline = Clock.RealTime + ReadinessDeadlineSeconds;

        // Ready, and with its presenters handed out, which the feature's start may do after the data came.
        while (ServiceLocator.FindOrNull<FeatureInitBufferService>()?.IsReady(FeatureKeys.AdvanceSupporter) != true || !TryPresent())
        {
            if (Clock.RealTime > deadline)
                yield break;
            yield return Yield.EndOfFrame;
        }
    }

    private bool TryPresent()
    {
        var presenters = ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>();
        var mainMenu = mainMenuSupportBannerSection.IsAlive() ? presenters?.RetrievePresenter<MainMenuSupporterBannerPresenter>() : null;
        var matchMaking = matchMakingSupportBannerSection.IsAlive() ? presenters?.RetrievePresenter<MatchMakingSupporterBannerPresenter>() : null;
        if (mainMenu is null && matchMaking is null)
            return false;
        mainMenu?.Present(new ViewTransformPlacement(mainMenuSupportBannerSection!));
        matchMaking?.Present(new ViewTransformPlacement(matchMakingSupportBannerSection!));
        Presented = true;
        return true;
    }
}

/// <summary>
/// The place of the supporters' carousel on a search page. Both engines' search pages have one, and the one carousel moves to
/// whichever of them becomes the current page, so that its buttons and banners are always on the page in view.
/// </summary>
public sealed class SupporterCarouselPlace(GamePages page) : Component
{
    /// <summary>The room the carousel takes on a search page.</summary>
    public const float Height = 420;

    /// <summary>The stage's height below which a search page has no room for the carousel.</summary>
    private const float ShortestStage = 1700;

    private static readonly List<SupporterCarouselPlace> places = [];
    private static Node? shared;
    private static SupportBannerPresenterMain? starter;
    private static readonly Mover mover = new();
    private static EventManager? heardOn;

    /// <summary>The carousel's node, wherever it is now; none before a search page was shown.</summary>
    public static Node? Carousel => shared.IfAlive();

    public GamePages Page { get; } = page;

    protected override Node Layout() => new Stack().FillWidth().Tall(Height).Named("SupporterCarousel");

    protected override void Awake()
    {
        places.Add(this);
        if (ServiceLocator.FindOrNull<EventManager>() is { } bus && bus != heardOn)
        {
            bus.Register(mover);
            heardOn = bus;
        }
    }

    protected override void OnDestroy() => places.Remove(this);

    protected override void Start() => Fit();

    /// <summary>Brings the carousel here, and starts it the first time.</summary>
    public void Take()
    {
        if (!shared.IsAlive())
            shared = new Stack().Fill().Named("SupporterCarouselBanners");
        shared.SetParent(Node);
        shared.Fill();
        Fit();

        // Until one showing found the carousel's presenter, each showing of a search page tries again.
        if (starter.IsAlive() && (starter.Presented || starter.Waiting))
            return;
        starter?.Node.Destroy();
        starter = new SupportBannerPresenterMain { matchMakingSupportBannerSection = shared };
        Node.Add(starter.Node);
    }

    /// <summary>
    /// A short stage, as a wide window gives, leaves the search no room for the carousel: it is then left out, and a taller
    /// stage draws it smaller the less room there is.
    /// </summary>
    private void Fit()
    {
        var share = Math.Clamp((Stage.Size.Y - ShortestStage) / (1920 - ShortestStage), 0, 1);
        Node.Active = share > 0;
        share = 0.75f + share * 0.25f;
        Node.Height = Height * share;
        shared?.Scale = new Vector2(share);
    }

    private sealed class Mover : Quorvel.Fundamental.EventManagement.EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is not PageWasChangedEvent)
                return;
            places.RemoveAll(static place => place.IsDestroyed);
            places.FirstOrDefault(place => (int)place.Page == PagesHolderAndNavigator.currentPageIndex)?.Take();
        }
    }
}
