/*
 * Describes what an item grants and the unit it is counted in. The attributes adapter picks a
 * branch by the granted thing's Type, then uses its Name as the identifier.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public sealed class ItemCurrencyUnitDto
{
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

/// <summary>What an item grants; its <c>Type</c> is the kind: 0 currency, 1 avatar, 2 sticker, 3 coupon, 4 chair, 5 table item.</summary>
public sealed class ReceiveItemCurrencyDto
{
    /// <summary>
    /// Read only for kind 0, where it must match a currency factory key exactly.
    /// </summary>
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; }
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    /// <summary>
    /// Supplies the visual slug for asset kinds only; currencies and coupons do not use it.
    /// </summary>
    [JsonProperty("image")] public ReceiveItemCurrencyImage? Image { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class ReceiveItemCurrencyImage
{
    [JsonProperty("id")] public string? Id { get; set; }
}
