/*
 * Looks up a section's type code in a fixed table of functions and calls the one found to build
 * the tab, passing on the section's id, name, priority, icon and selected state. A code outside
 * the table throws, and PlayerInventoryDataRetriever relies on that exception type to skip the
 * section.
 */
using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>Makes the tab of a section by the type of its items. Avatars have no tab.</summary>
public sealed class SectionFactory
{
    /// <summary>
    /// The numbers equal those of InventoryModelAdapter.CurrencyType for the same kinds, with
    /// coupons as Token, 3.
    /// </summary>
    public const int AVATAR_SECTION_ITEM_TYPE = 1, STICKER_SECTION_ITEM_TYPE = 2, COUPON_SECTION_ITEM_TYPE = 3,
        DECORATIVE_SECTION_ITEM_TYPE = 4, TABLE_ITEM_SECTION_ITEM_TYPE = 5;

    /// <summary>
    /// A new kind of section needs an entry here as well as a code above. The avatar code has none,
    /// so type 1 is refused, while type 4 gives a DecorativeTab.
    /// </summary>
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
