using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>One purchase record of the player: the turn's id and how often it was bought.</summary>
public sealed class PurchasedAdvancedLimitedOffer
{
    [JsonProperty("advanced_offer_schedule_id")] public int AdvancedOfferScheduleId { get; set; }
    [JsonProperty("count")] public int Count { get; set; }
}
