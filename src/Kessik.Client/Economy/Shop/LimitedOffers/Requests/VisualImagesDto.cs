/*
 * Carries the picture addresses of a limited offer, bound by Newtonsoft.Json to the keys in the
 * attributes. A picture that the JSON does not name stays null.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.LimitedOffers;

public sealed class VisualImagesDto
{
    [JsonProperty("info_icon_url")] public string? InfoIconUrl { get; set; }
    /// <summary>
    /// The property's name and its key order their words differently, so the attribute is what ties
    /// them; the property can be renamed as long as the key stays.
    /// </summary>
    [JsonProperty("package_sold_out_banner_url")] public string? SoldOutPackageBannerImageUrl { get; set; }
    [JsonProperty("rotation_icon_url")] public string? RotationIconUrl { get; set; }
    [JsonProperty("item_background_image_url")] public string? ItemBackgroundImageUrl { get; set; }
    [JsonProperty("timer_background_image_url")] public string? TimerBackgroundImageUrl { get; set; }
    /// <summary>
    /// The timer, package and iteration count backgrounds each have a preview variant under the
    /// same key with preview_ in front; the item backgrounds have none.
    /// </summary>
    [JsonProperty("preview_timer_background_image_url")] public string? PreviewTimerBackgroundImageUrl { get; set; }
    [JsonProperty("package_background_image_url")] public string? PackageBackgroundImageUrl { get; set; }
    [JsonProperty("preview_package_background_image_url")] public string? PreviewPackageBackgroundImageUrl { get; set; }
    [JsonProperty("item_amount_background_image_url")] public string? ItemAmountBackgroundImageUrl { get; set; }
    [JsonProperty("iteration_count_background_image_url")] public string? IterationCountBackgroundImageUrl { get; set; }
    [JsonProperty("preview_iteration_count_background_image_url")] public string? PreviewIterationCountBackgroundImageUrl { get; set; }
}
