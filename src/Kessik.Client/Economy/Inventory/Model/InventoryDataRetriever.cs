using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;
using Kessik.Client.Economy.Inventory.Requests;
using Kessik.Client.Ports.Inventory;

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
        return new(result.IsSuccess ? result.Data : [], false, 0);
    }

    public Task<List<SubTab>> GetSubSections<T>() => subSectionItemRequester.SendRequest<T>();

    public void InvalidateItemCache() => sectionItemRequester.InvalidateCache();
}

/// <summary>Makes the tab of a section by the type of its items. Avatars have no tab.</summary>
public sealed class SectionFactory
{
    public const int AVATAR_SECTION_ITEM_TYPE = 1, STICKER_SECTION_ITEM_TYPE = 2, COUPON_SECTION_ITEM_TYPE = 3,
        DECORATIVE_SECTION_ITEM_TYPE = 4, TABLE_ITEM_SECTION_ITEM_TYPE = 5;

    private static readonly Dictionary<int, Func<InventorySectionDto, Tab>> TabBySectionType = new()
    {
        [STICKER_SECTION_ITEM_TYPE] = section => new StickerTab(section.Id, section.Name, section.Priority, section.IconSlug,
            section.Selected),
        [COUPON_SECTION_ITEM_TYPE] = section => new CouponTab(section.Id, section.Name, section.Priority, section.IconSlug,
            section.Selected),
        [DECORATIVE_SECTION_ITEM_TYPE] = section => new DecorativeTab(section.Id, section.Name, section.Priority,
            section.IconSlug, section.Selected),
        [TABLE_ITEM_SECTION_ITEM_TYPE] = section => new TableItemTab(section.Id, section.Name, section.Priority,
            section.IconSlug, section.Selected),
    };

    /// <exception cref="InvalidOperationException">No tab is made of this type of section.</exception>
    public Tab Create(InventorySectionDto section) => TabBySectionType.TryGetValue(section.SectionType, out var create)
        ? create(section)
        : throw new InvalidOperationException($"No Tab mapping found for SectionType: '{section.SectionType}'");
}
