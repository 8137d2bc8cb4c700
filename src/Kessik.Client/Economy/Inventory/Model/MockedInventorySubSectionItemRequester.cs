/*
 * Gives the fixed sub-sections when the type argument is DecorativeTab; for another kind it throws
 * at the call itself, not through the task.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Requests;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class MockedInventorySubSectionItemRequester : InventorySubSectionItemRequester
{
    public Task<List<SubTab>> SendRequest<T>() => typeof(T) == typeof(DecorativeTab)
        ? Task.FromResult(MockedInventory.SubSections)
        : throw new NotSupportedException($"{typeof(T).Name} has no sub-sections.");
}
