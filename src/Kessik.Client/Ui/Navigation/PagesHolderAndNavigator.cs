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

    // The target of a slide whose way is drawn shorter, and how far its page was moved towards the start for it.
    private (PageSlot Slot, float Shift)? brought;
    private int[] drawnOnTheWay = [];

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
        PutBackTheBroughtPage();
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
            // Where the way leaves pages undrawn, the target's page is brought beside the last that is drawn at the start,
            // so that the two pages slide as neighbours and the backdrop is never seen alone between them; the slide takes
            // its usual time, and the page goes back to its place as it arrives.
            var shift = ShiftTowardsTheStart(target, end);
            if (shift != 0)
            {
                brought = (slots[target], shift);
                slots[target].AnchoredPosition = new(end - shift, 0);
            }

            strip.MoveXTo(-(end - shift), distance * SlideSecondsPerPage).Eased(Ease.OutExpo).OnComplete(() =>
            {
                PutBackTheBroughtPage();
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

    /// <summary>
    /// How far the target's page may be drawn nearer the start: by the pages between that the way leaves undrawn, as long as
    /// it stays beyond every page that is drawn at the start.
    /// </summary>
    private float ShiftTowardsTheStart(int target, float end)
    {
        var towards = MathF.Sign(end - ViewX);
        var near = drawnOnTheWay.Where(index => index != target).Select(PositionOf).ToList();
        if (towards == 0 || near.Count == 0)
            return 0;
        var beside = (towards > 0 ? near.Max() : near.Min()) + towards * pageNavigationCoefficient;
        return towards * (end - beside) > 0 ? end - beside : 0;
    }

    /// <summary>
    /// Puts a page brought nearer for a slide back in its place, the strip with it: a slide that is abandoned half-way ends
    /// at once where it was going, so that the next starts from a page and the backdrop is never bare.
    /// </summary>
    private void PutBackTheBroughtPage()
    {
        if (brought is not var (slot, shift))
            return;
        brought = null;
        var at = slot.AnchoredPosition.X;
        slot.AnchoredPosition = new(at + shift, 0);
        ViewX = at + shift;
    }

    private void Arrive(int target)
    {
        (isNavigationLocked, touchBlockerObject.Active) = (false, false);
        ShowOnly(target, target);
    }

    // The way starts where the strip stands, which after an abandoned slide is not at the current page. A search's page is
    // not one of the bar's: the way to it or back passes the bar's pages that the player did not choose, and none of them
    // shows for a frame on the way: the target's page is drawn beside those at the start instead (see SlideTo).
    private void ShowPagesOnTheWayTo(int target)
    {
        var start = hasNavigatedOnce ? (ViewX - pageNavigationOffset) / pageNavigationCoefficient : currentPageIndex;
        var (first, last) = (Math.Min((int)MathF.Floor(start), target), Math.Max((int)MathF.Ceiling(start), target));
        drawnOnTheWay = [];
        if (!((GamePages)target).IsMatchMaking && !((GamePages)currentPageIndex).IsMatchMaking)
        {
            ShowOnly(index => index >= first && index <= last);
            return;
        }
        drawnOnTheWay = [.. Enumerable.Range(first, last - first + 1).Where(index => MathF.Abs(index - start) < 1)];
        ShowOnly(index => index == target || drawnOnTheWay.Contains(index));
    }

    private void ShowOnly(int first, int last) => ShowOnly(index => index >= first && index <= last);

    private void ShowOnly(Func<int, bool> shown)
    {
        foreach (var (index, slot) in slots.Index())
            slot.IsCulled = cullOffscreenPages && !shown(index);
    }
}
