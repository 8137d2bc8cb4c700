/*
 * Holds the image address of the discount badge on a card.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class DiscountElement
{
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}
