namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// The inventory: a sheet that slides up over a dark layer, with a header, the tab bar and the four pages. Its close button
/// only tells; the presenter hides it once the pages have saved.
/// </summary>
public sealed class InventoryPanelUnityView : Component, InventoryPanelView
{
    public const float TopMargin = 120, RibbonOverhang = 52;

    private Tween? currentTween;
    private int bottomPadding, target;

    public InventoryPanelUnityView()
    {
        closeButton = new RoundButton(Glyph.Close, Tone.Danger, OnClose).Named("CloseButton");
        pageHeader = new Stack { new Ribbon(new Heading("کوله‌پشتی"), Tone.Primary) }.FillWidth().Tall(150);
    }

    public event Action? Closed;

    public CouponPageUnityView couponPageUnityView { get; } = new();

    public StickerPageUnityView stickerPageUnityView { get; } = new();

    public DecorativePageUnityView decorativePageUnityView { get; } = new();

    public TableItemPageUnityView tableItemPageUnityView { get; } = new();

    public TabContainerUnityView tabContainer { get; } = new();

    public RoundButton closeButton { get; }

    public Node pageHeader { get; }

    public Node darkBackground { get; } = new Pane(Coat.Ink, 0.9f) { Name = "DarkBackground" }.Solid();

    public Node panel { get; } = new Column(0) { Name = "Panel" };

    public Row parentHorizontalLayoutGroup { get; } = new() { Name = "PanelSlide" };

    public float shownBottomPadding { get; init; }

    public float hiddenBottomPadding { get; init; } = -300;

    public float animationDuration { get; init; } = 0.3f;

    public Ease animationEase { get; init; } = Ease.OutQuad;

    public int BottomPadding => bottomPadding;

    /// <summary>Whether the sheet is up, or on its way up.</summary>
    public bool IsOpen => panel.Active && (currentTween is null || target == (int)shownBottomPadding);

    public bool IsSliding => currentTween is not null;

    public PinnablePageView<CouponViewData> CouponPageView => couponPageUnityView;

    public PinnablePageView<StickerViewData> StickerPageView => stickerPageUnityView;

    public PinnablePageView<DecorativeViewData> DecorativePageView => decorativePageUnityView;

    public PinAssignable<TableItemViewData> TableItemPageView => tableItemPageUnityView;

    /// <summary>
    /// Slides the sheet up. Called while it slides down, it turns back from where it is, so that a quick close and open
    /// never leave it half way.
    /// </summary>
    public void Show()
    {
        if (currentTween is not null && target == (int)shownBottomPadding)
            return;
        (panel.Active, darkBackground.Active, pageHeader.Active) = (true, true, true);
        darkBackground.FadeIn();
        Slide((int)shownBottomPadding, null);
    }

    /// <summary>Slides the sheet down and puts it away. Called during the opening slide, it turns back from where it is.</summary>
    public void Hide()
    {
        if (currentTween is not null ? target == (int)hiddenBottomPadding : !panel.Active)
            return;
        darkBackground.KillTweens(complete: true);
        darkBackground.FadeTo(0, animationDuration).InRealTime();
        Slide((int)hiddenBottomPadding, () => (panel.Active, darkBackground.Active, pageHeader.Active) = (false, false, false));
    }

    /// <summary>What the close button does: asks for the sheet to be closed.</summary>
    public void RequestClose() => OnClose();

    protected override Node Layout() => new Node
    {
        darkBackground.Fill(),
        parentHorizontalLayoutGroup.Fill().Aligned(Align.Stretch, Align.Stretch).Holding(panel.Grow().Holding(
            new Surface(new DialogLook()).Fill(new Insets(RibbonOverhang, 0, -Corner.Large, 0)).Floating().Solid(),
            pageHeader.Holding(closeButton.At(Anchor.Left, Gap.Large + Extent.Touch / 2, -Gap.Small).Floating()),
            tabContainer.Node.FillWidth(),
            new Stack
            {
                couponPageUnityView.Node.Fill(),
                stickerPageUnityView.Node.Fill(),
                decorativePageUnityView.Node.Fill(),
                tableItemPageUnityView.Node.Fill(),
            }.FillWidth().Grow())),
    }.Fill();

    protected override void Awake()
    {
        SetBottomPadding((int)hiddenBottomPadding);
        target = bottomPadding;
        Node.Active = true;
        (darkBackground.Active, pageHeader.Active, panel.Active) = (false, false, false);
        foreach (var page in new Visible[] { couponPageUnityView, stickerPageUnityView, decorativePageUnityView, tableItemPageUnityView })
            page.Hide();
    }

    private void OnClose() => Closed?.Invoke();

    private void Slide(int to, Action? done)
    {
        currentTween?.Kill();
        target = to;
        currentTween = Tween.To(() => bottomPadding, SetBottomPadding, to, animationDuration).Eased(animationEase)
            .OwnedBy(this).InRealTime().OnComplete(() =>
            {
                currentTween = null;
                done?.Invoke();
            });
    }

    // The sheet keeps its height as it slides: what the bottom gives up, the top takes.
    private void SetBottomPadding(int padding)
    {
        bottomPadding = padding;
        parentHorizontalLayoutGroup.Padding = new Insets(TopMargin - padding, 0, padding, 0);
        parentHorizontalLayoutGroup.RebuildLayout();
    }
}
