/*
 * Answers text lookups from a fixed table of Persian shop texts held in memory, without any
 * request. GetText ignores the letter case of the identifier and gives an empty string for one
 * that the table lacks, so a missing entry shows up as a blank label and not as an exception.
 */
namespace Kessik.Client.Economy.Shop;

/// <summary>The texts that the shop shows when the server has sent none.</summary>
public sealed class MockedTextProvider : TextProvider
{
    /// <summary>
    /// Shared by all instances and only read after it is filled. The indexer form of the
    /// initializer lets a later entry replace an earlier one with the same key, and keys that
    /// differ only in case count as the same: adding "gem_item_amount_text" would silently
    /// overwrite "Gem_Item_Amount_Text".
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Gem_Item_Amount_Text"] = "الماس",
        ["Coin_Item_Amount_Text"] = "سکه",
        ["Coupon_Item_Amount_Text"] = "عدد",
        ["free_currency_text"] = "رایگان",
        ["Watch_Ads_currency_text"] = "رایگان: ",
        ["tooman_currency_type_text"] = "ت",
        ["remaining_count_text"] = "عدد باقی مانده!",
        ["limited_remaining_count_text"] = "به تعداد محدود",
        ["offer_turn_is_finished_text"] = "به فروشگاه سر بزن!",
        ["bought_package_text"] = "خریداری شده",
        ["avatar_section_title"] = "آواتار های چرخشی",
        ["sticker_section_title"] = "آواتار های چرخشی",
        ["coupon_section_title"] = "آواتار های چرخشی",
        ["insufficient_coin_title"] = "پیام سیستم",
        ["insufficient_coin_description"] = "شما سکه کافی برای خرید ندارید!",
        ["insufficient_coin_confirm"] = "فروشگاه",
        ["insufficient_gem_title"] = "پیام سیستم",
        ["insufficient_gem_description"] = "شما الماس کافی برای خرید ندارید!",
        ["insufficient_gem_confirm"] = "فروشگاه",
        ["out_of_stock_title"] = "پیام سیستم",
        ["out_of_stock_description"] = "موجودی این بسته تمام شده است",
        ["out_of_stock_confirm"] = "تایید",
        ["package_expired_title"] = "پیام سیستم",
        ["package_expired_description"] = "زمان خرید این بسته تمام شده است",
        ["package_expired_confirm"] = "تایید",
        ["package_coming_soon_title"] = "پیام سیستم",
        ["package_coming_soon_description"] = "این بسته به زودی به فروشگاه اضافه خواهد شد",
        ["package_coming_soon_confirm"] = "تایید",
        ["usage_limit_title"] = "پیام سیستم",
        ["usage_limit_description"] = "شما به محدودیت خرید این بسته رسیده اید",
        ["usage_limit_confirm"] = "تایید",
        ["unknown_failure_title"] = "پیام سیستم",
        ["unknown_failure_description"] = "خرید شما با خطا مواجه شد",
        ["unknown_failure_confirm"] = "تایید",
        ["purchase_was_successful_header"] = "پیام سیستم",
        ["purchase_was_successful_description"] = "خرید شما با موفقیت انجام شد",
        ["purchase_was_successful_confirm"] = "تایید",
        ["in_game_shop_popup_title_text"] = "فروشگاه",
        ["in_game_shop_popup_description_text"] = "همین الان بسته ای که میخوای رو بخر!!!!",
    };

    /// <summary>
    /// "COIN_ITEM_AMOUNT_TEXT" finds the coin text, while "coin_text" gives "". A null identifier
    /// throws, as the dictionary takes no null key.
    /// </summary>
    public string GetText(string identifier) => Texts.GetValueOrDefault(identifier) ?? "";
}
