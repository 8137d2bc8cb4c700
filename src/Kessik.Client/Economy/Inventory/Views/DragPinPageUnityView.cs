using Kessik.Engine.Input;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// A page whose items are put on its pins by carrying them: the coupons and the stickers. The use button of a chosen item
/// lifts a ghost of it; the list gives way to a hint, the pins sway, and letting the ghost go inside a pin swaps the two.
/// </summary>
public abstract class DragPinPageUnityView<T, TItem, TPin, TGhost> : InventoryPageUnityView<T, TItem, TPin>, PinnablePageView<T>
    where T : class, PinnableViewData
    where TItem : InventoryItemUnityView<T>, new()
    where TPin : PinSlotView<T>, new()
    where TGhost : GhostView<T>, new()
{
    public const float MagnetSeconds = 0.15f;

    private readonly Column itemSection = new(Gap.Small);
    private Node? pinSection;
    private readonly Caption emptyNote;
    private Action<int, int>? swapHandler;
    private Tween? scrolling;

    protected DragPinPageUnityView(string tip, string empty) : base(PinSlotView<T>.Side, 4)
    {
        tipLabel = new Banner { new Icon(Glyph.Hand, Extent.Small, Tone.Primary), new Paragraph(tip).Lines(2) };
        emptyNote = new Caption(empty) { Name = "EmptyNote" };
    }

    public TGhost ghostView { get; } = new();

    public Node ghostTopPivot => ghostView.ghostTopPivot;

    public Node ghostCenterPivot => ghostView.ghostCenterPivot;

    public Banner tipLabel { get; }

    public float scrollToTopDuration { get; init; } = 0.4f;

    public float evenDelay { get; init; }

    public float oddDelay { get; init; } = 1;

    public int sourceIndex { get; private set; } = -1;

    public TPin? currentTargetPin { get; private set; }

    /// <summary>Whether the page is in the middle of carrying an item.</summary>
    public bool IsDragging => sourceIndex >= 0;

    public bool ItemsShown => itemSection.Active;

    public void Swapped(Action<int, int> swap) => swapHandler = swap;

    public override void Show()
    {
        base.Show();
        ShowEmptyNote();
    }

    public override void Hide()
    {
        DeselectAll();
        EndDragMode();
        ResetAllVisuals();
        ghostView.Cancel();
        dimOverlay.HideInstant();
        base.Hide();
    }

    public Dictionary<int, ItemView<T>> Recreate(IReadOnlyList<T> viewData)
    {
        BeforeRecreate();

        // A rebuild in the middle of carrying (a lent sticker's end) ends the carrying, or the list would stay locked.
        EndDragMode();
        DestroyViews(detach: false);
        ghostView.Cancel();
        var map = new Dictionary<int, ItemView<T>>();
        foreach (var data in viewData)
        {
            ItemView<T> view = data.IsPinned ? SpawnPin() : SpawnItem();
            view.Render(data);
            map[data.ViewIndex] = view;
        }

        ShowEmptyNote();
        AfterRecreate();
        return map;
    }

    public override ItemView<T> CreatePin()
    {
        var pin = base.CreatePin();
        ShowEmptyNote();
        return pin;
    }

    public override ItemView<T> CreateItem()
    {
        var item = base.CreateItem();
        ShowEmptyNote();
        return item;
    }

    protected virtual void BeforeRecreate() { }

    protected virtual void AfterRecreate() { }

    protected abstract string PinsTitle { get; }

    protected abstract string ItemsTitle { get; }

    protected override Node Layout() => new Node
    {
        scrollRect.Fill().Holding(
            pinSection = Section(PinsTitle, pinContent),
            itemSection.FillWidth().Holding(
                new Subheading(ItemsTitle, Tone.Primary).AtStart().FillWidth(),
                new Stack { itemContent, dimOverlay.Node }),
            emptyNote.Hidden()),
        tipLabel.At(Anchor.Bottom, 0, Gap.Large).Floating().Hidden(),
        ghostView.Node.Fill().Floating(),
    }.Fill();

    protected override void Awake()
    {
        scrollRect.Scrolled += ClearSelectionOnScroll;
        ghostView.Dragged += OnGhostDragged;
        ghostView.PointerUp += OnGhostReleased;
    }

    // The sheet can be put away while an item is carried: the carrying ends with it.
    protected override void OnDisable()
    {
        if (!IsDragging)
            return;
        EndDragMode();
        ghostView.Cancel();
    }

    protected override void OnUse(T? model)
    {
        if (model is null)
            return;
        var source = activeItemViews.FirstOrDefault(item => ReferenceEquals(item.Model, model));
        (sourceIndex, currentTargetPin) = (model.ViewIndex, null);

        // The list goes away at once, and a fade would stand still with it: it comes back without the dim.
        dimOverlay.HideInstant();
        if (source is not null)
            ghostView.PlaceAt(source.Node.WorldPosition);
        itemSection.Active = false;
        tipLabel.PopIn();
        scrollRect.Interactable = false;
        ghostView.Show(model);
        if (scrollRect.Offset > 1)
        {
            scrolling?.Kill();
            scrolling = Tween.To(() => scrollRect.Offset, offset => scrollRect.Offset = offset, 0, scrollToTopDuration)
                .Eased(Ease.OutCubic).OwnedBy(this).InRealTime();
        }

        foreach (var (index, pin) in activePinViews.Index())
            pin.EditMode(true, index % 2 == 0 ? evenDelay : oddDelay);
    }

    private void OnGhostDragged(PointerEvent _)
    {
        var center = ghostCenterPivot.WorldRect;
        var top = ghostTopPivot.WorldRect;
        TPin? target = null, near = null;
        foreach (var pin in activePinViews)
        {
            var slot = pin.Node.WorldRect;
            if (Holds(slot, center))
            {
                target = pin;
                break;
            }

            if (near is null && slot.Overlaps(top))
                near = pin;
        }

        foreach (var pin in activePinViews)
            pin.HighlightOff();
        if (target is not null)
        {
            target.HighlightFull();
            ghostView.SnapCenterTo(target.Node, MagnetSeconds);
        }
        else
        {
            near?.HighlightNear();
            if (currentTargetPin is not null)
                ghostView.SetPickUpScale();
        }

        currentTargetPin = target;
    }

    private void OnGhostReleased(PointerEvent _)
    {
        if (currentTargetPin?.Model is { } pinned && sourceIndex >= 0)
            swapHandler?.Invoke(sourceIndex, pinned.ViewIndex);
        EndDragMode();
    }

    // Every corner inside: the lower edges count, the upper ones do not.
    private static bool Holds(Rect slot, Rect inner) =>
        inner.Min.X >= slot.Min.X && inner.Max.X < slot.Max.X && inner.Min.Y >= slot.Min.Y && inner.Max.Y < slot.Max.Y;

    private void EndDragMode()
    {
        (currentTargetPin, sourceIndex) = (null, -1);
        itemSection.Active = true;
        tipLabel.Active = false;
        scrollRect.Interactable = true;
        foreach (var pin in activePinViews)
        {
            pin.EditMode(false, 0);
            pin.HighlightOff();
        }
    }

    // With nothing at all, the note takes the place of both rows.
    private void ShowEmptyNote()
    {
        var empty = activePinViews.Count == 0 && activeItemViews.Count == 0;
        emptyNote.Active = empty;
        pinSection?.Active = !empty;
        itemSection.Active = !empty && !IsDragging;
    }
}
