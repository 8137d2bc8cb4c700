using Core.EventPropagators;
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.Shop.Sections;
using Kessik.Client.Economy.ShopCore.Navigation;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Net.LiveNotify;
using Kessik.Client.Player.Data.Shop;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using AnalyticsVisitShopPage = Features.Global.MicroEvents.VisitShopPage;
using ShopEvent = Core.EventPropagators.Event;
using ShopEventListener = Core.EventPropagators.EventListener;

namespace Kessik.Client.Economy.Shop.Page;

/// <summary>
/// The shop's page among the meta pages. It tells the shop when it is shown, first or again; once the shop has loaded it
/// goes to the section it was asked for, or else to the first package with news, and it marks news as seen once a package
/// has stayed in view long enough. Back leads home. What it shows is built by <see cref="ShopFeatureInitializer"/>.
/// </summary>
public sealed class RedesignedShopPage : SinglePageController, ShopEventListener
{
    private readonly Dictionary<Node, double> visibleSinceByPackage = [];
    private readonly ShopFeatureInitializer.Parts? parts;
    private UnityPageNavigator? pageNavigator;
    private EventPropagator? eventPropagator;

    /// <param name="parts">What the shop's composition needs of the game; without it the page is built and not composed.</param>
    public RedesignedShopPage(ShopFeatureInitializer.Parts? parts = null) => this.parts = parts;

    public float delayBeforeScrollingToNotification { get; init; } = 0.1f;

    public float durationToCountNotificationAsSeen { get; init; } = 1;

    public float visiblePartToCountNotificationAsSeen { get; init; } = 0.6f;

    public bool isShopContentPresented { get; private set; }

    public bool isFirstTimeOpenShopPage { get; private set; }

    /// <summary>The views the composition fills: the tab bar, the scrolled panels and their column.</summary>
    public ShopPageViews Views { get; } = new();

    public ShopFeatureInitializer? Initializer { get; private set; }

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    public void Initialize(EventPropagator eventPropagator)
    {
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
    }

    public void SetPageNavigator(UnityPageNavigator navigator) => pageNavigator = navigator;

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        Bus.Propagate(new AnalyticsVisitShopPage(), this);
        Initializer?.switchShopModeService?.ShowPageBackground().Forget("Shop Feature", "to show the page background");
        if (!isFirstTimeOpenShopPage)
        {
            isFirstTimeOpenShopPage = true;
            ServiceLocator.FindOrNull<LoadingOverlay>()?.StartShowingLoadingOverlay("");
            eventPropagator?.Propagate(new OnShopOpenedFirstTimeEvent());
        }
        else
        {
            eventPropagator?.Propagate(new OnShopOpenedEvent());
        }

        PrepareDoneCallback?.Invoke();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        isShopContentPresented = false;
        visibleSinceByPackage.Clear();
        ReadyToChangeCallback?.Invoke();
    }

    public override void OnBackButtonPressed() => Bus.Propagate(new GoToHomeEvent(), this);

    public void OnEvent(ShopEvent propagatedEvent)
    {
        if (propagatedEvent is not OnShopLoadingCompletedEvent)
            return;
        ServiceLocator.FindOrNull<LoadingOverlay>()?.StopShowingLoadingOverlay();
        isShopContentPresented = true;
        visibleSinceByPackage.Clear();
        if (targetSectionType is { } target)
        {
            eventPropagator?.Propagate(new NavigateToSectionEvent(target));
            targetSectionType = null;
        }
        else if (Node.ActiveInTree && Enabled)
        {
            StartRoutine(ScrollToFirstNotification());
        }
    }

    /// <summary>Whether at least <paramref name="share"/> of the package's height lies between the viewport's top and bottom.</summary>
    public static bool IsVisibleEnough(Node package, float viewportTop, float viewportBottom, float share)
    {
        var area = package.WorldRect;
        var height = area.Max.Y - area.Min.Y;
        if (height <= 0)
            return false;
        var visible = Math.Max(0, Math.Min(area.Max.Y, viewportTop) - Math.Max(area.Min.Y, viewportBottom));
        return visible / height >= share;
    }

    /// <summary>Marks as seen the news of each package that has been in view long enough, and hides its badge.</summary>
    public void MarkVisibleNotificationsAsSeen()
    {
        if (ResolvePageNavigator()?.Viewport is not { IsDestroyed: false } viewport)
            return;
        var (top, bottom) = (viewport.WorldRect.Max.Y, viewport.WorldRect.Min.Y);
        foreach (var target in ShopNotificationScrollTargetRegistry.GetTargetsSnapshot())
        {
            var package = target.Target;
            if (!target.IsVisibleInHierarchy() || !IsVisibleEnough(package, top, bottom, visiblePartToCountNotificationAsSeen))
            {
                visibleSinceByPackage.Remove(package);
                continue;
            }

            if (!visibleSinceByPackage.TryGetValue(package, out var since))
            {
                visibleSinceByPackage[package] = Clock.Time;
                continue;
            }

            if (Clock.Time - since < durationToCountNotificationAsSeen)
                continue;
            LiveNotifyResponseCache.MarkNotificationAsSeen(target.NotificationIdentifier);
            target.HideBadge();
            ShopNotificationScrollTargetRegistry.Unregister(package);
            visibleSinceByPackage.Remove(package);
        }
    }

    protected override Node Layout() => Views.Layout();

    protected override void Awake()
    {
        // The page wakes once home is drawn, well before the player can open it.
        _ = ShopJson.WarmUp(typeof(ShopSectionsDtos), typeof(List<ShopPackageDto>), typeof(RotationalShopPackagesDto),
            typeof(CurrencyAndRotationalShopPackagesDto), typeof(List<LimitedOfferShopPackageDto>));
        if (parts is not null)
            Initializer = Node.Attach(new ShopFeatureInitializer(this, parts));
    }

    protected override void Update()
    {
        if (isShopContentPresented)
            MarkVisibleNotificationsAsSeen();
    }

    protected override void OnDestroy() => eventPropagator?.UnregisterListener(this);

    private IEnumerable<Yield> ScrollToFirstNotification()
    {
        yield return Yield.Seconds(delayBeforeScrollingToNotification);
        Node.RebuildLayout();
        if (!ShopNotificationScrollTargetRegistry.TryGetFirstTarget(out var first) || first is null)
            yield break;
        if (ResolvePageNavigator() is not { } navigator)
        {
            Log.Warning("[RedesignedShopPage] can't scroll to notification, page navigator is missing");
            yield break;
        }

        navigator.NavigateToRect(first);
    }

    private UnityPageNavigator? ResolvePageNavigator() => pageNavigator ??= Node.Find<UnityPageNavigator>();
}
