namespace Kessik.Client.Economy.Shop.Page;

/// <summary>The page's own texts, shown where the server's configuration has none: before it loads, or when it failed to.</summary>
public static class ShopPageTexts
{
    private static readonly Dictionary<string, string> Texts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["server_connection_failure_title"] = "فروشگاه باز نشد",
        ["server_connection_failure_description"] = "به سرور وصل نشدیم. کمی بعد دوباره فروشگاه را باز کن.",
        ["server_connection_failure_confirm"] = "باشه",
        ["avatar_section_title"] = "آواتارهای امروز",
        ["sticker_section_title"] = "استیکرهای امروز",
        ["coupon_section_title"] = "کوپن‌های امروز",
        ["decorative_section_title"] = "تزئینات امروز",
        ["table_item_section_title"] = "وسایل میز امروز",
    };

    /// <summary>Ours for the key; none for a key we have no text of.</summary>
    public static string Fallback(string key) => Texts.GetValueOrDefault(key) ?? "";

    /// <summary>The server's text for the key, or ours while it sends none.</summary>
    public static string Of(TextProvider textProvider, string key) => textProvider.GetText(key) is { Length: > 0 } text ? text : Fallback(key);
}
