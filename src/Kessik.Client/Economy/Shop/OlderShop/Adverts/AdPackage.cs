namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

/// <summary>A package that watching a rewarded video earns.</summary>
public sealed class AdPackage
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    /// <summary>The first item's currency name: "Coin" or "Gem" for the shop's two.</summary>
    public string PackageType { get; init; } = "";

    public string Priority { get; init; } = "";

    public float Weight { get; init; }

    public string ImageId { get; init; } = "";

    public List<ShopItem> Items { get; init; } = [];

    public ShopItem? Item => Items.FirstOrDefault();
}
