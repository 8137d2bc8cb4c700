namespace Kessik.Client.Economy.ShopCore.Model;

// Pictures of the package's parts, by address (the advert icon by its identifier), and the supporter badge's visibility.

/// <summary>The icon of an advert price.</summary>
public sealed class AdsImageVisualAttribute(string adsImageAsset) : VisualConfigAttribute
{
    public string AdsImageAsset { get; } = adsImageAsset;
}

/// <summary>The currency icon on the purchase button.</summary>
public sealed class CurrencyImageVisualAttribute(string currencyImageUrl) : VisualConfigAttribute
{
    public string CurrencyImageUrl { get; } = currencyImageUrl;
}

public sealed class DiscountBadgeImageVisualAttribute(string discountBadgeImageUrl) : VisualConfigAttribute
{
    public string DiscountBadgeImageUrl { get; } = discountBadgeImageUrl;
}

public sealed class InfoButtonVisualAttribute(string infoButtonUrl) : VisualConfigAttribute
{
    public string InfoButtonUrl { get; } = infoButtonUrl;
}

/// <summary>The background of a lent item's timer banner.</summary>
public sealed class LoanTimerBannerBackgroundConfig(string bannerBackgroundUrl) : VisualConfigAttribute
{
    public string BannerBackgroundUrl { get; } = bannerBackgroundUrl;
}

/// <summary>The icon of a lent item's timer.</summary>
public sealed class LoanTimerIconConfig(string iconUrl) : VisualConfigAttribute
{
    public string IconUrl { get; } = iconUrl;
}

/// <summary>The card's background.</summary>
public sealed class PackageBackgroundImageVisualAttribute(string backgroundImageUrl) : VisualConfigAttribute
{
    public string BackgroundImageUrl { get; } = backgroundImageUrl;
}

public sealed class PurchaseButtonBackgroundImageVisualAttribute(string backgroundImageUrl) : VisualConfigAttribute
{
    public string BackgroundImageUrl { get; } = backgroundImageUrl;
}

public sealed class SoldOutBannerAttribute(string bannerImageUrl) : VisualConfigAttribute
{
    public string BannerImageUrl { get; } = bannerImageUrl;
}

public sealed class SupporterBadgeVisibilityStatusAttribute(bool isSupporterBadgeVisible) : VisualConfigAttribute
{
    public bool IsSupporterBadgeVisible { get; } = isSupporterBadgeVisible;
}
