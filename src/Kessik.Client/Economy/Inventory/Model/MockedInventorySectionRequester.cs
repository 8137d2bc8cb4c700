/*
 * Answers with success and a copy of the fixed section list, so that changing the answer leaves
 * MockedInventory.Sections as it was.
 */
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class MockedInventorySectionRequester : InventorySectionRequester
{
    public Task<InventoryResult<List<InventorySectionDto>>> SendRequest() =>
        Task.FromResult(new InventoryResult<List<InventorySectionDto>>(true, [.. MockedInventory.Sections], ""));
}
