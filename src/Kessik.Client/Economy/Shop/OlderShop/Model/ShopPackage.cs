namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// A package of the older shop as a plain record: what it costs, what it holds and, for an offer, when it runs. The tiles
/// look at its first item only.
/// </summary>
/// <param name="count">The stock left; negative for an offer without a limit.</param>
/// <param name="offerStartTime">When the offer starts, 0 for none. The tiles read seconds; the advanced offers bring
/// milliseconds.</param>
/// <param name="offerEndTime">When the offer ends, 0 for none, in the same unit.</param>
public sealed class ShopPackage(
    int id, string priority, string badgeName, string badgeImageId, int price, string imageId, string sku, List<ShopItem> items,
    string packageType, string adjustEventId, string packageName, string support_type, int count, long offerStartTime,
    long offerEndTime)
{
    public int id { get; } = id;

    /// <summary>The sort key, compared as text.</summary>
    public string priority { get; } = priority;

    /// <summary>"Best Selling" and "Most Popular" have a badge of their own.</summary>
    public string badgeName { get; } = badgeName;

    public string badgeImageId { get; } = badgeImageId;

    public int price { get; } = price;

    public string imageId { get; } = imageId;

    public string sku { get; } = sku;

    public IReadOnlyList<ShopItem> items { get; } = items;

    public string packageType { get; } = packageType;

    /// <summary>The attribution event of a purchase.</summary>
    public string adjustEventId { get; } = adjustEventId;

    public string packageName { get; } = packageName;

    /// <summary>The supporter kind that comes with the package, empty for none.</summary>
    public string support_type { get; } = support_type;

    public int count { get; } = count;

    public long offerStartTime { get; } = offerStartTime;

    public long offerEndTime { get; } = offerEndTime;

    /// <summary>Whether some item gives more than it shows.</summary>
    public bool IsPackageDiscounted() => items.Any(item => item.amount > item.displayAmount);

    public override string ToString() => $"{nameof(ShopPackage)} {id} ({packageName})";
}
