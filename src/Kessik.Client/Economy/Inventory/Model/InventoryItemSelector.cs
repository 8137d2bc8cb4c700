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
