/*
 * Carries the texts of a limited offer as Newtonsoft.Json reads them, each bound to its snake_case
 * key. A key that the JSON lacks leaves its property null, so a reader has to handle null for each
 * text.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public sealed class PackageVisualConfigTexts
{
    [JsonProperty("preview_text")] public string? PreviewText { get; set; }
    [JsonProperty("package_title")] public string? PackageTitle { get; set; }
    [JsonProperty("info_popup_title")] public string? InfoPopupTitle { get; set; }
    [JsonProperty("visible_until_text")] public string? VisibleUntilText { get; set; }
    [JsonProperty("bought_package_text")] public string? BoughtPackageText { get; set; }
    /// <summary>
    /// MockedTextProvider holds a text under this key, as it does for bought_package_text,
    /// offer_turn_is_finished_text and limited_remaining_count_text; for the other keys here it
    /// gives an empty string.
    /// </summary>
    [JsonProperty("remaining_count_text")] public string? RemainingCountText { get; set; }
    [JsonProperty("info_popup_description")] public string? InfoPopupDescription { get; set; }
    [JsonProperty("offer_turn_is_finished_text")] public string? OfferTurnIsFinishedText { get; set; }
    [JsonProperty("offer_turn_is_finished_timer_text")] public string? OfferTurnIsFinishedTimerText { get; set; }
    [JsonProperty("limited_remaining_count_text")] public string? LimitedRemainingCountText { get; set; }
    [JsonProperty("offer_turn_is_started_text")] public string? OfferTurnIsStartedText { get; set; }
}
