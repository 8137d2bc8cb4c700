/*
 * One language's pictures and texts for a section; the adapter requires both groups.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Sections;

public sealed class Config
{
    [JsonProperty("images")] public ImagesConfig? Images { get; set; }
    [JsonProperty("texts")] public TextsConfig? Texts { get; set; }
}
