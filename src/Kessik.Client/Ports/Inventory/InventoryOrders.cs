using Kessik.Core.Services;

namespace Kessik.Client.Ports.Inventory;

/// <summary>
/// The orders that the player gave their stickers and coupons, by slug, a smaller place first: the match offers its stickers and
/// lists its emotes in them. The inventory's sorter answers it.
/// </summary>
public interface InventoryOrders : Service
{
    /// <summary>Empty until the order has loaded.</summary>
    Dictionary<string, int> StickerOrder();

    /// <summary>Empty until the order has loaded.</summary>
    Dictionary<string, int> CouponOrder();
}
