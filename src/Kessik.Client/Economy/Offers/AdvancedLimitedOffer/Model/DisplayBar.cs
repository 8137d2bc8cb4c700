/*
 * Pairs a title element with a background element to style the card's timer.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class DisplayBar
{
    [JsonProperty("title")] public TitledElement? Title { get; set; }
    [JsonProperty("background")] public TitledElement? Background { get; set; }
}
