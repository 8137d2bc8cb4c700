/*
 * Holds the ribbon's text and the switch that shows it on the card.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALORibbonInfo
{
    [JsonProperty("show_offer_ribbon")] public bool ShowOfferRibbon { get; set; }
    [JsonProperty("offer_ribbon_text")] public string? OfferRibbonText { get; set; }
}
