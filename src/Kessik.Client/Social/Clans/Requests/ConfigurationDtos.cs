using Kessik.Client.Player.Currencies;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>What founding a clan, renaming it or a tag costs.</summary>
public sealed record CostDto(CurrencyDto? Currency, int Amount);

/// <summary>Art that a clan owns from its first day.</summary>
public sealed record InitialAssetDto(
    int Id, string? Name, string? Image, JToken? Config, [property: JsonProperty("asset_type")] string? AssetType);
