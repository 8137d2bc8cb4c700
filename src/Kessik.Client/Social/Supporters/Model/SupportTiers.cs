using System.Globalization;
using Kessik.Client.Ports;

namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The lookups by tier that the callers make of the reference data.</summary>
public static class SupportTiers
{
    /// <summary>The longest motto of a tier that the configuration gives no limit.</summary>
    public const int DefaultMottoLimit = 80;

    /// <summary>The longest motto of a tier, as the submit panel takes it: the configuration's limit, else the default.</summary>
    public static int MottoLimitOf(this SupportBaseDataContainer data, int tier) =>
        data.GetSupportTiersCharLimit() is { } limits && limits.TryGetValue(tier.ToString(CultureInfo.InvariantCulture), out var limit)
            ? limit
            : DefaultMottoLimit;

    public static string? TierLabelOf(this SupportBaseDataContainer data, int tier) =>
        data.GetSupportTiersTranslates()?.GetValueOrDefault(tier.ToString(CultureInfo.InvariantCulture));

    public static string? PurchaseLabelOf(this SupportBaseDataContainer data, string purchaseType) =>
        data.GetPurchaseTypesTranslates()?.GetValueOrDefault(purchaseType);
}
