/*
 * Sends the whole list in a single request and returns whether it succeeded; an empty list is sent
 * too.
 */
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class DecorativeItemSelectorImplementation : DecorativeItemSelector
{
    public Task<bool> SelectItems(List<(int item, int selectionId, int index)> itemsToSelect) =>
        new SelectDecorativeItemRequest(itemsToSelect).Succeeds();
}
