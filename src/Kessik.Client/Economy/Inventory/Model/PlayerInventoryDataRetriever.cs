/*
 * Reads sections, items and sub-sections through three requesters and shapes the answers for the
 * inventory screen: sections become tabs through SectionFactory, and items become a single page.
 * An unsuccessful section or item answer turns into an empty list.
 */
using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Model;

public sealed class PlayerInventoryDataRetriever(
    InventorySectionRequester sectionRequester,
    InventorySectionItemRequester sectionItemRequester,
    InventorySubSectionItemRequester subSectionItemRequester) : InventoryDataRetriever
{
    private readonly SectionFactory sectionFactory = new();

    public async Task<List<Tab>> GetInventorySections()
    {
        var result = await sectionRequester.SendRequest();
        if (!result.IsSuccess)
            return [];
        List<Tab> tabs = [];
        foreach (var section in result.Data)
        {
            // The factory throws for a type without a tab, such as 1 for avatars. Catching inside
            // the loop drops that section alone and keeps the tabs of the others.
            try
            {
                tabs.Add(sectionFactory.Create(section));
            }
            catch (InvalidOperationException error)
            {
                Log.Error(error.Message);
            }
        }

        return tabs;
    }

    public async Task<PaginatedResult<T>> GetSectionItems<T>(int sectionId)
    {
        var result = await sectionItemRequester.SendRequest<T>(sectionId);
        // A failed read gives the same page as an empty section, so the caller cannot tell them
        // apart.
        return new(result.IsSuccess ? result.Data : [], false, 0);
    }

    public Task<List<SubTab>> GetSubSections<T>() => subSectionItemRequester.SendRequest<T>();

    public void InvalidateItemCache() => sectionItemRequester.InvalidateCache();
}
