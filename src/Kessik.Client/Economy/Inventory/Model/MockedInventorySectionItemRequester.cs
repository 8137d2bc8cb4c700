/*
 * Answers each item read with success from MockedInventory; the type argument alone picks the
 * items, and the section id is ignored.
 */
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class MockedInventorySectionItemRequester : InventorySectionItemRequester
{
    public Task<InventoryResult<List<T>>> SendRequest<T>(int sectionId) =>
        Task.FromResult(new InventoryResult<List<T>>(true, MockedInventory.Items<T>(), ""));

    // There is nothing kept to forget.
    public void InvalidateCache()
    {
    }
}
