/*
 * Holds one item of a shop package, flattened from the item, its asset and the asset's data.
 */
namespace Features.LayerThree.Group;

public sealed class groupShopPackageItem
{
    public string? PackageName { get; set; } = "";

    public ShopPackageType Type { get; set; }

    public string? AssetName { get; set; } = "";

    public int Priority { get; set; }

    public string? AssetId { get; set; } = "";

    public int Amount { get; set; }

    public string? Id { get; set; } = "";
}
