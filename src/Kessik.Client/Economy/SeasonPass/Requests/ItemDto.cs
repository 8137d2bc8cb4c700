using Kessik.Client.Player.Wallet.Assets;
using Newtonsoft.Json;

namespace Kessik.Client.Economy.SeasonPass.Requests;

/// <summary>One item of a reward: what it is, how many, its picture and, for a loan, how long it is lent.</summary>
public sealed class ItemDto
{
    [JsonProperty("currency")] public AssetDto? currency { get; set; }
    [JsonProperty("amount")] public int amount { get; set; }
    [JsonProperty("name")] public string? name { get; set; }
    [JsonProperty("image_url")] public string? image_url { get; set; }
    [JsonProperty("possession_duration")] public string? possession_duration { get; set; }
}
