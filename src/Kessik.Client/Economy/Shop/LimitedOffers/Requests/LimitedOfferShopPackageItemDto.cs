/*
 * Describes one entry of a package's items. The attributes adapter needs the currency and the
 * amount, and adds loan, picture and frame attributes when their data is there.
 */
using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

/// <summary>One thing that an offer grants; a loan has a <c>PossessionDuration</c> such as "3 12:00:00" or "06:00:00".</summary>
public sealed class LimitedOfferShopPackageItemDto
{
    [JsonProperty("currency")] public ReceiveItemCurrencyDto? ReceiveItemCurrencyDto { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("amount")] public int? Amount { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    /// <summary>
    /// Its "fa" entry overrides the theme's frame, amount background and outline colour, each
    /// separately.
    /// </summary>
    [JsonProperty("client_content_config")] public LocalizedItemConfigDto? ClientContentConfig { get; set; }
    [JsonProperty("possession_duration")] public string? PossessionDuration { get; set; }
    /// <summary>
    /// Sets the order within the package, lowest first and null before the rest.
    /// </summary>
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("price")] public double Price { get; set; }
    [JsonProperty("display_amount")] public double DisplayAmount { get; set; }
    [JsonProperty("display_price")] public double DisplayPrice { get; set; }
    [JsonProperty("display_discount")] public double DisplayDiscount { get; set; }
    [JsonProperty("unit")] public ItemCurrencyUnitDto? ItemCurrencyUnitDto { get; set; }
}
