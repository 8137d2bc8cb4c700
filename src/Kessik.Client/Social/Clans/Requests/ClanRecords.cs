using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

/// <summary>A clan whole: the player's own, another one opened, or one just founded.</summary>
public sealed class ClanDto : ServerRecord
{
    public int Id { get; init; }
    public int ClanType { get; init; }
    public string? Name { get; init; }
    public string? ClanId { get; init; }
    public string? ClanJoinState { get; init; }
    public string? Description { get; init; }
    public int MinXp { get; init; }
    public string? UserRole { get; init; }
    public List<ClanMemberWrapperDto>? Members { get; init; }
    [JsonProperty("inventory")] public List<ClanInventoryAssetDto>? inventoryAssets { get; init; }
    public TagDto? Tag { get; init; }
}

/// <summary>A membership: its id (the kick route's, and "new_owner"), the player, the role and the tag's state.</summary>
public sealed class ClanMemberWrapperDto : ServerRecord
{
    public int Id { get; init; }
    [JsonProperty("member")] public UserData? User { get; init; }
    public string? Role { get; init; }
    public string? TagState { get; init; }
}

/// <summary>An entry of a clan's inventory: the asset, and whether the clan uses it.</summary>
public sealed class ClanInventoryAssetDto : ServerRecord
{
    public int ID { get; init; }
    [JsonProperty("asset")] public ClanAssetDto? ClanAsset { get; init; }
    public bool IsSelected { get; init; }
}

/// <summary>The player that an accepted join request made a member.</summary>
public sealed class JoinRequestAcceptDto : ServerRecord
{
    public ClanMemberWrapperDto? Member { get; init; }
}

/// <summary>A clan in the suggestions or the search, with its member count.</summary>
public sealed class ClanResultDto : ServerRecord
{
    public int Id { get; init; }
    public int ClanType { get; init; }
    public string? Name { get; init; }
    public string? ClanId { get; init; }
    public string? ClanJoinState { get; init; }
    public int Members { get; init; }
    [JsonProperty("inventory")] public List<ClanInventoryAssetDto>? inventoryAssets { get; init; }
    public TagDto? Tag { get; init; }
}

/// <summary>A join request: its id and the player who asks.</summary>
public sealed class ResultDto : ServerRecord
{
    public int Id { get; init; }
    public UserData? Player { get; init; }
}
