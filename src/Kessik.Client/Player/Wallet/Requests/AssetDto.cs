using Newtonsoft.Json;

namespace Kessik.Client.Player.Wallet;

/// <summary>A currency or an asset as the wallet's answers name it: coins, gems or a cosmetic.</summary>
public sealed class AssetDto
{
    [JsonProperty("id")] public int ID { get; set; }
    [JsonProperty("type")] public int TypeId { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("image")] public AssetImageDto? AssetImage { get; set; }
}

public sealed class AssetImageDto
{
    [JsonProperty("id")] public string? ImageId { get; set; }
}
