/*
 * Holds the package inside a limited offer as Newtonsoft.Json reads it: price, items, texts and
 * look. LimitedOfferShopPackageModelAdapter sorts and filters by it, and
 * LimitedOfferShopPackageAttributesAdapter turns the rest into attributes.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public sealed class AdvancedOfferShopPackageDto
{
    [JsonProperty("id")] public int? Id { get; set; }
    [JsonProperty("badge")] public BadgeDto? BadgeDto { get; set; }
    [JsonProperty("price")] public double Price { get; set; }
    [JsonProperty("discount")] public double Discount { get; set; }
    /// <summary>
    /// A missing key leaves 0, which CreateCost turns into a FreeCost.
    /// </summary>
    [JsonProperty("display_price")] public double DisplayPrice { get; set; }
    [JsonProperty("type_display_value")] public string? TypeDisplayValue { get; set; }
    /// <summary>
    /// Null is an error that drops the offer; a value other than AdvancedOfferType skips it without
    /// a log line.
    /// </summary>
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("theme_override")] public ThemeOverrideDto? ThemeOverrideDto { get; set; }
    [JsonProperty("section")] public string? Section { get; set; }
    [JsonProperty("price_unit")] public PriceUnitDto? PriceUnitDto { get; set; }
    [JsonProperty("items")] public List<LimitedOfferShopPackageItemDto>? Items { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("count")] public int? Count { get; set; }
    /// <summary>
    /// Offers without a priority sort before those with one.
    /// </summary>
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("image")] public Dictionary<string, PackageVisualConfigDto?>? LocalizedLimitedOfferPackageConfig { get; set; }
    [JsonProperty("sku")] public string? Sku { get; set; }
    [JsonProperty("giftable")] public bool IsGiftable { get; set; }
    [JsonProperty("support_type")] public string? SupportType { get; set; }
}
