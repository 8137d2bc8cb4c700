/*
 * Sends each change to the table item selection as a request of its own and reduces the outcome to
 * a bool.
 */
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class TableItemItemSelectorImplementation : TableItemItemSelector
{
    public Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect) =>
        new SelectTableItemRequest(itemsToSelect).Succeeds();

    public Task<bool> DeselectItems(List<int> selectionIds) => new DeselectTableItemRequest(selectionIds).Succeeds();
}
