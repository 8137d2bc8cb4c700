/*
 * Maps one shop package from the server's JSON, together with its corner badge.
 * InGameShopPackageDto holds a list of these for the in-match shop, and each package holds its
 * price unit, its look and the items it grants. The classes only carry data: nothing here checks
 * prices or fills in missing parts, so a reader must allow for null in the optional ones.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Player.Data.Shop;

/// <summary>A shop package as the server describes it. <c>Price</c> is a discount when it is below <c>DisplayPrice</c>.</summary>
public sealed class ShopPackageDto
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("badge")] public ShopPackageBadge? Badge { get; set; }
    [JsonProperty("price")] public double Price { get; set; }
    [JsonProperty("discount")] public double Discount { get; set; }
    /// <summary>
    /// The amount that Price is measured against: 80 against 100 is a discount, 100 against 100 is
    /// none.
    /// </summary>
    [JsonProperty("display_price")] public double DisplayPrice { get; set; }
    [JsonProperty("type_display_value")] public string? TypeDisplayValue { get; set; } = "";
    [JsonProperty("theme_override")] public CurrencyThemeOverrideDto? ThemeOverrideDto { get; set; }
    [JsonProperty("section")] public string? Section { get; set; }
    [JsonProperty("price_unit")] public CurrencyUnit? PriceUnit { get; set; }
    /// <summary>
    /// Starts as an empty list that Json.NET fills, so a package whose JSON lacks the key can still
    /// be looped over.
    /// </summary>
    [JsonProperty("items")] public List<ShopPackageItemDto> Items { get; set; } = [];
    [JsonProperty("name")] public string? Name { get; set; } = "";
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("image")] public CurrencyImage? currencyImage { get; set; }
    [JsonProperty("sku")] public string? Sku { get; set; } = "";
    [JsonProperty("giftable")] public bool IsGiftable { get; set; }
    /// <summary>
    /// Null means that the server did not state a count, which stays distinct from 0. Priority is a
    /// plain int, so there a missing key and 0 look alike.
    /// </summary>
    [JsonProperty("count")] public int? Count { get; set; }
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("support_type")] public string? SupportType { get; set; }
}

/// <summary>A corner badge. Its key "image" holds the text, not a picture.</summary>
public sealed class ShopPackageBadge
{
    [JsonProperty("id")] public int Id { get; set; }
    /// <summary>
    /// The text sits one level down: {"image": {"badge_text": "New"}} gives "New" in
    /// config.BadgeText. The picture's address is in ImageUrl.
    /// </summary>
    [JsonProperty("image")] public ShopPackageBadgeConfig? config { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
}

public sealed class ShopPackageBadgeConfig
{
    [JsonProperty("badge_text")] public string? BadgeText { get; set; }
}
