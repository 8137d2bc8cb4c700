/*
 * Holds the image address for the face of the price button.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class PriceButtonElement
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}
