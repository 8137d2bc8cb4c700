/*
 * Carries what a coupon's views draw; a new index gives a copy, and the interface's WithIndex
 * forwards to the typed one.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

public record CouponViewData(
    int ViewIndex, object? Visual, int Quantity, bool IsPinned, ItemExpiry Expiry, TimerVisual? Timer) : PinnableViewData
{
    public CouponViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}
