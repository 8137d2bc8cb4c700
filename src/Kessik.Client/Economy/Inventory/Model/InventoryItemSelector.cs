using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>
/// Equips decorative and table items, and takes table items off the table. The tasks tell whether the server took the request:
/// the page keeps what it had when it did not. Stickers and coupons cannot be placed.
/// </summary>
public interface InventoryItemSelector
{
    Task<bool> SelectSectionItems<T>(List<(int item, int selectionId, int index)> itemsToSelect);

    Task<bool> DeselectSectionItems<T>(List<int> selectionIds);
}

public interface DecorativeItemSelector
{
    Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect);
}

public interface TableItemItemSelector
{
    Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect);

    Task<bool> DeselectItems(List<int> selectionIds);
}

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

    public Task<bool> DeselectSectionItems<T>(List<int> selectionIds) => typeof(T) switch
    {
        var kind when kind == typeof(Sticker) => Refuse("Stickers are not Deselectable."),
        var kind when kind == typeof(Coupon) => Refuse("Coupons are not Deselectable."),
        var kind when kind == typeof(Decorative) => Refuse("Decorative are not Deselectable."),
        var kind when kind == typeof(TableItem) => tableItemItemSelector.DeselectItems(selectionIds),
        var kind => Refuse($"{kind.Name} is not Supported."),
    };

    private static Task<bool> Refuse(string message) => Task.FromException<bool>(new InvalidOperationException(message));
}

public sealed class DecorativeItemSelectorImplementation : DecorativeItemSelector
{
    public Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect) =>
        new SelectDecorativeItemRequest(itemsToSelect).Succeeds();
}

public sealed class TableItemItemSelectorImplementation : TableItemItemSelector
{
    public Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect) =>
        new SelectTableItemRequest(itemsToSelect).Succeeds();

    public Task<bool> DeselectItems(List<int> selectionIds) => new DeselectTableItemRequest(selectionIds).Succeeds();
}
