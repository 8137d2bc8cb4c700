/*
 * Supplies the data behind the mocked requesters: the section list, the sub-sections of the
 * decorative tab, and the items of each kind, chosen by the type argument. The section type codes
 * 2 to 5 are the ones that SectionFactory has tabs for, so each section here becomes a tab.
 * Sticker slugs come from one method that the mocked sticker order shares, which keeps its keys in
 * step with the items.
 */
using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>The inventory screen without a server: fixed sections, sub-sections and items, none of which expires.</summary>
public static class MockedInventory
{
    private static readonly string[] CouponSlugs =
        ["100_rizov_spray", "100_white_spray", "Axe", "axe_spray", "bomb", "cake", "clown_spray"];

    private static readonly string[] TableItemSlugs =
    [
        "table-item-bag-mahramane", "table-item-car-yellow", "table-item-gloves-brown", "table-item-gun-golden",
        "table-item-hat-cream-blue", "table-item-jewel-box-dark-blue", "table-item-lighter-golden", "table-item-mask-red",
        "table-item-rose", "table-item-zereshk-polo",
    ];

    /// <summary>
    /// Id 0 gives mock_sticker_1010. The mocked sticker order asks for ids 0 to 7, so those eight
    /// stickers have places 1 to 8 and the rest have none.
    /// </summary>
    public static string StickerSlug(int id) => $"mock_sticker_{id + 1010}";

    /// <summary>
    /// One list for the whole run, so hand out copies of it; SubSections below builds a new list on
    /// each read.
    /// </summary>
    public static List<InventorySectionDto> Sections { get; } =
    [
        new(1, "استیکرها", 0, "sticker", "tab_sticker", 2, true),
        new(2, "کوپن‌ها", 1, "coupon", "tab_coupon", 3, false),
        new(3, "تزئینات", 2, "decorative", "tab_decorative", 4, false),
        new(4, "وسایل میز", 3, "table-item", "tab_table_item", 5, false),
    ];

    public static List<SubTab> SubSections =>
    [
        new ChairSubTab(ChairSubTab.Key, 1, "صندلی‌ها"),
        new HandSubTab(HandSubTab.Key, 1, "دست‌ها"),
        new FrameSubTab(FrameSubTab.Key, 1, "قاب‌ها"),
        new SpeakerSubTab(SpeakerSubTab.Key, 1, "بلندگوها"),
        new GraveSubTab(GraveSubTab.Key, 1, "سنگ‌قبرها"),
    ];

    /// <summary>Each coupon's slug is drawn from a few, by <see cref="Chance"/>.</summary>
    public static List<T> Items<T>()
    {
        // The arms differ in element type, so they meet as objects and are cast back to T at the
        // end. A kind without an arm gives an empty list. Fifty coupons share seven slugs, so
        // slugs repeat, and they are drawn anew on each call.
        IEnumerable<object> items = typeof(T) switch
        {
            var kind when kind == typeof(Sticker) => Enumerable.Range(0, 50).Select(id =>
                new Sticker(id, id + 1000, $"mock_sticker_currency_{id + 1010}", StickerSlug(id), 2, id, Expiration.Never)),
            var kind when kind == typeof(Coupon) => Enumerable.Range(0, 50).Select(id =>
                new Coupon(id, 3, Chance.Pick(CouponSlugs), id, id, Expiration.Never)),
            var kind when kind == typeof(Decorative) => Decoratives(),
            var kind when kind == typeof(TableItem) => TableItemSlugs.Select((slug, id) =>
                new TableItem(id, 5, slug, [id], [-1], Expiration.Never)),
            _ => [],
        };
        // The sequences are lazy: spreading them into the list runs them once, so the random
        // coupon slugs stay fixed in the returned list.
        return [.. items.Cast<T>()];
    }

    /// <summary>
    /// Each subtype has one item marked as selected: chair 5 of the nine, and the only frame,
    /// speaker and hand. Those last three share id 0, so the id alone does not tell them apart.
    /// </summary>
    private static IEnumerable<Decorative> Decoratives() =>
    [
        .. Enumerable.Range(1, 9).Select(number =>
            new Decorative(number, 4, "chair", $"decorative_chair_{number}", number == 5, -1, Expiration.Never)),
        new(0, 4, "frame", "decorative_frame_default", true, -1, Expiration.Never),
        new(0, 4, "speaker", "decorative_speaker_default", true, -1, Expiration.Never),
        new(0, 4, "hand", "decorative_hand_default", true, -1, Expiration.Never),
    ];
}
