/*
 * Ties the shared drag-to-pin page to the optimization that switches off pictures out of sight.
 * Layout attaches that component to the scroll view, and Awake looks it up there, so Layout has to
 * have run first. Each rebuild of the list invalidates the component's cache beforehand and lays
 * the page out again afterwards.
 */
namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>The stickers: the pinned ones are at hand in a match. Only those in sight keep their pictures on.</summary>
public sealed class StickerPageUnityView()
    : DragPinPageUnityView<StickerViewData, StickerItemUnityView, StickerPinItemUnityView, StickerGhostView>(
        "استیکر را بکش و روی یکی از جاهای بالا رها کن.", "هنوز استیکری نداری.")
{
    public StickerPanelViewOptimization? stickerPanelViewOptimization { get; private set; }

    protected override string PinsTitle => "استیکرهای دم دست";

    protected override string ItemsTitle => "همهٔ استیکرها";

    public override void Show()
    {
        base.Show();
        // A page inside a hidden panel skips the routine.
        if (Node.ActiveInTree)
            StartRoutine(RebuildLayout());
    }

    protected override Node Layout()
    {
        var layout = base.Layout();
        scrollRect.Attach(new StickerPanelViewOptimization(scrollRect, itemContent));
        return layout;
    }

    protected override void Awake()
    {
        base.Awake();
        stickerPanelViewOptimization = Node.Find<StickerPanelViewOptimization>(includeInactive: true);
    }

    /// <summary>
    /// Drops the cached views before they are replaced, so scrolling cannot touch the old ones.
    /// </summary>
    protected override void BeforeRecreate() => stickerPanelViewOptimization?.InvalidateStickerViews();

    protected override void AfterRecreate()
    {
        if (Node.ActiveInTree)
            StartRoutine(RebuildLayout());
    }
}
