/*
 * Makes a new, not yet opened inventory section on each call.
 */
using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Inventory.Presenters;

public sealed class ProfileInventorySections : InventorySections
{
    public InventorySection Make() => new ProfileInventorySection();
}
