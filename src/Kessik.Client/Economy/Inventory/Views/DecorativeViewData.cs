using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary><c>SubTab</c> is the slug of the item's sub-type, <c>Category</c> that sub-type's name.</summary>
public record DecorativeViewData(
    int ViewIndex, object? Visual, string SubTab, string Category, bool IsPinned, ItemExpiry Expiry, TimerVisual? Timer)
    : PinnableViewData
{
    public DecorativeViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}
