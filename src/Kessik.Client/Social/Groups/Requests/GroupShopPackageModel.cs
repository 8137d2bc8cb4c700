/*
 * Holds one package of the group shop with its items and prices, as GroupShopPackageRespone fills
 * it.
 */
namespace Features.LayerThree.Group;

public sealed class GroupShopPackageModel
{
    public int Id { get; set; }

    public string? Name { get; set; } = "";

    public string? Image { get; set; } = "";

    public int Priority { get; set; }

    public ShopPackageType Type { get; set; }

    public List<groupShopPackageItem> package_items { get; set; } = [];

    /// <summary>The level position that unlocks the package.</summary>
    public int UnlockLevel { get; set; }

    /// <summary>
    /// This price, Price and Discount are whole numbers: the reader casts any fraction away, so
    /// 9.99 becomes 9.
    /// </summary>
    public int DisplayPrice { get; set; }

    public int Price { get; set; }

    public int Discount { get; set; }

    public DateTime DateTime { get; set; }

    public bool HasDiscount { get; set; }
}
