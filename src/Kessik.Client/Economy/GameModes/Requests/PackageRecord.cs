/*
 * Receives a reward package and serves as the base of WinnerPackage and LoserPackage.
 * ConvertPackage copies the identity, ordering, claim flag and items; the display value, image,
 * expiry, support type and inter-app fields stop here.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.GameModes;

public class PackageRecord
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("type")] public int Type;
    [JsonProperty("type_display_value")] public string? TypeDisplayValue;
    [JsonProperty("priority")] public int Priority;
    [JsonProperty("weight")] public int Weight;
    [JsonProperty("is_claimable")] public bool IsClaimable;
    [JsonProperty("image")] public object? Image;
    [JsonProperty("expired_at")] public object? ExpiredAt;
    /// <summary>
    /// Null stays null in the model, while null entries inside the list are skipped.
    /// </summary>
    [JsonProperty("items")] public List<Item>? Items;
    [JsonProperty("support_type")] public object? SupportType;
    [JsonProperty("inter_app_packages")] public List<object>? InterAppPackages;
    [JsonProperty("inter_app_banner")] public object? InterAppBanner;
}
