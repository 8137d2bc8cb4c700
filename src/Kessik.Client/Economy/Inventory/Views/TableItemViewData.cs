using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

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
