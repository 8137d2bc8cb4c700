namespace Kessik.Client.Economy.Inventory.Views;

// The inventory's presenters see their views only through these.

public interface Visible
{
    void Show();

    void Hide();
}

public interface Interactable
{
    /// <summary>What a tap runs.</summary>
    void Bind(Action? clicked);
}

public interface Selectable
{
    void Select();

    void Deselect();
}

public interface Renderer<in T>
{
    void Render(T viewData);
}

/// <summary>An item or pin view: it shows one value, and tells which it showed last.</summary>
public interface ItemView<T> : Renderer<T>
{
    T? Model { get; }
}

public interface PageView : Visible;

public interface Swappable
{
    /// <summary>Replaces the handler told of a swap, with the source item's view index and then the target pin's.</summary>
    void Swapped(Action<int, int> swap);
}

/// <summary>A page whose items are put on its pins by a swap: coupons, stickers and decoratives.</summary>
public interface PinnablePageView<T> : PageView, Swappable
{
    ItemView<T> CreatePin();

    ItemView<T> CreateItem();

    /// <summary>Replaces every view with one per value, a pin for each pinned one, keyed by view index.</summary>
    Dictionary<int, ItemView<T>> Recreate(IReadOnlyList<T> viewData);
}

/// <summary>The table-item page, whose slots are filled and emptied one at a time.</summary>
public interface PinAssignable<T> : PageView
{
    ItemView<T> CreatePin();

    ItemView<T> CreateItem();

    void Unpinned(Action<T> handler);

    void PinFilled(Action<T> handler);

    void SetPlusSlotVisible(bool state);

    void ClearAll();
}

public interface PanelView : Visible;

public interface InventoryPanelView : PanelView
{
    PinnablePageView<CouponViewData> CouponPageView { get; }

    PinnablePageView<StickerViewData> StickerPageView { get; }

    PinnablePageView<DecorativeViewData> DecorativePageView { get; }

    PinAssignable<TableItemViewData> TableItemPageView { get; }

    /// <summary>Raised by the close button; the panel stays until it is hidden.</summary>
    event Action? Closed;
}

public interface TabView : Interactable, Selectable, Renderer<TabViewData>, Visible;

public interface TabContainerView
{
    TabView CreateTab();
}
