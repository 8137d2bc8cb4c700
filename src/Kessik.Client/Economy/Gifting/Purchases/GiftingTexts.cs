/*
 * Supplies the wording of the gift confirmation dialog and the not-giftable label. Of takes the
 * provider's text if it is non-empty, else looks the key up in Own, ignoring case, and yields an
 * empty string for a key in neither.
 */
using Kessik.Client.Economy.Shop;

namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>The gifting texts, where the server's shop configuration has none.</summary>
public static class GiftingTexts
{
    public const string ConfirmTitle = "gifting_confirm_title";
    /// <summary>
    /// GiftingPurchaseConfirmerImplementation swaps {0} for the friend's name by plain replacement,
    /// so a text without it names nobody.
    /// </summary>
    public const string ConfirmDescription = "gifting_confirm_description";
    public const string ConfirmAccept = "gifting_confirm_accept";
    public const string ConfirmDecline = "gifting_confirm_decline";

    private static readonly Dictionary<string, string> Own = new(StringComparer.OrdinalIgnoreCase)
    {
        [ConfirmTitle] = "هدیه به دوست",
        [ConfirmDescription] = "این بسته را برای «{0}» می‌خری؟ بهایش از کیف تو برداشته می‌شود.",
        [ConfirmAccept] = "بفرست",
        [ConfirmDecline] = "نه",
        [ShopCore.PurchaseButtons.PurchaseButtonPresenterBase.NotGiftableTextKey] = "هدیه نمی‌شود",
    };

    /// <summary>The server's text for the key, else the game's own.</summary>
    public static string Of(TextProvider textProvider, string key) =>
        textProvider.GetText(key) is { Length: > 0 } text ? text : Own.GetValueOrDefault(key) ?? "";
}
