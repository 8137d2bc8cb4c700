/*
 * The sections' answer in its paged form; the adapter reads only Results, so Next leads to no
 * further request there.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Sections;

public sealed class ShopSectionsDtos
{
    [JsonProperty("count")] public int Count { get; set; }
    [JsonProperty("next")] public string? Next { get; set; }
    [JsonProperty("previous")] public string? Previous { get; set; }
    [JsonProperty("results")] public List<ResultItem>? Results { get; set; }
}
