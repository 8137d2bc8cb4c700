using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ui.Navigation;

/// <summary>
/// The meta pages side by side on a strip that slides behind the HUD and the bottom bar. In a switch the current page
/// agrees to go, the target gets ready, and only then does the strip move.
/// </summary>
public sealed class PagesHolderAndNavigator : Component
{
    /// <summary>The chat views find the HUD and the bar by this name, to hide them.</summary>
    public const string HudName = "HUD and Navigator";

    private const float pageNavigationCoefficient = Stage.Width, pageNavigationOffset = 0;
    private const float SlideSecondsPerPage = 0.55f, SectionSecondsPerPage = 0.25f, SectionDelay = 0.1f;

    private readonly Node strip = new("Pages");
    private readonly PageSlot[] slots;
    private readonly Node touchBlockerObject = new("Touch blocker") { DrawOrder = SortingLayer.Hud.At(1) };
    private bool isNavigationLocked;
    private bool hasNavigatedOnce;

    // Counts the steps of switching, so that a page which answers after it was overtaken is not listened to.
    private int latestStep;
    private SinglePageController? preparing;

    /// <param name="builtPages">A page that is not among them is shown as coming soon.</param>
    /// <param name="hud">The top HUD, which is hidden and shown with the bar.</param>
    public PagesHolderAndNavigator(IReadOnlyDictionary<GamePages, SinglePageController> builtPages, Node? hud = null)
    {
        var order = Enum.GetValues<GamePages>();
        pages = [.. order.Select(page => builtPages.GetValueOrDefault(page) ?? new ComingSoonPageController(page))];
        slots = [.. pages.Select((page, index) => new PageSlot(page, PositionOf(index)))];
        Navigation = new(this);
        HUDAndNavigationGameObject = new Node(HudName) { hud, Navigation }.With(node => node.DrawOrder = SortingLayer.Hud.At());
    }

    /// <summary>It outlives the scene: the first switch of the next holder asks the page at this index to leave.</summary>
    public static int currentPageIndex { get; set; }

    /// <summary>Called at the end of every slide that moved.</summary>
    public static Action? OnNavigatePage { get; set; }

    /// <summary>By <see cref="GamePages"/>.</summary>
    public IReadOnlyList<SinglePageController> pages { get; }

    public NavigationController Navigation { get; }

    public Node HUDAndNavigationGameObject { get; }

    public bool cullOffscreenPages { get; init; } = true;

    /// <summary>
    /// Pages that wake a frame after the holder starts, unless they are entered before: the first frame of the page that is
    /// opened does not wait for them.
    /// </summary>
    public IReadOnlySet<GamePages> wakesLate { get; init; } = new HashSet<GamePages>();

    /// <summary>The point of the strip that is in the middle of the stage.</summary>
    private float ViewX
    {
        get => -strip.AnchoredPosition.X;
        set => strip.AnchoredPosition = new(-value, 0);
    }

    public bool IsNavigationLocked() => isNavigationLocked;

    public void NavigateToPage(GamePages page, SectionType? targetSection = null) =>
        ProcessCurrentPageThenNavigateToPageOfIndex((int)page, true, targetSection);

    /// <summary>Asks the current page to leave, and then enters the target. A switch that is under way is abandoned.</summary>
    public void ProcessCurrentPageThenNavigateToPageOfIndex(
        int targetPageIndex, bool shouldShowHudAndNav = true, SectionType? targetSection = null)
    {
        // Checked before the blocker goes up, since nothing would take it down again.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)targetPageIndex, (uint)pages.Count, nameof(targetPageIndex));
        var enter = BeginStep(() => NavigateToPageOfIndex(targetPageIndex, shouldShowHudAndNav, targetSection));
        touchBlockerObject.Active = true;
        GeneralPurposePopupAndStateManager.Instance?.CloseAllClosablePopup(0);
        pages[currentPageIndex].OnBeforeStateChange(enter);
    }

    /// <summary>Enters a page without asking the current one to leave.</summary>
    public void NavigateToPageOfIndex(int targetPageIndex, bool shouldNotHideHudAndNav = true, SectionType? targetSection = null)
    {
        var page = pages[targetPageIndex];
        // The first switch jumps to its page; a later one slides past others, which are awake by then.
        if (hasNavigatedOnce)
            WakeAll();
        else
            slots[targetPageIndex].Active = true;
        var slide = BeginStep(() => SlideTo(targetPageIndex));
        ShowPagesOnTheWayTo(targetPageIndex);
        HUDAndNavigationGameObject.Active = shouldNotHideHudAndNav;
        (preparing, page.targetSectionType) = (page, targetSection);
        page.PrepareState(slide);
    }

    // The bar comes after the pages, so that they are awake when it opens the first one.
    protected override Node Layout()
    {
        foreach (var (index, slot) in slots.Index())
            slot.Active = !wakesLate.Contains((GamePages)index);
        return new Node
        {
            new Backdrop(),
            strip.Fill().Holding(slots),
            HUDAndNavigationGameObject.Fill(),
            touchBlockerObject.Fill().Solid().Hidden(),
        }.Fill();
    }

    protected override void Start() => After(Yield.Frame, WakeAll);

    private void WakeAll()
    {
        foreach (var slot in slots)
            slot.Active = true;
    }

    private static float PositionOf(int index) => pageNavigationCoefficient * index + pageNavigationOffset;

    /// <summary>Abandons whatever was under way, and returns the callback with which a page lets the switch go on.</summary>
    private Action BeginStep(Action next)
    {
        strip.KillTweens();
        preparing?.SetIsFocused(false);
        (preparing, isNavigationLocked) = (null, true);
        var step = ++latestStep;
        return () =>
        {
            if (step == latestStep && !IsDestroyed)
                next();
        };
    }

    private void SlideTo(int target)
    {
        var end = PositionOf(target);
        if (!hasNavigatedOnce)
            ViewX = end;
        (hasNavigatedOnce, preparing) = (true, null);

        var distance = Math.Abs(ViewX - end) / pageNavigationCoefficient;
        After(distance * SectionSecondsPerPage + SectionDelay, pages[target].GoToSection);
        if (distance > 0)
        {
            strip.MoveXTo(-end, distance * SlideSecondsPerPage).Eased(Ease.OutExpo).OnComplete(() =>
            {
                Arrive(target);
                OnNavigatePage?.Invoke();
            });
        }
        else
        {
            Arrive(target);
        }

        currentPageIndex = target;
        ServiceLocator.Find<EventManager>().Propagate(new PageWasChangedEvent(), this);
    }

    private void Arrive(int target)
    {
        (isNavigationLocked, touchBlockerObject.Active) = (false, false);
        ShowOnly(target, target);
    }

    // The way starts where the strip stands, which after an abandoned slide is not at the current page. A search's page is
    // not one of the bar's: the way to it or back passes the bar's pages that the player did not choose, and none of them
    // shows for a frame on the way; the backdrop stands between the two pages.
    private void ShowPagesOnTheWayTo(int target)
    {
        var start = hasNavigatedOnce ? (ViewX - pageNavigationOffset) / pageNavigationCoefficient : currentPageIndex;
        var (first, last) = (Math.Min((int)MathF.Floor(start), target), Math.Max((int)MathF.Ceiling(start), target));
        if (!((GamePages)target).IsMatchMaking && !((GamePages)currentPageIndex).IsMatchMaking)
        {
            ShowOnly(index => index >= first && index <= last);
            return;
        }
        ShowOnly(index => index == target || (index >= first && index <= last && MathF.Abs(index - start) < 1));
    }

    private void ShowOnly(int first, int last) => ShowOnly(index => index >= first && index <= last);

    private void ShowOnly(Func<int, bool> shown)
    {
        foreach (var (index, slot) in slots.Index())
            slot.IsCulled = cullOffscreenPages && !shown(index);
    }
}
