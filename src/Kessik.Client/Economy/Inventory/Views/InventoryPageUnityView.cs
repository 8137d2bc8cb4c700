using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// What the four inventory pages share: one scrolling list with the pins above and the owned items below, items chosen one
/// at a time, views that pop in one after another, and a dim layer over the list while an item is chosen.
/// </summary>
public abstract class InventoryPageUnityView<T, TItem, TPin> : Component, PageView
    where T : class, PinnableViewData
    where TItem : InventoryItemUnityView<T>, new()
    where TPin : Component, ItemView<T>, SpawnedView, new()
{
    private readonly List<TPin> activePins = [];
    private readonly List<TItem> activeItems = [];

    protected InventoryPageUnityView(float pinSide, int pinColumns)
    {
        pinContent = new Grid(new Vector2(pinSide), Gap.Small, pinColumns) { Name = "Pins" };
        itemContent = new Grid(new Vector2(InventoryItemUnityView<T>.Side, InventoryItemUnityView<T>.Side + Gap.Large),
            Gap.Small, 4)
        { Name = "Items" };
    }

    public ScrollView scrollRect { get; } = new(Axis.Vertical, Gap.Medium, new Insets(Gap.Medium, Gap.Medium));

    public ToggleGroup toggleGroup { get; } = new() { AllowNone = true };

    public Grid pinContent { get; }

    public Grid itemContent { get; }

    public Column parentContent => (Column)scrollRect.Content;

    public DimOverlayFollow dimOverlay { get; } = new();

    public float spawnDelayStep { get; init; } = 0.05f;

    public int delayResetCount { get; init; } = 20;

    public virtual float yThreshold { get; init; } = 0.1f;

    public IReadOnlyList<TPin> activePinViews => activePins;

    public IReadOnlyList<TItem> activeItemViews => activeItems;

    public bool IsShown => Node.Active;

    protected int pinSpawnIndex { get; private set; }

    protected int itemSpawnIndex { get; private set; }

    protected float lastScrollY { get; private set; }

    public virtual void Show()
    {
        (Node.Active, Node.Opacity, Node.Interactable, Node.BlocksInput) = (true, 1, true, true);
    }

    public virtual void Hide()
    {
        (Node.Active, Node.Opacity, Node.Interactable, Node.BlocksInput) = (false, 0, false, false);
    }

    /// <summary>The delay of the <paramref name="spawnIndex"/>th view's entrance: a wave that starts again every few views.</summary>
    public float SpawnDelay(int spawnIndex) =>
        spawnDelayStep * (delayResetCount > 0 ? spawnIndex % delayResetCount : spawnIndex);

    public virtual ItemView<T> CreatePin() => SpawnPin();

    public virtual ItemView<T> CreateItem() => SpawnItem();

    /// <summary>Settles the sizes of the list at once, and ends a frame later.</summary>
    public IEnumerable<Yield> RebuildLayout()
    {
        pinContent.RebuildLayout();
        itemContent.RebuildLayout();
        parentContent.RebuildLayout();
        yield return Yield.Frame;
    }

    protected TPin SpawnPin()
    {
        var delay = SpawnDelay(pinSpawnIndex++);
        var pin = Instantiate(new Template<TPin>(() => new TPin { EntryDelay = delay }), pinContent);
        activePins.Add(pin);
        OnPinCreated(pin);
        return pin;
    }

    protected TItem SpawnItem()
    {
        var delay = SpawnDelay(itemSpawnIndex++);
        var item = Instantiate(new Template<TItem>(() => new TItem { EntryDelay = delay }), itemContent);
        toggleGroup.Add(item.toggle);
        item.UseRequested += OnUse;
        item.SelectionChanged += OnSelectionChanged;
        activeItems.Add(item);
        OnItemCreated(item);
        return item;
    }

    /// <summary>Destroys every view and starts the spawn counts again. A chosen item goes unchosen first, and the dim with it.</summary>
    protected void DestroyViews(bool detach)
    {
        DeselectAll();
        dimOverlay.HideInstant();
        foreach (var pin in activePins)
            Destroy(pin.Node, detach);
        foreach (var item in activeItems)
        {
            item.UseRequested -= OnUse;
            item.SelectionChanged -= OnSelectionChanged;
            item.toggle.Group = null;
            Destroy(item.Node, detach);
        }

        activePins.Clear();
        activeItems.Clear();
        (pinSpawnIndex, itemSpawnIndex) = (0, 0);

        static void Destroy(Node node, bool detach)
        {
            if (detach)
                node.SetParent(null);
            node.Destroy();
        }
    }

    protected void DeselectAll() => toggleGroup.Selected = null;

    protected void ResetAllVisuals()
    {
        foreach (var item in activeItems)
            item.ResetVisuals();
    }

    protected virtual void OnPinCreated(TPin pin) { }

    protected virtual void OnItemCreated(TItem item) { }

    protected abstract void OnUse(T? model);

    protected virtual void OnSelectionChanged(InventoryItemUnityView<T> item, bool selected)
    {
        if (selected)
            dimOverlay.FadeIn();
        else
            dimOverlay.FadeOut();
    }

    /// <summary>A scroll further than <see cref="yThreshold"/> from where the choice was last cleared clears it again.</summary>
    protected void ClearSelectionOnScroll(float _)
    {
        var position = scrollRect.NormalizedPosition;
        if (Math.Abs(position - lastScrollY) <= yThreshold)
            return;
        DeselectAll();
        lastScrollY = position;
    }

    protected static Column Section(string title, Node content) => new Column(Gap.Small)
    {
        new Subheading(title, Tone.Primary).AtStart().FillWidth(),
        content,
    }.FillWidth();
}
