/*
 * Carries one sticker's values from a presenter to its views; WithIndex copies it under a new
 * index, leaving the rest equal.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

public record StickerViewData(int ViewIndex, object? Visual, bool IsPinned, ItemExpiry Expiry, TimerVisual? Timer)
    : PinnableViewData
{
    public StickerViewData WithIndex(int newIndex) => this with { ViewIndex = newIndex };

    PinnableViewData PinnableViewData.WithIndex(int newIndex) => WithIndex(newIndex);
}
