namespace Kessik.Client.Economy.Offers;

/// <summary>
/// How a starter package looks in one theme: the tones of its texts and of the kit's pieces that stand for its pictures (the
/// card, its hollow, the timer's pane, the line across the old price, the banner, the gift, the discount and the button).
/// </summary>
public sealed record StarterPackPackageArtConfig(
    StarterPackColorTheme ColorTheme,
    Tone TimerFontMaterial,
    Tone RealPriceSectionFontMaterial,
    Symbol TimerIcon,
    Coat TimerDetailBackground,
    Tone PackageBackground,
    Coat PackageItemContainer,
    Tone DetailPopupBackground,
    Tone DetailPopupItemsBackground,
    Coat TimerDetailInfoPopupBackground,
    Tone LineOnPriceSprite,
    Tone BannerLineSprite,
    Emblem GiftBoxSprite,
    Tone DiscountBackgroundSprite,
    Tone PurchaseButtonSprite);
