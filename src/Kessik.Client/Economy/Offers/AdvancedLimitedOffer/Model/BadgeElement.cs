/*
 * Holds the image address of a badge, used for the period badge.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class BadgeElement
{
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}
