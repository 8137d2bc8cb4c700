/*
 * Holds one package of the server's JSON list under the names given in the attributes.
 * StarterPackDataGetterResponse reads the list into these objects, and StarterPackDataAdapter
 * turns them into the game's own packages, checking and defaulting values there rather than here.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Economy.Offers;

/// <summary>One starter package as the server sends it. Only some of its members are read.</summary>
public sealed class StarterPackDto
{
    [JsonProperty("id")] public int Id { get; set; }

    /// <summary>
    /// Nullable here but required by the adapter, which takes the banner text from its image and
    /// throws when either is missing.
    /// </summary>
    [JsonProperty("badge")] public BadgeDto? Badge { get; set; }

    /// <summary>Seconds left of this package.</summary>
    [JsonProperty("remaining_time")] public long RemainingTime { get; set; }

    /// <summary>The price before the discount.</summary>
    [JsonProperty("price")] public float Price { get; set; }

    /// <summary>A fraction: 0.3 is 30 %; none at 0 or below.</summary>
    [JsonProperty("discount")] public double discount { get; set; }

    /// <summary>
    /// Whole units, passed on as sent; it is not worked out from price and discount.
    /// </summary>
    [JsonProperty("final_price")] public int finalPrice { get; set; }

    [JsonProperty("start_time")] public string? StartTime { get; set; }

    [JsonProperty("type_display_value")] public string? TypeDisplayValue { get; set; }

    [JsonProperty("has_supporter")] public bool HasSupporter { get; set; }

    /// <summary>
    /// Empty when the server leaves the member out, which gives a package without cards.
    /// </summary>
    [JsonProperty("items")] public List<StarterPackItemDto> Items { get; set; } = [];

    [JsonProperty("has_bought")] public bool HasBought { get; set; }

    [JsonProperty("uuid")] public string? Uuid { get; set; }

    /// <summary>
    /// The default covers only an absent member. An explicit null can still arrive, which is why
    /// the adapter adds its own fallback, as it does for the SKU.
    /// </summary>
    [JsonProperty("name")] public string Name { get; set; } = "";

    [JsonProperty("priority")] public int Priority { get; set; }

    [JsonProperty("one_off")] public bool OneOff { get; set; }

    /// <summary>
    /// Kept as a raw token, so no fixed shape is demanded of it.
    /// </summary>
    [JsonProperty("image")] public JToken? Image { get; set; }

    [JsonProperty("image_url")] public string? ImageUrl { get; set; }

    [JsonProperty("adjust_event_id")] public string? AdjustEventId { get; set; }

    [JsonProperty("support_type")] public string? SupportType { get; set; }

    [JsonProperty("type")] public int Type { get; set; }

    [JsonProperty("sku")] public string Sku { get; set; } = "";

    /// <summary>
    /// The image address of the banner about other games; null becomes empty, and the popup then
    /// shows no banner.
    /// </summary>
    [JsonProperty("inter_app_banner")] public string? interAppBanner { get; set; }

    /// <summary>
    /// Not the text on the popup's chip, which comes from the badge's image.
    /// </summary>
    [JsonProperty("bannerText")] public string? bannerText { get; set; }

    [JsonProperty("count")] public int? Count { get; set; }

    [JsonProperty("cohort")] public int Cohort { get; set; }

    [JsonProperty("market")] public List<int>? Market { get; set; }

    [JsonProperty("season_pass_plans")] public List<JToken>? SeasonPassPlans { get; set; }

    /// <summary>
    /// Carries the colour theme and the banner's link. Without it the theme is Grey and the link
    /// empty.
    /// </summary>
    [JsonProperty("config")] public StarterPackConfig? Config { get; set; }
}
