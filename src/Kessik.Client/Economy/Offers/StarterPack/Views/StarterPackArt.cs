using Kessik.Engine.Localization;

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

/// <summary>The art of each theme; it is expected to hold one for each of the five.</summary>
public sealed class StarterPackPackageArtRepository(params IReadOnlyList<StarterPackPackageArtConfig> starterPackPackageArtConfigs)
{
    public static StarterPackPackageArtRepository Shipped { get; } = new(
        Theme(StarterPackColorTheme.Purple, Tone.Special, Emblem.Gift),
        Theme(StarterPackColorTheme.Green, Tone.Confirm, Emblem.Gift),
        Theme(StarterPackColorTheme.Golden, Tone.Primary, Emblem.Crown),
        Theme(StarterPackColorTheme.Blue, Tone.Secondary, Emblem.Chest),
        Theme(StarterPackColorTheme.Grey, Tone.Quiet, Emblem.Gift));

    public IReadOnlyList<StarterPackPackageArtConfig> starterPackPackageArtConfigs { get; } = starterPackPackageArtConfigs;

    public StarterPackPackageArtConfig? GetConfigByTheme(StarterPackColorTheme theme) =>
        starterPackPackageArtConfigs.FirstOrDefault(config => config.ColorTheme == theme);

    /// <summary>The theme's art, or the grey art where the repository has none for it.</summary>
    public StarterPackPackageArtConfig ConfigOrGrey(StarterPackColorTheme theme) =>
        GetConfigByTheme(theme) ?? GetConfigByTheme(StarterPackColorTheme.Grey) ?? Shipped.GetConfigByTheme(StarterPackColorTheme.Grey)!;

    private static StarterPackPackageArtConfig Theme(StarterPackColorTheme theme, Tone tone, Emblem gift) => new(
        theme, tone, tone == Tone.Quiet ? Tone.Quiet : Tone.Plain, Glyph.Timer, Coat.Ink, tone, Coat.Ink, tone, tone, Coat.Ink,
        Tone.Danger, tone, gift, tone == Tone.Quiet ? Tone.Quiet : Tone.Danger, tone == Tone.Quiet ? Tone.Quiet : Tone.Primary);
}

public static class StarterPackStaticTexts
{
    public const string title_StarterPackInterAppReward = "جایزه در بازی های دیگر";

    public const string message_StarterPackInterAppReward =
        "جایزه دیگر بازی ها به همین شماره تماس تعلق میگیرد و تا قبل از خرید باید در آن بازی اکانت داشته باشید";

    public const string title_StarterPackReminderPackage = "فرصت رو از دست نده!";

    public const string message_StarterPackReminderPackage =
        "زمان زیادی برای خرید این پیشنهاد باقی نمونده. حواست باشه که از این فرصت خاص جا نمونی!";

    public const string Days = "روز", Hours = "ساعت", Minutes = "دقیقه", Toman = "تومان", Bought = "خریدی!", SoldOut = "تمام شد",
        Buy = "خرید", Detail = "جزئیات", Title = "بسته‌های شروع";

    /// <summary>The discount as a package's card and its detail popup write it.</summary>
    public static string DiscountText(StarterPackPackagePricing pricing) => Persian.Percent(pricing.GetDiscountPercentage());

    public static string RealPriceText(StarterPackPackagePricing pricing) => Persian.Number(pricing.GetRealPriceAmount());

    /// <summary>What is paid, with the toman's letter.</summary>
    public static string PriceText(StarterPackPackagePricing pricing) => Persian.Number(pricing.GetPrice()) + " ت";

    /// <summary>The time left in days, hours and minutes, two digits each.</summary>
    public static void ShowTimeLeft(TimeSpan remaining, Caption days, Caption hours, Caption minutes)
    {
        minutes.Text = Persian.Digits(remaining.Minutes.ToString("D2"));
        hours.Text = Persian.Digits(remaining.Hours.ToString("D2"));
        days.Text = Persian.Digits(((int)remaining.TotalDays).ToString("D2"));
    }
}
