/*
 * Routes requests to place or remove items by their type argument: decoratives and table items go
 * to the selector of their kind, and other kinds are refused. The two selectors' answers are
 * passed on unchanged.
 */
using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class PlayerInventoryItemSelector(
    DecorativeItemSelector decorativeItemSelector, TableItemItemSelector tableItemItemSelector) : InventoryItemSelector
{
    public Task<bool> SelectSectionItems<T>(List<(int item, int selectionId, int index)> itemsToSelect) => typeof(T) switch
    {
        var kind when kind == typeof(Sticker) => Refuse("Stickers are not Selectable."),
        var kind when kind == typeof(Coupon) => Refuse("Coupons are not Selectable."),
        var kind when kind == typeof(Decorative) => decorativeItemSelector.SelectItems(itemsToSelect),
        var kind when kind == typeof(TableItem) => tableItemItemSelector.SelectItems(itemsToSelect),
        var kind => Refuse($"{kind.Name} is not Supported."),
    };

    /// <summary>
    /// Only table items can be taken off. Decoratives can be placed but are refused here.
    /// </summary>
    public Task<bool> DeselectSectionItems<T>(List<int> selectionIds) => typeof(T) switch
    {
        var kind when kind == typeof(Sticker) => Refuse("Stickers are not Deselectable."),
        var kind when kind == typeof(Coupon) => Refuse("Coupons are not Deselectable."),
        var kind when kind == typeof(Decorative) => Refuse("Decorative are not Deselectable."),
        var kind when kind == typeof(TableItem) => tableItemItemSelector.DeselectItems(selectionIds),
        var kind => Refuse($"{kind.Name} is not Supported."),
    };

    /// <summary>
    /// The refusal travels in the task, so it appears when the caller awaits and not at the call.
    /// It marks a wrong kind of item, unlike false, which means that the server did not take the
    /// request.
    /// </summary>
    private static Task<bool> Refuse(string message) => Task.FromException<bool>(new InvalidOperationException(message));
}
