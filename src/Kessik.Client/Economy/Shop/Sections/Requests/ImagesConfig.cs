/*
 * A section's picture addresses as the server sends them, unchecked; ShopSectionModelAdapter
 * blanks any that is not an absolute http or https address.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Sections;

public sealed class ImagesConfig
{
    [JsonProperty("selected_icon_url")] public string? SelectedIconUrl { get; set; }
    [JsonProperty("deselected_icon_url")] public string? DeselectedIconUrl { get; set; }
    [JsonProperty("selected_background_image")] public string? SelectedBackgroundImage { get; set; }
    [JsonProperty("deselected_background_image")] public string? DeselectedBackgroundImage { get; set; }
}
