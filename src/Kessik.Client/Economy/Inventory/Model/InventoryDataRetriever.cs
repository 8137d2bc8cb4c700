using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;

namespace Kessik.Client.Economy.Inventory.Model;

public interface InventoryDataRetriever
{
    /// <summary>The tabs of the sections that the server lists; none when it cannot be asked.</summary>
    Task<List<Tab>> GetInventorySections();

    /// <summary>The kind's items as one page; an empty one when the inventory cannot be read.</summary>
    Task<PaginatedResult<T>> GetSectionItems<T>(int sectionId);

    Task<List<SubTab>> GetSubSections<T>();

    void InvalidateItemCache();
}
