namespace Kessik.Client.Economy.Shop.Presenters;

/// <summary>The texts of the result dialogs, where the server's shop configuration has none.</summary>
public static class PurchaseResultTexts
{
    private static readonly MockedTextProvider Table = new();

    private static readonly Dictionary<string, string> Own = new(StringComparer.OrdinalIgnoreCase)
    {
        ["gifted_player_already_have_item_title"] = "پیام سیستم",
        ["gifted_player_already_have_item_description"] = "این بازیکن این بسته را دارد",
        ["gifted_player_already_have_item_confirm"] = "تأیید",
    };

    /// <summary>The server's text for the key, else the shop's own.</summary>
    public static string Of(TextProvider textProvider, string key) =>
        textProvider.GetText(key) is { Length: > 0 } text ? text
        : Table.GetText(key) is { Length: > 0 } fallback ? fallback
        : Own.GetValueOrDefault(key) ?? "";
}
