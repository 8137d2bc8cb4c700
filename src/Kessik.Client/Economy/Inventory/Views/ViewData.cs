using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Views;

// What the inventory's presenters hand to its views. Every value is immutable: a change is a copy.

/// <summary>An entry of a page that can sit in its pinned row.</summary>
public interface PinnableViewData
{
    /// <summary>The entry's place in its presenter's list, and the key of its item view.</summary>
    int ViewIndex { get; }

    bool IsPinned { get; }

    /// <summary>A copy of the same class with another <see cref="ViewIndex"/>.</summary>
    PinnableViewData WithIndex(int newIndex);
}

public record CouponViewData(
    int ViewIndex, object? Visual, int Quantity, bool IsPinned, ItemExpiry Expiry, TimerVisual? Timer) : PinnableViewData
{
    public CouponViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}

/// <summary><c>SubTab</c> is the slug of the item's sub-type, <c>Category</c> that sub-type's name.</summary>
public record DecorativeViewData(
    int ViewIndex, object? Visual, string SubTab, string Category, bool IsPinned, ItemExpiry Expiry, TimerVisual? Timer)
    : PinnableViewData
{
    public DecorativeViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}

public record StickerViewData(int ViewIndex, object? Visual, bool IsPinned, ItemExpiry Expiry, TimerVisual? Timer)
    : PinnableViewData
{
    public StickerViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}

/// <summary>
/// A table item, or with <c>IsPlusSlot</c> the slot after the last pin that asks for another; that one has no visual and no
/// expiry.
/// </summary>
public record TableItemViewData(
    int ViewIndex, object? Visual, bool IsPinned, bool IsPlusSlot, ItemExpiry? Expiry, TimerVisual? Timer) : PinnableViewData
{
    public static TableItemViewData PlusSlot { get; } = new(0, null, false, true, null, null);

    public TableItemViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}

public sealed record TabViewData(string Label, Sprite? Icon, bool Selected);

/// <summary>A chosen item with its order and tap action.</summary>
public sealed record SelectedViewData(Sprite? Icon, int Priority, Action? OnSelectedClicked);
