/*
 * Decides whether the card shows a help button, and whether its popup uses the title and
 * description given here or the client's built-in messages.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOHelpInfo
{
    [JsonProperty("show_help_button")] public bool ShowHelpButton { get; set; }
    [JsonProperty("overwrite_help_texts")] public bool OverwriteHelpTexts { get; set; }
    [JsonProperty("info_title_text")] public string? InfoTitleText { get; set; }
    [JsonProperty("info_description_text")] public string? InfoDescriptionText { get; set; }
    [JsonProperty("info_style")] public ImageElement? InfoImage { get; set; }
}
