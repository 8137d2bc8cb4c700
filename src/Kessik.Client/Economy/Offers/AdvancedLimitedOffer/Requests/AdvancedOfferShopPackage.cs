/*
 * Holds what one offer sells, as OfferJson reads it from the server's JSON: prices, items, texts
 * and markets. GetAllAdvancedLimitedOffersResponse looks at Market to decide whether the offer is
 * kept. Times stay text, and members that the JSON leaves out or sets to null keep their defaults.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class AdvancedOfferShopPackage
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("badge")] public string? Badge { get; set; }
    [JsonProperty("price")] public float Price { get; set; }
    [JsonProperty("discount")] public float Discount { get; set; }
    [JsonProperty("display_price")] public float DisplayPrice { get; set; }
    [JsonProperty("expired_at")] public string? ExpiredAt { get; set; }
    [JsonProperty("start_time")] public string? StartTime { get; set; }
    [JsonProperty("type_display_value")] public string? TypeDisplayValue { get; set; }
    [JsonProperty("support_type")] public string? support_type { get; set; }
    [JsonProperty("items")] public List<OfferItem>? Items { get; set; }
    [JsonProperty("uuid")] public string? Uuid { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("one_off")] public bool OneOff { get; set; }

    /// <summary>The card's look, texts and limits.</summary>
    [JsonProperty("image")] public ALOModel? AloModel { get; set; }

    [JsonProperty("adjust_event_id")] public string? AdjustEventId { get; set; }
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("sku")] public string? Sku { get; set; }
    /// <summary>
    /// Nullable, so a count the server left out can be told from a count of 0.
    /// </summary>
    [JsonProperty("count")] public int? Count { get; set; }
    [JsonProperty("cohort")] public int Cohort { get; set; }
    /// <summary>
    /// An offer is kept when this contains the asked market code: [1, 3] passes for 3 and not for
    /// 2. A null list is logged as a warning, an empty one is dropped silently.
    /// </summary>
    [JsonProperty("market")] public List<int>? Market { get; set; }
}
