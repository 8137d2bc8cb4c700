/*
 * Holds the image addresses of the card's background and its fade.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class BackgroundElement
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("fade_image_url")] public string? FadeImageUrl { get; set; }
}
