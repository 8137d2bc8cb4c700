/*
 * Carries the "theme" part of the shop's common configuration.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Requests;

/// <summary>The shop's own look, by language code.</summary>
public sealed class DefaultThemeOverrideDto
{
    [JsonProperty("name")] public string? Name { get; set; }

    /// <summary>
    /// Both the map and a found language's value may be null, so check each.
    /// </summary>
    [JsonProperty("visual_context")]
    public Dictionary<string, DefaultSectionVisualConfigDto?>? LocalizedVisualConfig { get; set; }

    [JsonProperty("theme_type")] public string? ThemeType { get; set; }
}
