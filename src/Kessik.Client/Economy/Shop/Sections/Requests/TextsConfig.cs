/*
 * The texts of one language; an absent title becomes empty in conversion.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Sections;

public sealed class TextsConfig
{
    [JsonProperty("section_title")] public string? SectionTitle { get; set; }
}
