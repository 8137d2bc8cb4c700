using Features.Inventory.App.Domain.Model;
using Kessik.Client.Ports.Inventory;

namespace Kessik.Client.Economy.Inventory.Model;

/// <summary>
/// The player's orders of coupons and stickers, kept for the whole run: by slug, a smaller place first. The coupon order also
/// leads the match's emote picker, and the sticker order the stickers offered in a match.
/// </summary>
public interface InventoryDataSorterService : InventoryOrders
{
    /// <summary>Starts loading both orders from the server and returns at once.</summary>
    void InitializeAsync();

    /// <summary>Stores a new coupon or sticker order, through the server first; for other kinds it does nothing.</summary>
    Task SortSectionItems<T>(Dictionary<string, int> itemPriorityByItemSlug);

    /// <summary>Stores a new sticker order by wallet item id, then reads the order back; for other kinds it does nothing.</summary>
    Task SortSectionItems<T>(Dictionary<int, int> itemPriorityByItemSlug);

    /// <summary>The current order of coupons or stickers: the service's own map, empty until it has loaded.</summary>
    Dictionary<string, int> LoadSortedData<T>();

    Dictionary<string, int> InventoryOrders.StickerOrder() => LoadSortedData<Sticker>();

    Dictionary<string, int> InventoryOrders.CouponOrder() => LoadSortedData<Coupon>();
}
