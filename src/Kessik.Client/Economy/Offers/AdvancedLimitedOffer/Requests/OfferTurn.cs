/*
 * Carries a turn number and a total of offers, both 0 when the JSON lacks them.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class OfferTurn
{
    [JsonProperty("total_offers")] public int TotalOffers { get; set; }
    [JsonProperty("turn")] public int Turn { get; set; }
}
