/*
 * Maps one item of a shop package from JSON: what it is, how much of it, how to show it and, for a
 * loan, how long it lasts. The amounts and prices meant for display have their own members beside
 * the plain ones, so a change to one does not carry over to the other. The frame settings hang
 * below the item by language code.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Player.Data.Shop;

/// <summary>One thing that a package grants. A loan has a <c>PossessionDuration</c>: "3 12:00:00" or "06:00:00".</summary>
public sealed class ShopPackageItemDto
{
    /// <summary>
    /// Starts as a blank unit, so when the key is absent Currency.Type reads as 0 rather than
    /// failing on null.
    /// </summary>
    [JsonProperty("currency")] public CurrencyUnit Currency { get; set; } = new();
    [JsonProperty("name")] public string? Name { get; set; } = "";
    [JsonProperty("amount")] public int Amount { get; set; }
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("price")] public double Price { get; set; }
    [JsonProperty("display_amount")] public double DisplayAmount { get; set; }
    [JsonProperty("display_price")] public double DisplayPrice { get; set; }
    [JsonProperty("display_discount")] public double DisplayDiscount { get; set; }
    [JsonProperty("priority")] public int? Priority { get; set; }
    [JsonProperty("unit")] public ShopPackageUnit? Unit { get; set; }
    [JsonProperty("image")] public PackageImage? Image { get; set; }
    [JsonProperty("client_content_config")] public LocalizedItemConfigDto? ClientContentConfig { get; set; }
    /// <summary>
    /// "3 12:00:00" is 3 days and 12 hours, 84 hours in all. TimeSpan writes a dot after the days,
    /// so the form with a space needs its own parsing before it becomes a TimeSpan.
    /// </summary>
    [JsonProperty("possession_duration")] public string? PossessionDuration { get; set; }
}

public sealed class PackageImage
{
    [JsonProperty("id")] public string? Id { get; set; } = "";
}

/// <summary>An item's frame, by language code.</summary>
public sealed class LocalizedItemConfigDto
{
    /// <summary>
    /// Both the map and the config under a language may be null, so check each before reading a
    /// frame.
    /// </summary>
    [JsonProperty("languages")] public Dictionary<string, ItemConfigDto?>? LocalizedItemConfig { get; set; }
}

public sealed class ItemConfigDto
{
    [JsonProperty("item_frame_background_url")] public string? ItemFrameBackgroundUrl { get; set; }
    [JsonProperty("presentation_type")] public string? PresentationType { get; set; }
    [JsonProperty("item_amount_background_image_url")] public string? ItemAmountBackgroundImageUrl { get; set; }
    [JsonProperty("package_amount_text_outline_color")] public string? PackageAmountTextOutlineColor { get; set; }
}
