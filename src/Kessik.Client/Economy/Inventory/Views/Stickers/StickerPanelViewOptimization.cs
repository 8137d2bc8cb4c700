using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// Keeps a long sticker list light: a sticker scrolled out of sight switches its pictures, and so its animations, off.
/// After the list is rebuilt its views are gathered again a frame later, once the old ones are gone.
/// </summary>
public sealed class StickerPanelViewOptimization(ScrollView contentScrollRect, Node stickerSlotsContainer) : Component
{
    private readonly List<StickerItemUnityView> stickerSlotViews = [];
    private Routine? pendingRefresh;

    public bool cacheInvalidated { get; private set; }

    public IReadOnlyList<StickerItemUnityView> CachedViews => stickerSlotViews;

    public void RefreshStickerViews()
    {
        stickerSlotViews.Clear();
        stickerSlotViews.AddRange(stickerSlotsContainer.FindAll<StickerItemUnityView>());
        cacheInvalidated = false;
    }

    public void UpdateVisibleStickers(float value)
    {
        if (cacheInvalidated)
            return;
        foreach (var view in stickerSlotViews)
        {
            if (view.IsAlive())
                view.SetVisible(IsInViewport(view.Node));
        }
    }

    /// <summary>Whether the view's centre lies inside the list's visible part.</summary>
    public bool IsInViewport(Node rect) => contentScrollRect.WorldRect.Contains(rect.WorldPosition);

    public void InvalidateStickerViews()
    {
        cacheInvalidated = true;
        stickerSlotViews.Clear();
        pendingRefresh?.Stop();
        pendingRefresh = StartRoutine(RefreshNextFrame());
    }

    protected override void Awake()
    {
        contentScrollRect.Scrolled += UpdateVisibleStickers;
        RefreshStickerViews();
    }

    // A refresh that was due while the list was hidden is made up for when it shows.
    protected override void OnEnable()
    {
        if (cacheInvalidated && pendingRefresh is not { IsRunning: true })
            pendingRefresh = StartRoutine(RefreshNextFrame());
    }

    protected override void OnDestroy() => contentScrollRect.Scrolled -= UpdateVisibleStickers;

    private IEnumerable<Yield> RefreshNextFrame()
    {
        yield return Yield.Frame;
        RefreshStickerViews();
        pendingRefresh = null;
    }
}
