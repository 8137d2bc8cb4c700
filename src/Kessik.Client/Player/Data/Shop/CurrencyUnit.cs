/*
 * Maps the unit of a price or item in the shop's JSON. ShopPackageDto and ShopPackageItemDto use
 * the base class for price and currency, while an item's own unit is the derived class, which adds
 * ids and an active flag.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Player.Data.Shop;

/// <summary>What a price is paid in, or what an item is. <c>MonetaryType</c> is "real" or "in_app".</summary>
public class CurrencyUnit
{
    /// <summary>
    /// The empty string stands only when the key is absent; under Json.NET's default settings an
    /// explicit null overwrites it.
    /// </summary>
    [JsonProperty("monetary_type")] public string? MonetaryType { get; set; } = "";
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; } = "";
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("image")] public CurrencyImage? Image { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("secondary_type")] public string? SecondaryType { get; set; }
}

public sealed class CurrencyImage
{
    /// <summary>
    /// With no JsonProperty, Json.NET matches the member name without regard to case, so "id" fills
    /// it too.
    /// </summary>
    public string? Id { get; set; }
}

public sealed class ShopPackageUnit : CurrencyUnit
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("uuid")] public string? Uuid { get; set; } = "";
    [JsonProperty("is_active")] public bool IsActive { get; set; }
}
