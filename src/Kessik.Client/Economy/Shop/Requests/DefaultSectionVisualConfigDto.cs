/*
 * Maps one language's entry of the shop theme from JSON: two page backgrounds and three section
 * looks, each null when the answer leaves it out.
 */
using Kessik.Client.Economy.Shop.LimitedOffers;
using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>The page's backgrounds, and the look of each section's packages that bring none of their own.</summary>
public sealed class DefaultSectionVisualConfigDto
{
    [JsonProperty("page_background_url")] public string? PageBackgroundUrl { get; set; }
    [JsonProperty("gifting_page_background_url")] public string? GiftingPageBackgroundUrl { get; set; }
    [JsonProperty("rotational_section_theme")] public CurrencyAndRotationalVisualConfigDto? RotationalSectionTheme { get; set; }
    [JsonProperty("gem_and_coin_section_theme")] public CurrencyAndRotationalVisualConfigDto? GemAndCoinSectionTheme { get; set; }
    /// <summary>
    /// Limited offers take a VisualConfigDto, while the rotation and the coin and gem sections
    /// share CurrencyAndRotationalVisualConfigDto.
    /// </summary>
    [JsonProperty("limited_offer_section_theme")] public VisualConfigDto? LimitedOfferSectionTheme { get; set; }
}
