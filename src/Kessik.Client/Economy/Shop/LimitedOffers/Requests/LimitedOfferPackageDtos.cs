using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

// The limited offers as the server describes them. A key that is missing leaves its property empty; only "fa" of a language
// map is read.

public sealed class LimitedOfferShopPackagesDto
{
    public List<LimitedOfferShopPackageDto> ShopPackages { get; set; } = [];
}

public sealed class OfferTurn
{
    [JsonProperty("total_offers")] public int? TotalTurn { get; set; }
    [JsonProperty("turn")] public int? Turn { get; set; }
}

public sealed class BadgeDto
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("image")] public BadgeVisualConfigDto? BadgeVisualConfigDto { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class BadgeVisualConfigDto
{
    [JsonProperty("badge_text")] public string? BadgeText { get; set; }
}

/// <summary>What an offer is paid in: <c>MonetaryType</c> "real" is money, "in_app" the game's coins and gems.</summary>
public sealed class PriceUnitDto
{
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; }
    [JsonProperty("type")] public int? Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}
