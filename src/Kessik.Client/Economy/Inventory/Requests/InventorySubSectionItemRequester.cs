using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Economy.Inventory.Requests;

public interface InventorySubSectionItemRequester
{
    /// <summary>T is the tab kind whose sub-sections are wanted; only <see cref="DecorativeTab"/> has any.</summary>
    Task<List<SubTab>> SendRequest<T>();
}
