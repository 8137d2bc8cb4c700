using Newtonsoft.Json;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

/// <summary>A payment unit; only its name is read, as a currency type in any letter case.</summary>
public sealed class Unit
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("uuid")] public string? Uuid { get; set; }
    [JsonProperty("is_active")] public bool IsActive { get; set; }
    [JsonProperty("updated_time")] public string? UpdatedTime { get; set; }
    [JsonProperty("created_time")] public string? CreatedTime { get; set; }
    [JsonProperty("type")] public int Type { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("priority")] public int Priority { get; set; }
    [JsonProperty("image")] public string? Image { get; set; }
}
