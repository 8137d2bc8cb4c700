using System.Globalization;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>Turns an advanced limited offer's package into the older shop's package, so the older page buys and shows it alike.</summary>
public static class AdvancedOfferShopPackageAdapter
{
    public static ShopPackage ToShopPackage(AdvancedOfferShopPackage advancedPackage)
    {
        ArgumentNullException.ThrowIfNull(advancedPackage);
        var items = (advancedPackage.Items ?? []).Select(item => new ShopItem(
            item.Amount, item.DisplayAmount, item.Currency?.Image?.Id!, item.Name ?? "", ConvertToCurrencyType(item.Currency))).ToList();
        var imageId = "";
        if (advancedPackage.Items is [{ Currency.Image.Id: { } id }, ..])
            imageId = id;
        else
            Log.Error($"could not fetch image id: the first item of the offer {advancedPackage.Id} has no picture");

        return new(
            advancedPackage.Id, advancedPackage.Priority.ToString(CultureInfo.InvariantCulture), advancedPackage.Badge ?? "", "",
            (int)advancedPackage.DisplayPrice, imageId, advancedPackage.Sku ?? "", items, advancedPackage.TypeDisplayValue ?? "",
            advancedPackage.AdjustEventId ?? "", advancedPackage.Name ?? "", advancedPackage.support_type ?? "",
            advancedPackage.Count ?? -1, UnixMilliseconds(advancedPackage.StartTime), UnixMilliseconds(advancedPackage.ExpiredAt));
    }

    /// <summary>The currency type of the same name in any letter case, and Other for any other name or none.</summary>
    public static CurrencyType ConvertToCurrencyType(Currency? offerItemCurrency) =>
        offerItemCurrency?.Name is { Length: > 0 } name && !int.TryParse(name, out _)
        && Enum.TryParse<CurrencyType>(name, ignoreCase: true, out var type) && Enum.IsDefined(type)
            ? type
            : CurrencyType.Other;

    /// <summary>A date-time text as Unix milliseconds; one without a zone is the device's local time; none or unreadable is 0.</summary>
    private static long UnixMilliseconds(string? text) =>
        !string.IsNullOrEmpty(text) && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at)
            ? at.ToUnixTimeMilliseconds()
            : 0;
}
