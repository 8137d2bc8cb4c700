/*
 * Makes a new request on each call and converts its answer with InventorySectionAdapter; an error
 * gives an unsuccessful result with an empty list and the error's text.
 */
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Net;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Requests;

public sealed class InventorySectionRequesterImplementation : InventorySectionRequester
{
    public Task<InventoryResult<List<InventorySectionDto>>> SendRequest() => new InventorySectionGetterRequest().Ask(
        answer => new InventoryResult<List<InventorySectionDto>>(
            true, InventorySectionAdapter.Convert(answer.inventorySectionResponseDtos), ""),
        error => new(false, [], error));
}
