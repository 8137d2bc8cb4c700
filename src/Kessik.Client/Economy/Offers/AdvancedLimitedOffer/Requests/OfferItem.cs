/*
 * One entry of a package's items, pairing what it grants with an amount and prices. Currency and
 * Unit stay null when the JSON leaves them out, while the numbers fall back to 0.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class OfferItem
{
    [JsonProperty("currency")] public Currency? Currency { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("amount")] public int Amount { get; set; }
    [JsonProperty("price")] public float Price { get; set; }
    [JsonProperty("display_amount")] public float DisplayAmount { get; set; }
    [JsonProperty("display_price")] public float DisplayPrice { get; set; }
    [JsonProperty("display_discount")] public float DisplayDiscount { get; set; }

    /// <summary>What the package is paid in.</summary>
    [JsonProperty("unit")] public Unit? Unit { get; set; }
}
