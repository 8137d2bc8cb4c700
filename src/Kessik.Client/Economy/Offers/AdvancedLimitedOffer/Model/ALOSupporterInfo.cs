/*
 * Describes the supporter mark; the presenter shows it only when IsSupporterActive and
 * ShouldShowBadge are both true.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class ALOSupporterInfo
{
    [JsonIgnore] public bool IsSupporterActive { get; set; }
    [JsonIgnore] public string? SupporterType { get; set; }
    [JsonProperty("supporter_image_url")] public string? SupporterImageUrl { get; set; }
    [JsonProperty("show_supporter_badge")] public bool ShouldShowBadge { get; set; }
}
