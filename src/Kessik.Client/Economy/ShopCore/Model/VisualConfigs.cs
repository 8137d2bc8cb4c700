using Kessik.Client.Content.ShopItems.Model;

namespace Kessik.Client.Economy.ShopCore.Model;

/// <summary>Marks one entry of a package's visual configuration.</summary>
public interface VisualConfigAttribute;

/// <summary>The nested bag of how a package looks: pictures, colours and captions, looked up by class.</summary>
public sealed class VisualConfigsAttribute(List<VisualConfigAttribute> attributes) : ShopPackageAttribute
{
    /// <summary>Held as given, not copied.</summary>
    public readonly List<VisualConfigAttribute> attributes = attributes;

    /// <summary>The first entry that is a <typeparamref name="TAttribute"/>, or none; later entries of one class never count.</summary>
    public TAttribute? GetAttribute<TAttribute>() where TAttribute : class =>
        AttributeBag.Find<TAttribute, VisualConfigAttribute>(attributes);

    public bool HasAttribute<TAttribute>() where TAttribute : class => GetAttribute<TAttribute>() is not null;
}

// Colours and captions of the package's texts.

public sealed class PackageNameFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

public sealed class PackageTurnFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

public sealed class LimitedTimerFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

/// <summary>The picture behind the turn counter.</summary>
public sealed class PackageRotationTurnBackgroundAttribute(string url) : VisualConfigAttribute
{
    public string Url { get; } = url;
}

/// <summary>The icon of the turn counter.</summary>
public sealed class PackageRotationTurnIconAttribute(string url) : VisualConfigAttribute
{
    public string Url { get; } = url;
}

/// <summary>The picture behind the limited offer's timer.</summary>
public sealed class TimerBackgroundConfig(string imageUrl) : VisualConfigAttribute
{
    public string ImageUrl { get; } = imageUrl;
}

/// <summary>The timer's captions in each of its states.</summary>
public sealed class TimerTitlesAttribute(
    string visibleUntilNextStateText,
    string offerStartTimerTitle,
    string remainingTimeTillNextOfferTitle,
    string offerPreviewTimerText) : VisualConfigAttribute
{
    /// <summary>Shown until the timer's next state.</summary>
    public string VisibleUntilNextStateText { get; } = visibleUntilNextStateText;

    /// <summary>The title while a turn runs.</summary>
    public string OfferStartTimerTitle { get; } = offerStartTimerTitle;

    /// <summary>The title while the next turn is awaited.</summary>
    public string RemainingTimeTillNextOfferTitle { get; } = remainingTimeTillNextOfferTitle;

    /// <summary>Shown before the offer opens.</summary>
    public string OfferPreviewTimerText { get; } = offerPreviewTimerText;
}

/// <summary>The captions of the remaining-count line, and whether it takes the place of the running offer's title.</summary>
public sealed class RemainingCountConfig(string remainingCountText, string limitedRemainingCountText, bool shouldReplaceActiveOfferTitle)
    : VisualConfigAttribute
{
    public string RemainingCountText { get; } = remainingCountText;

    public string LimitedRemainingCountText { get; } = limitedRemainingCountText;

    public bool ShouldReplaceActiveOfferTitle { get; } = shouldReplaceActiveOfferTitle;
}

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

// The same parts as the preview popup shows them.

public sealed class PreviewLimitedTimerFontColorAttribute(PackageColor fontColor) : VisualConfigAttribute
{
    public PackageColor FontColor { get; } = fontColor;
}

/// <summary>The picture behind the turn counter in the preview.</summary>
public sealed class PreviewPackageRotationTurnBackgroundAttribute(string url) : VisualConfigAttribute
{
    public string Url { get; } = url;
}

/// <summary>The preview popup's background.</summary>
public sealed class PackagePreviewPopupBackgroundImageVisualAttribute(string backgroundImageUrl) : VisualConfigAttribute
{
    public string BackgroundImageUrl { get; } = backgroundImageUrl;
}

/// <summary>The picture behind the limited offer's timer in the preview.</summary>
public sealed class PreviewTimerBackgroundConfig(string imageUrl) : VisualConfigAttribute
{
    public string ImageUrl { get; } = imageUrl;
}
