namespace Kessik.Backend.Meta.Inventory;

/// <summary>The type code of a currency, on the wire and in the store.</summary>
public enum ItemKind
{
    Countable = 0,
    Avatar = 1,
    Sticker = 2,
    Token = 3,
    Decorative = 4,
    TableItem = 5,
}

/// <summary>
/// Something a player can own in the inventory. The client draws it by its slug: a sticker by its image id, a coupon by the name
/// of the emote that it pays for, and the others by their currency name.
/// </summary>
/// <param name="SubType">For a decorative item: chair, frame, hand, speaker or grave.</param>
/// <param name="Amount">How many a new player gets; 0 for what is only sold or lent.</param>
/// <param name="Equipped">A new player's decorative item of that sub-type, equipped from the start.</param>
public sealed record CatalogueItem(
    int CurrencyId, ItemKind Kind, string Slug, string Name, string? SubType = null, int Amount = 1, bool Equipped = false)
{
    /// <summary>The currency's name: a coupon's is its emote's name after "coupon_", a sticker's its id after "sticker_".</summary>
    public string CurrencyName => Kind switch
    {
        ItemKind.Token => $"coupon_{Slug}",
        ItemKind.Sticker => $"sticker_{Slug}",
        _ => Slug,
    };
}

/// <summary>One tab of the inventory. Every section is listed, even one in which the player owns nothing.</summary>
public sealed record InventorySection(int Id, string Slug, string Name, ItemKind Kind, string IconSlug);

public sealed record DecorativeKind(string Slug, string Name);

/// <summary>Every item that the inventory knows, and the sections and sub-sections that it is shown in.</summary>
public static class InventoryCatalogue
{
    public static IReadOnlyList<InventorySection> Sections { get; } =
    [
        new(1, "sticker", "استیکرها", ItemKind.Sticker, "inventory_tab_sticker"),
        new(2, "coupon", "کوپن‌ها", ItemKind.Token, "inventory_tab_coupon"),
        new(3, "decorative", "تزئینات", ItemKind.Decorative, "inventory_tab_decorative"),
        new(4, "table-item", "وسایل میز", ItemKind.TableItem, "inventory_tab_table_item"),
    ];

    /// <summary>The decorative sub-sections, in the order of their tabs.</summary>
    public static IReadOnlyList<DecorativeKind> DecorativeKinds { get; } =
    [
        new("chair", "صندلی‌ها"),
        new("frame", "قاب‌ها"),
        new("hand", "دست‌ها"),
        new("speaker", "بلندگوها"),
        new("grave", "سنگ‌قبرها"),
    ];

    /// <summary>A new player owns every item whose amount is above 0. A coupon is named after the emote that it pays for.</summary>
    public static IReadOnlyList<CatalogueItem> Items { get; } =
    [
        new(1000, ItemKind.Sticker, "wave", "سلام"),
        new(1001, ItemKind.Sticker, "laugh", "خنده"),
        new(1002, ItemKind.Sticker, "love", "عشق"),
        new(1003, ItemKind.Sticker, "cool", "خفن"),
        new(1004, ItemKind.Sticker, "think", "فکر"),
        new(1005, ItemKind.Sticker, "cry", "گریه"),
        new(1006, ItemKind.Sticker, "angry", "عصبانی"),
        new(1007, ItemKind.Sticker, "sleep", "خواب"),
        new(1008, ItemKind.Sticker, "tea", "چای"),
        new(1009, ItemKind.Sticker, "star", "آفرین", Amount: 0),

        new(1100, ItemKind.Token, "tomato", "کوپن گوجه", Amount: 5),
        new(1101, ItemKind.Token, "egg", "کوپن تخم‌مرغ", Amount: 3),
        new(1102, ItemKind.Token, "heart", "کوپن قلب", Amount: 2),
        new(1103, ItemKind.Token, "slipper", "کوپن دمپایی", Amount: 0),
        new(1104, ItemKind.Token, "kiss", "کوپن بوس", Amount: 0),
        new(1105, ItemKind.Token, "bomb", "کوپن بمب", Amount: 0),

        new(1200, ItemKind.Decorative, "chair_wooden", "صندلی چوبی", "chair", Equipped: true),
        new(1201, ItemKind.Decorative, "chair_velvet", "صندلی مخملی", "chair"),
        new(1202, ItemKind.Decorative, "chair_royal", "صندلی شاهانه", "chair", Amount: 0),
        new(1210, ItemKind.Decorative, "frame_plain", "قاب ساده", "frame", Equipped: true),
        new(1211, ItemKind.Decorative, "frame_gold", "قاب طلایی", "frame"),
        new(1212, ItemKind.Decorative, "frame_turquoise", "قاب فیروزه‌ای", "frame", Amount: 0),
        new(1220, ItemKind.Decorative, "hand_plain", "دست ساده", "hand", Equipped: true),
        new(1221, ItemKind.Decorative, "hand_ring", "دست انگشتردار", "hand"),
        new(1230, ItemKind.Decorative, "speaker_plain", "بلندگوی ساده", "speaker", Equipped: true),
        new(1231, ItemKind.Decorative, "speaker_gramophone", "گرامافون", "speaker", Amount: 0),
        new(1240, ItemKind.Decorative, "grave_plain", "سنگ‌قبر ساده", "grave", Equipped: true),
        new(1241, ItemKind.Decorative, "grave_marble", "سنگ‌قبر مرمر", "grave", Amount: 0),

        new(1300, ItemKind.TableItem, "table_tea_glass", "استکان چای"),
        new(1301, ItemKind.TableItem, "table_samovar", "سماور"),
        new(1302, ItemKind.TableItem, "table_rose", "گل سرخ"),
        new(1303, ItemKind.TableItem, "table_poetry_book", "دیوان شعر"),
        new(1304, ItemKind.TableItem, "table_pomegranate", "انار"),
        new(1305, ItemKind.TableItem, "table_lantern", "فانوس"),
        new(1306, ItemKind.TableItem, "table_dice", "تاس", Amount: 0),
        new(1307, ItemKind.TableItem, "table_candle", "شمع", Amount: 0),
    ];

    public static CatalogueItem? Find(int currencyId) => Items.FirstOrDefault(item => item.CurrencyId == currencyId);

    public static CatalogueItem? Find(string slug) => Items.FirstOrDefault(item => item.Slug == slug);
}
