using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

// What a package carries besides its visuals. Only the members with a setter change after the package is built.

public sealed class ShopPackageIdAttribute(int id) : ShopPackageAttribute
{
    public int Id { get; } = id;
}

public sealed class ShopPackageNameAttribute(string name) : ShopPackageAttribute
{
    public string Name { get; } = name;
}

/// <summary>The store's product id; only packages priced in money have one.</summary>
public sealed class ShopPackageSkuAttribute(string sku) : ShopPackageAttribute
{
    public string Sku { get; } = sku;
}

/// <summary>The price on the purchase button, and the one the purchase is paid with. Without it a package has no button.</summary>
public sealed class ShopPackagePurchaseButtonAttribute(Cost cost) : ShopPackageAttribute
{
    public Cost Cost { get; } = cost;
}

/// <summary>The lower price after a discount, shown beside the listed one.</summary>
public sealed class ShopPackageDiscountedCostAttribute(Cost cost) : ShopPackageAttribute
{
    public Cost Cost { get; } = cost;
}

/// <summary>The package's contents, in the order they are shown.</summary>
public sealed class ShopPackageItemsAttribute(List<ShopPackageItem> items) : ShopPackageAttribute
{
    public List<ShopPackageItem> Items { get; } = items;
}

/// <summary>The same contents with their amounts before the bonus.</summary>
public sealed class ShopPackageWithBonusItemsAttribute(List<ShopPackageItem> items) : ShopPackageAttribute
{
    public List<ShopPackageItem> Items { get; } = items;
}

/// <summary>The corner badge: the server's badge id as decimal text, its caption and its picture.</summary>
public sealed class ShopPackageBadgeAttribute(string badgeIdentifier, string badgeText, string badgeImageUrl) : ShopPackageAttribute
{
    public string BadgeIdentifier { get; } = badgeIdentifier;

    public string BadgeText { get; } = badgeText;

    public string BadgeImageUrl { get; } = badgeImageUrl;
}

/// <summary>The key under which the package's notification dot is remembered as seen.</summary>
public sealed class ShopPackageNotificationAttribute(string notificationIdentifier) : ShopPackageAttribute
{
    public string NotificationIdentifier { get; } = notificationIdentifier;
}

/// <summary>The supporter tier that buying the package grants.</summary>
public sealed class ShopPackageSupporterAttribute(string supporterType) : ShopPackageAttribute
{
    public string SupporterType { get; } = supporterType;
}

public sealed class GiftibiltyShopPackageAttribute(bool isGiftable) : ShopPackageAttribute
{
    public bool IsGiftable { get; set; } = isGiftable;
}

/// <summary>The title and body of the package's info popup.</summary>
public sealed class ShopPackageInfoAttribute(string packageInfoHeader, string packageInfoDescription) : ShopPackageAttribute
{
    public string PackageInfoDescription { get; } = packageInfoDescription;

    public string PackageInfoHeader { get; } = packageInfoHeader;
}

/// <summary>
/// How many more of a limited offer may be sold in all, and how many more this player may buy. The purchase buttons lower
/// both after each purchase.
/// </summary>
public sealed class PlayerPurchasesAttribute(int totalPurchaseLimitCount, int playerPurchasedLimitCount) : ShopPackageAttribute
{
    public int TotalPurchaseLimitCount = totalPurchaseLimitCount;

    public int PlayerPurchasedLimitCount = playerPurchasedLimitCount;
}
