using Kessik.Client.Player.Users.Records;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kessik.Client.Social.Clans.Requests;

// The answers of the clan routes, as the JSON serializer reads them. Instants are Unix seconds (UTC), durations seconds.
// A key that is missing leaves its field at the default; keys not named here are ignored.

/// <summary>One page of a list; <see cref="Next"/> and <see cref="Previous"/> are the neighbouring pages' addresses, or null.</summary>
public abstract class PagedRecord<TItem> : ServerRecord
{
    public int Count { get; init; }
    public string? Next { get; init; }
    public string? Previous { get; init; }
    /// <summary>The page's items; a null in the list is no item, and is left out, so that no reader of a page meets one.</summary>
    public List<TItem>? Results { get; init => field = value?.FindAll(item => item is not null); }
}

public sealed class SuggestedClanData : PagedRecord<ClanResultDto>;

public sealed class SearchClanData : PagedRecord<ClanResultDto>;

public sealed class ReleasedTagsDto : PagedRecord<ReleasedTagDto>;

public sealed class ClanJoinRequestsResponseDto : PagedRecord<ResultDto>;

public sealed class NotificationListDto : PagedRecord<NotificationDto>;

public sealed class TagTypeDto : PagedRecord<SingleTagTypeDto>;

/// <summary>The extensions' page, whose neighbouring addresses may be any JSON value.</summary>
public sealed class TagTypeExtensionDto : ServerRecord
{
    public int Count { get; init; }
    public JToken? Next { get; init; }
    public JToken? Previous { get; init; }
    public List<SingleTagTypeExtenstionDto>? Results { get; init; }
}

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

/// <summary>A clan's tag: its letters, type, status and expiry, and the end of an expired tag's reservation.</summary>
public sealed class TagDto : ServerRecord
{
    public int Id { get; init; }
    public int TagType { get; init; }
    public long Expiration { get; init; }
    public string? Tag { get; init; }
    public string? Status { get; init; }
    public long? ReservationEnd { get; init; }
}

/// <summary>A tag that another clan gave up, with its whole type.</summary>
public sealed class ReleasedTagDto : ServerRecord
{
    public int Id { get; init; }
    public SingleTagTypeDto? TagType { get; init; }
    public long Expiration { get; init; }
    public string? Tag { get; init; }
    public string? Status { get; init; }
    public long? ReservationEnd { get; init; }
}

/// <summary>A join request: its id and the player who asks.</summary>
public sealed class ResultDto : ServerRecord
{
    public int Id { get; init; }
    public UserData? Player { get; init; }
}

/// <summary>A line of the clan's history: who did what to whom, and when.</summary>
public sealed class NotificationDto : ServerRecord
{
    public int Id { get; init; }
    public string? NotificationType { get; init; }
    public UserData? Initiator { get; init; }
    public UserData? Target { get; init; }
    public NotificationMetadataDto? Metadata { get; init; }
    public long CreatedTime { get; init; }
}

public sealed class NotificationMetadataDto : ServerRecord
{
    public string? ClanJoinState { get; init; }
    public long? Expiration { get; init; }
    public AssetDto? Asset { get; init; }
    public long? ExtendDuration { get; init; }
}

public sealed class AssetDto : ServerRecord
{
    public int Id { get; init; }
    public string? Name { get; init; }
    public string? Image { get; init; }
    public JToken? Config { get; init; }
    public string? AssetType { get; init; }
}
