using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>What an item grants; its lower-case name says of what kind.</summary>
public sealed class Currency
{
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("image")] public AssetId? Image { get; set; }
}
