/*
 * Declares how callers get the section list: asynchronously, wrapped in an InventoryResult.
 */
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Requests;

public interface InventorySectionRequester
{
    Task<InventoryResult<List<InventorySectionDto>>> SendRequest();
}
