using Kessik.Client.Player.Data.Shop;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>One section: its slug, order, availability, texts and pictures, and its advert packages.</summary>
public sealed class ResultItem
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("slug")] public string? Slug { get; set; }
    [JsonProperty("config")] public Dictionary<string, Config?>? LocalizedConfigDictionary { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("theme")] public string? Theme { get; set; }
    [JsonProperty("package_count")] public int PackageCount { get; set; }
    [JsonProperty("state")] public string? State { get; set; }
    [JsonProperty("ad_rewards")] public List<AdReward>? AdRewards { get; set; }

    /// <summary>By the reward's id as decimal text, then by language code.</summary>
    [JsonProperty("ad_config")]
    public Dictionary<string, Dictionary<string, CurrencyAndRotationalVisualConfigDto?>?>? AdConfig { get; set; }
}
