/*
 * Plain holders for style settings, mostly one picture address each; TimerStyle alone combines
 * others, a Title and a Background.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

// Style records of the offer format that no answer fills yet.

public sealed class Background
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
    [JsonProperty("fade_image_url")] public string? FadeImageUrl { get; set; }
}

public sealed class PeriodBadgeStyle
{
    /// <summary>
    /// The key is "badge_image_url" here and in DiscountBadgeStyle, unlike the "image_url" of the
    /// other records, so the classes are not interchangeable when read.
    /// </summary>
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}

public sealed class RewardImage
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class PriceButtonStyle
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class DiscountBadgeStyle
{
    [JsonProperty("badge_image_url")] public string? BadgeImageUrl { get; set; }
}

public sealed class TimerStyle
{
    /// <summary>
    /// A picture, not text: Title holds only an image address.
    /// </summary>
    [JsonProperty("title")] public Title? Title { get; set; }
    [JsonProperty("background")] public Background? Background { get; set; }
}

public sealed class Title
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}

public sealed class CounterStyle
{
    [JsonProperty("image_url")] public string? ImageUrl { get; set; }
}
