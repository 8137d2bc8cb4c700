/*
 * Holds the starter pack's Persian wording and writes its prices, discounts and countdown, so that
 * its views word them alike. The price methods take a number from the package's pricing and pass
 * it through Persian, while ShowTimeLeft writes straight into captions that the caller owns.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Offers;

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

    /// <summary>
    /// The old price without a currency sign; the package's card shows it only when the pricing has
    /// a discount.
    /// </summary>
    public static string RealPriceText(StarterPackPackagePricing pricing) => Persian.Number(pricing.GetRealPriceAmount());

    /// <summary>What is paid, with the toman's letter.</summary>
    public static string PriceText(StarterPackPackagePricing pricing) => Persian.Number(pricing.GetPrice()) + " ت";

    /// <summary>The time left in days, hours and minutes, two digits each.</summary>
    public static void ShowTimeLeft(TimeSpan remaining, Caption days, Caption hours, Caption minutes)
    {
        // Minutes and Hours are what remains beside the larger units, and seconds are dropped: 1
        // day, 2 hours, 5 minutes and 59 seconds gives 01, 02 and 05, and the last 59 seconds show
        // 00 in all three.
        minutes.Text = Persian.Digits(remaining.Minutes.ToString("D2"));
        hours.Text = Persian.Digits(remaining.Hours.ToString("D2"));
        // D2 pads but does not cut, so 100 days are written with three digits.
        days.Text = Persian.Digits(((int)remaining.TotalDays).ToString("D2"));
    }
}
