/*
 * Links a row of pins, one lit at a time by a tap, to a list filtered by the lit pin's kind.
 * Recreate spawns the views, and Show or a pin's tap picks the kind through ShowItemsOf. Selecting
 * an item previews it on its kind's pin and remembers that pin as the target; OnUse then hands
 * both view indexes to the handler given to Swapped, without which using an item equips nothing.
 */
namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// The decoratives: one pin for each kind, holding what is equipped, and below it the items of the kind that is shown. Choosing
/// an item previews it on its kind's pin, and using it equips it there.
/// </summary>
public sealed class DecorativePageUnityView()
    : InventoryPageUnityView<DecorativeViewData, DecorativeItemUnityView, DecorativePinItemUnityView>(
        DecorativePinItemUnityView.Side, 5), PinnablePageView<DecorativeViewData>
{
    private Action<int, int>? swapHandler;
    private Node? pinSection, itemSection;

    public override float yThreshold { get; init; } = 0.5f;

    public Caption commingSoon { get; } = new("هنوز چیزی از این دسته نداری.");

    /// <summary>The slug of the kind whose items are shown.</summary>
    public string? CurrentSubTab { get; private set; }

    /// <summary>
    /// View index of the item last used, or -1; a rebuild resets it.
    /// </summary>
    public int sourceIndex { get; private set; } = -1;

    /// <summary>
    /// Set when an item is selected and cleared by use or a rebuild. Deselecting leaves it set, so
    /// OnUse compares the kinds again before it swaps.
    /// </summary>
    public DecorativePinItemUnityView? currentTargetPin { get; private set; }

    public void Swapped(Action<int, int> swap) => swapHandler = swap;

    public override void Show()
    {
        base.Show();
        StartRoutine(RebuildLayout());
        // Showing the page starts again at the first pin, whatever kind was listed before.
        SelectFirstSubType();
    }

    public override void Hide()
    {
        DeselectAll();
        ResetAllVisuals();
        // Hidden at once, because a fade would stand still on an inactive page.
        dimOverlay.HideInstant();
        base.Hide();
    }

    public Dictionary<int, ItemView<DecorativeViewData>> Recreate(IReadOnlyList<DecorativeViewData> viewData)
    {
        DestroyViews(detach: false);
        (sourceIndex, currentTargetPin) = (-1, null);
        // Pins and items share this map, so view indexes must be unique across both; a repeated
        // index would replace the earlier view's entry.
        var map = new Dictionary<int, ItemView<DecorativeViewData>>();
        foreach (var data in viewData)
        {
            ItemView<DecorativeViewData> view = data.IsPinned ? SpawnPin() : SpawnItem();
            view.Render(data);
            map[data.ViewIndex] = view;
        }

        // A page rebuilt while hidden gets its layout routine from Show instead.
        if (Node.ActiveInTree)
            StartRoutine(RebuildLayout());
        return map;
    }

    /// <summary>Shows the items of <paramref name="pin"/>'s kind and lights that pin, as a tap on it does.</summary>
    public void SelectSubType(DecorativePinItemUnityView pin)
    {
        commingSoon.Active = true;
        ResetAllVisuals();
        dimOverlay.HideInstant();
        // Unlighting a pin also ends its preview, so the pins show what is equipped again before
        // one is lit.
        foreach (var other in activePinViews)
            other.EditLightMode(false, null);
        pin.EditLightMode(true, null);
        ShowItemsOf(pin.Model?.SubTab);
    }

    protected override Node Layout() => scrollRect.Fill().Holding(
        pinSection = Section("وسایل انتخاب‌شده", pinContent),
        itemSection = Section("وسایل این دسته", new Stack { itemContent, dimOverlay.Node }),
        commingSoon.Hidden());

    protected override void Awake() => scrollRect.Scrolled += ClearSelectionOnScroll;

    protected override void OnPinCreated(DecorativePinItemUnityView pin) => pin.Focused += () => SelectSubType(pin);

    protected override void OnSelectionChanged(InventoryItemUnityView<DecorativeViewData> item, bool selected)
    {
        base.OnSelectionChanged(item, selected);
        // If several pins shared a kind, all would show the preview and the last would become the
        // target.
        foreach (var pin in PinsOf(item.Model?.SubTab))
        {
            pin.EditMode(selected, selected ? item.Model?.Visual : null);
            if (selected)
                currentTargetPin = pin;
        }
    }

    protected override void OnUse(DecorativeViewData? model)
    {
        dimOverlay.FadeOut();
        sourceIndex = model?.ViewIndex ?? -1;
        var target = currentTargetPin?.Model?.ViewIndex;
        foreach (var pin in activePinViews)
            pin.EditMode(false, null);
        // Item 7 used with pin 2 of the same kind calls the handler with (7, 2). A null model, no
        // target or a target of another kind calls nothing.
        if (target is { } targetIndex && sourceIndex >= 0 && currentTargetPin?.Model?.SubTab == model?.SubTab)
            swapHandler?.Invoke(sourceIndex, targetIndex);
        currentTargetPin = null;
    }

    // Without a single kind the page has nothing to head: only its note shows.
    private void SelectFirstSubType()
    {
        pinSection?.Active = activePinViews.Count > 0;
        if (activePinViews.Count == 0)
        {
            ShowItemsOf(null);
            return;
        }

        foreach (var (index, pin) in activePinViews.Index())
            pin.EditLightMode(index == 0, null);
        ShowItemsOf(activePinViews[0].Model?.SubTab);
    }

    private void ShowItemsOf(string? subTab)
    {
        CurrentSubTab = subTab;
        var shown = 0;
        foreach (var item in activeItemViews)
        {
            // Destroyed views are passed over and do not count as shown.
            if (!item.IsAlive())
                continue;
            // A null kind hides every item, even one without a model, whose null kind would
            // otherwise match.
            item.Node.Active = subTab is not null && item.Model?.SubTab == subTab;
            shown += item.Node.Active ? 1 : 0;
        }

        // The note and the item section exclude each other: two matching items out of five give a
        // count of 2, which hides the note and shows the section.
        commingSoon.Active = shown == 0;
        commingSoon.Text = subTab is null ? "هنوز وسیلهٔ تزئینی نداری." : "هنوز چیزی از این دسته نداری.";
        itemSection?.Active = shown > 0;
    }

    /// <summary>
    /// The null check keeps a pin that has no model yet from matching a null kind.
    /// </summary>
    private IEnumerable<DecorativePinItemUnityView> PinsOf(string? subTab) =>
        activePinViews.Where(pin => subTab is not null && pin.Model?.SubTab == subTab);
}
