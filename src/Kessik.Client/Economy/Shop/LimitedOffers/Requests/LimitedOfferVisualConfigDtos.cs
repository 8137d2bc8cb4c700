/*
 * Holds the look and the texts of a limited offer, kept per language. ThemeOverrideDto leads to
 * colours and pictures through VisualConfigDto, while PackageVisualConfigDto pairs texts with
 * visibility flags; the attributes adapter reads both to build the visuals.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public sealed class ThemeOverrideDto
{
    [JsonProperty("name")] public string? Name { get; set; }
    /// <summary>
    /// Once an override is sent, this map must exist and contain "fa", or the offer is dropped; a
    /// null "fa" value means no theme.
    /// </summary>
    [JsonProperty("visual_context")] public Dictionary<string, VisualConfigDto?>? LocalizedVisualConfig { get; set; }
    [JsonProperty("theme_type")] public string? ThemeType { get; set; }
}

/// <summary>A limited offer's look: the colours of its texts and its pictures.</summary>
public sealed class VisualConfigDto
{
    [JsonProperty("fonts")] public FontsDto? FontsDto { get; set; }
    [JsonProperty("images")] public VisualImagesDto? ImagesDto { get; set; }
}

/// <summary>
/// Colours are kept as text and parsed only by ColorToHexConvertor, so a malformed one shows up
/// while the attributes are built.
/// </summary>
public sealed class FontsDto
{
    [JsonProperty("package_title_text_color")] public string? PackageTitleTextColor { get; set; }
    [JsonProperty("package_amount_text_outline_color")] public string? PackageAmountTextOutlineColor { get; set; }
    [JsonProperty("timer_section_text_color")] public string? TimerSectionTextColor { get; set; }
    [JsonProperty("preview_timer_section_text_color")] public string? PreviewTimerSectionTextColor { get; set; }
    [JsonProperty("iteration_section_text_color")] public string? IterationSectionTextColor { get; set; }
}

/// <summary>An offer's texts and what of it shows, in one language.</summary>
public sealed class PackageVisualConfigDto
{
    [JsonProperty("texts")] public PackageVisualConfigTexts? PackageVisualConfigTexts { get; set; }
    [JsonProperty("visual_status")] public PackageVisualStatusConfig? PackageVisualStatusConfig { get; set; }
}

public sealed class PackageVisualStatusConfig
{
    /// <summary>
    /// Nullable so that an absent flag adds no badge attribute, while false adds one that says
    /// hidden.
    /// </summary>
    [JsonProperty("should_supporter_badge_visible")] public bool? IsSupporterBadgeVisible { get; set; }
    [JsonProperty("should_hide_remaining_offer_count")] public bool ShouldHideRemainingOfferCount { get; set; }
    [JsonProperty("remaining_offer_count_replacement_text")] public string? RemainingOfferCountReplacementText { get; set; }
}

/// <summary>
/// Reaches "fa" through a fixed property, where the package itself uses a dictionary keyed by
/// language.
/// </summary>
public sealed class PackageVisualConfigsDto
{
    [JsonProperty("fa")] public PackageVisualConfigDto? Fa { get; set; }
}
