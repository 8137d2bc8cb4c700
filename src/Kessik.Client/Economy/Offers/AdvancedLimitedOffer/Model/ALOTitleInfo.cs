/*
 * Holds the card's title; a missing one is shown as empty text.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOTitleInfo
{
    [JsonProperty("title")] public string? TitleText { get; set; }
}
