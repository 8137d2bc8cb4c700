/*
 * Picks the card's template and its art; the presenter applies the sprite collection's theme only
 * when UseDefaultTheme is false.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOThemeInfo
{
    [JsonProperty("use_default_theme")] public bool UseDefaultTheme { get; set; }
    [JsonProperty("default_theme_id")] public int DefaultThemeId { get; set; }
    [JsonProperty("background")] public BackgroundElement? Background { get; set; }
    [JsonProperty("portrait")] public ImageElement? Portrait { get; set; }
}
