/*
 * Carries an item from ShopPanel.Fill to SetupItemComponent.Execute, which works out PurchaseState
 * and ItemSelectableState and writes them back.
 */
using Inventory = Features.LayerThree.Group.Records.Inventory;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>One item of a shop panel, as its set-up reads it.</summary>
public sealed class GroupShopItemDto
{
    public int Id { get; set; }

    public ItemAccessibility ItemAccessibility { get; set; }

    public PurchaseState PurchaseState { get; set; }

    public ItemSelectableState ItemSelectableState { get; set; }

    public int Price { get; set; }

    /// <summary>
    /// Reaching the level is enough: 5 unlocks at 5, not at 4.
    /// </summary>
    public int UnlockLevel { get; set; }

    public bool HasDiscount { get; set; }

    public float Discount { get; set; }

    public DateTime DiscountDuration { get; set; }

    public string ImageId { get; set; } = "";

    public int CurrentLevel { get; set; }

    public List<Inventory> Inventory { get; set; } = [];

    public int PackageId { get; set; }

    public string CurrentAvatar { get; set; } = "";

    public string CurrentBanner { get; set; } = "";

    /// <summary>
    /// The id of the group's inventory entry, not of the item; 0 when the group has none.
    /// </summary>
    public int AssetId { get; set; }
}
