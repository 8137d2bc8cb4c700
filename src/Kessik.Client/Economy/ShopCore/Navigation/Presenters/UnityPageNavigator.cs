using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>
/// Scrolls the shop's page of panels, and tells which panel fills most of its view as the player scrolls. A scroll that code
/// starts is an animation; until it arrives the player's panel is not followed. What it went to stays where it went while the
/// page above it grows or shrinks (pictures coming, a section emptied), until the player scrolls. Sits on the page's scroll view.
/// </summary>
public sealed class UnityPageNavigator(ScrollView scrollRect, Node tabsLayoutGroup, Ease navigationAnimationEase = Ease.InOutSine)
    : Component, PageNavigator
{
    /// <summary>Speed of a scroll by code, in units a second, and the bounds of its length in seconds.</summary>
    private const float UnitsPerSecond = 500, ShortestSeconds = 0.1f, LongestSeconds = 2;

    private OrderedDictionary<int, ViewLayout> panelsById = [];
    private Tween? activeNavigationTween;
    private bool isListenedToScroll;

    // Where the last navigation by code meant the page to be, worked out again as the page's layout changes; none once the
    // player has scrolled.
    private Func<float>? heldPosition;
    private bool isHolding;

    public event Action<int>? OnPanelChanged;

    public ScrollView scrollRect { get; } = scrollRect;

    /// <summary>The scrolled content that holds the panels.</summary>
    public Node panelsParent => scrollRect.Content;

    public Node tabsLayoutGroup { get; } = tabsLayoutGroup;

    /// <summary>The column that lays the panels out, one under another; the page lays it out, and the navigator only scrolls it.</summary>
    public Node sectionsLayoutGroup => scrollRect.Content;

    public Ease navigationAnimationEase { get; } = navigationAnimationEase;

    /// <summary>The gap kept between the view's top and a target's top.</summary>
    public float offsetWithTargetOnNavigate { get; set; } = 25;

    public int activePanelId { get; private set; } = -1;

    public bool isNavigatingByCode { get; private set; }

    /// <summary>The window on the panels.</summary>
    public Node Viewport => scrollRect;

    public void Setup(OrderedDictionary<int, ViewLayout> panels)
    {
        panelsById = panels;
        if (isListenedToScroll)
            return;
        scrollRect.Scrolled += OnScrolled;
        scrollRect.DragBegan += LetGo;
        isListenedToScroll = true;
    }

    /// <summary>Brings a panel's top to just under the view's top. Near the end that may pass it, and the page springs back.</summary>
    public void NavigateToPanel(int panelId)
    {
        if (!panelsById.TryGetValue(panelId, out var layout))
            return;
        StartProgrammaticNavigation();
        AnimateToPanel(layout);
    }

    /// <summary>Brings a node of the page to just under the view's top, or as near as the page goes.</summary>
    public void NavigateToRect(Node? target)
    {
        if (target is null)
            return;
        scrollRect.RebuildLayout();
        float Position()
        {
            var gap = scrollRect.ToLocal(new(0, TopOf(Viewport))) - scrollRect.ToLocal(new(0, TopOf(target)));
            return Math.Clamp(gap.Y + scrollRect.Offset - offsetWithTargetOnNavigate, 0, Math.Max(0, scrollRect.Range));
        }

        StartProgrammaticNavigation();
        heldPosition = target.IsDestroyed ? null : Position;

        // No tab asked for it: once there, the tab of the panel that fills the view is lit.
        AnimateTo(Position(), FollowPanel);
    }

    public void UpdateLayout()
    {
        ForceCanvasLayoutUpdate();
        tabsLayoutGroup.RebuildLayout();
    }

    public void StartProgrammaticNavigation() => isNavigatingByCode = true;

    public bool IsProgrammaticNavigationActive() => isNavigatingByCode;

    public void EndProgrammaticNavigation() => isNavigatingByCode = false;

    public bool IsSamePanel(int panelId) => panelId == -1 || panelId == activePanelId;

    public void StopActiveTween()
    {
        (var running, activeNavigationTween) = (activeNavigationTween, null);
        running?.Kill();
    }

    public void SetActivePanel(int panelId)
    {
        activePanelId = panelId;
        OnPanelChanged?.Invoke(panelId);
    }

    public void AnimateToPanel(ViewLayout layout)
    {
        scrollRect.RebuildLayout();
        var panel = ((UnityViewLayout)layout).rectTransform;
        float Position() => panelsParent.Rect.Max.Y - panelsParent.ToLocal(new(0, TopOf(panel))).Y - offsetWithTargetOnNavigate;
        heldPosition = Position;
        AnimateTo(Position());
    }

    public void ForceCanvasLayoutUpdate() => scrollRect.RebuildLayout();

    protected override void OnDestroy()
    {
        if (isListenedToScroll)
        {
            scrollRect.Scrolled -= OnScrolled;
            scrollRect.DragBegan -= LetGo;
        }

        StopActiveTween();
    }

    /// <summary>Once a navigation has arrived, keeps what it went to in its place as the layout above it changes.</summary>
    protected override void LateUpdate()
    {
        if (heldPosition is not { } position || isNavigatingByCode || scrollRect.IsDragging)
            return;
        var target = Math.Clamp(position(), 0, Math.Max(0, scrollRect.Range));
        if (Math.Abs(target - scrollRect.Offset) < 0.5f)
            return;
        isHolding = true;
        try
        {
            scrollRect.ScrollTo(target);
        }
        finally
        {
            isHolding = false;
        }
    }

    /// <summary>
    /// The top of a node where the layout puts it, without its own scale: a card that is about to be revealed grows from
    /// nothing, and its top is then where it will be, not its middle.
    /// </summary>
    private static float TopOf(Node node) => node.Parent is { } parent
        ? parent.ToWorld(node.LocalPosition + new Vector2(0, node.Rect.Max.Y)).Y
        : node.ToWorld(new(0, node.Rect.Max.Y)).Y;

    private void LetGo() => heldPosition = null;

    /// <summary>
    /// The time grows with the distance. An animation that the player's own scroll cuts short ends the navigation by code
    /// too, or the panels would never be followed again.
    /// </summary>
    private void AnimateTo(float position, Action? arrived = null)
    {
        StopActiveTween();
        var seconds = Math.Clamp(Math.Abs(position - scrollRect.Offset) / UnitsPerSecond, ShortestSeconds, LongestSeconds);
        Tween? tween = null;
        tween = scrollRect.AnimateTo(position, seconds, navigationAnimationEase)
            .OnComplete(() =>
            {
                EndProgrammaticNavigation();
                arrived?.Invoke();
            })
            .OnKill(() =>
            {
                if (activeNavigationTween == tween)
                    (activeNavigationTween, isNavigatingByCode) = (null, false);
            });
        activeNavigationTween = tween;
    }

    private void OnScrolled(float _)
    {
        if (isNavigatingByCode || isHolding)
            return;
        // The player's own scroll, by the wheel or what a drag left moving: the page is theirs again.
        heldPosition = null;
        FollowPanel();
    }

    private void FollowPanel()
    {
        var winner = MostVisiblePanel();
        if (winner == -1 || winner == activePanelId)
            return;
        StopActiveTween();
        SetActivePanel(winner);
    }

    /// <summary>Ties go to the earlier panel; a panel out of view never wins.</summary>
    private int MostVisiblePanel()
    {
        var view = Viewport.WorldRect;
        var (winner, most) = (-1, 0f);
        foreach (var (panelId, layout) in panelsById)
        {
            var panel = ((UnityViewLayout)layout).rectTransform;
            if (!panel.ActiveInTree)
                continue;
            var area = panel.WorldRect;
            var visible = Math.Max(0, Math.Min(area.Max.Y, view.Max.Y) - Math.Max(area.Min.Y, view.Min.Y));
            if (visible > most)
                (winner, most) = (panelId, visible);
        }

        return winner;
    }
}
