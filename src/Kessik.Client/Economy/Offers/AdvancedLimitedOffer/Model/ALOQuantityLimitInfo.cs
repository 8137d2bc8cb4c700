/*
 * Holds the units left; zero means sold out only when IsLimitedQuantitiesOffer is set.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOQuantityLimitInfo
{
    [JsonIgnore] public bool IsLimitedQuantitiesOffer { get; set; }
    [JsonIgnore] public int RemainingQuantity { get; set; }
    [JsonProperty("counter_style")] public TitledElement? Counter { get; set; }
}
