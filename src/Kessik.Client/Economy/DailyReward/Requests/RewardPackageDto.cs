/*
 * Carries the JSON of what one step pays, of which the adapter uses the name and the items.
 */
using Newtonsoft.Json;

namespace Kessik.Client.Economy.DailyReward;

public sealed class RewardPackageDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    /// <summary>
    /// The adapter turns null into an empty name.
    /// </summary>
    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("type")]
    public int Type { get; set; }

    [JsonProperty("type_display_value")]
    public string? TypeDisplayValue { get; set; }

    [JsonProperty("priority")]
    public int Priority { get; set; }

    [JsonProperty("weight")]
    public int Weight { get; set; }

    [JsonProperty("is_claimable")]
    public bool IsClaimable { get; set; }

    [JsonProperty("image")]
    public Dictionary<string, string>? Image { get; set; }

    /// <summary>
    /// Kept as the server's text, not parsed into a time here.
    /// </summary>
    [JsonProperty("expired_at")]
    public string? ExpiredAt { get; set; }

    /// <summary>
    /// Empty when the key is absent; items that are null or of an unknown kind are dropped by the
    /// adapter, so a card may show fewer.
    /// </summary>
    [JsonProperty("items")]
    public List<DailyRewardItemDto> Items { get; set; } = [];

    [JsonProperty("has_supporter")]
    public bool HasSupporter { get; set; }

    [JsonProperty("support_type")]
    public string? SupportType { get; set; }
}
