using Kessik.Client.Player.Currencies;
using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

/// <summary>The clan feature's configuration: the assets every clan is offered, and its settings.</summary>
public sealed class ClanConfigurationDto : ServerRecord
{
    public List<ClanAssetDto>? InitialAssets { get; init; }
    public ClanConfig? Config { get; init; }
}

public sealed class ClanConfig : ServerRecord
{
    public Info? Info { get; init; }
    public int DaysBeforeTagExpirationToShowAlarm { get; init; }
}

/// <summary>The explanations shown on the tag pages and the join requests.</summary>
public sealed class Info : ServerRecord
{
    public string? SubmitTagInfo { get; init; }
    public string? ExtendTagInfo { get; init; }
    public string? ReleasedTagInfo { get; init; }
    public string? CancelTagInfo { get; init; }
    public string? RequestClanInfo { get; init; }
    public string? ClanTagStateInfo { get; init; }
}

/// <summary>An asset on offer to clans; an "avatar" is a clan's picture.</summary>
public sealed class ClanAssetDto : ServerRecord
{
    public int ID { get; init; }
    public string? Name { get; init; }
    [JsonProperty("image")] public string? ImageUrl { get; init; }
    public string? AssetType { get; init; }
}

/// <summary>A kind of clan: what founding and renaming cost and how many it holds.</summary>
public sealed class ClanTypeDto : ServerRecord
{
    public int Id { get; init; }
    public string? Name { get; init; }
    public CostDto? CreateCost { get; init; }
    public CostDto? ChangeNameCost { get; init; }
    public int MaxMemberCount { get; init; }
    public int MaxOfficerCount { get; init; }
}

/// <summary>A kind of tag, by its number of letters: its price, lifetime, ceiling and the grace after it expires.</summary>
public sealed class SingleTagTypeDto : ServerRecord
{
    public int Id { get; init; }
    public int ClanType { get; init; }
    public int CharactersCount { get; init; }
    public double MaxExpirationDuration { get; init; }
    [JsonProperty("reliefe_period")] public double ReliefePeriod { get; init; }
    public CostDto? RefreshCostAfterExpiration { get; init; }
    [JsonProperty("cost")] public CostDto? SubmitCost { get; init; }
    public double InitialExpiration { get; init; }
}

/// <summary>One way to lengthen a tag's life: its price and the time it adds.</summary>
public sealed class SingleTagTypeExtenstionDto : ServerRecord
{
    public int Id { get; init; }
    public CostDto? Cost { get; init; }
    public double ExtendDuration { get; init; }
}

/// <summary>What founding a clan, renaming it or a tag costs.</summary>
public sealed record CostDto(CurrencyDto? Currency, int Amount);

/// <summary>Art that a clan owns from its first day.</summary>
public sealed record InitialAssetDto(
    int Id, string? Name, string? Image, JToken? Config, [property: JsonProperty("asset_type")] string? AssetType);
