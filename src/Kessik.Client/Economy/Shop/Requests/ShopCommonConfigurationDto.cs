using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>The shop's configuration that is common to all of it: its texts per language, and the look of packages without their own.</summary>
public sealed class ShopCommonConfigurationDto
{
    [JsonProperty("config")]
    public ConfigDto? Config { get; set; }

    [JsonProperty("theme")]
    public DefaultThemeOverrideDto? Theme { get; set; }
}
