using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

/// <summary>A clan route: its verb, path, body and how its answer is read.</summary>
public abstract class ClanRequest<T>(HTTPRequestType verb, string link, Func<JsonNode?, T> read, JsonObject? body = null)
    : PlainRequest<T>(verb, link, read, body) where T : IData
{
    protected static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A text as one query value; null is the empty text.</summary>
    protected static string Query(string? text) => Uri.EscapeDataString(text ?? "");
}

/// <summary>An answer that says no more than that the request went through; its body is not read.</summary>
public abstract class ClanEmptyResponse : IData;

// Reading.

public sealed class GetClanConfigurationRequest()
    : ClanRequest<GetClanConfigurationResponse>(GET, $"/v1/api/clan/configuration/", answer => new(answer));

public sealed class GetClanConfigurationResponse(JsonNode? answer) : IData
{
    private readonly ClanConfigurationDto configuration = answer.ReadAs<ClanConfigurationDto>();

    public ClanConfigurationDto GetClanConfiguration() => configuration;
}

public sealed class GetClanTypeRequest() : ClanRequest<GetClanTypeResponse>(GET, $"/v1/api/clan/type/", answer => new(answer));

public sealed class GetClanTypeResponse(JsonNode? answer) : IData
{
    private readonly List<ClanTypeDto> clanTypes = answer.ReadAs<List<ClanTypeDto>>();

    public List<ClanTypeDto> GetClanTypeDto() => clanTypes;
}

public sealed class GetTagTypeRequest() : ClanRequest<GetTagTypeResponse>(GET, $"/v1/api/clan/tag/type/", answer => new(answer));

public sealed class GetTagTypeResponse(JsonNode? answer) : IData
{
    private readonly TagTypeDto tagTypes = answer.ReadAs<TagTypeDto>();

    public TagTypeDto GetTagTypeDto() => tagTypes;
}

public sealed class GetTagTypeExtensionsRequest(int tagTypeID)
    : ClanRequest<GetTagTypeExtensionsResponse>(GET, $"/v1/api/clan/tag/type/{Decimal(tagTypeID)}/extension/", answer => new(answer));

public sealed class GetTagTypeExtensionsResponse(JsonNode? answer) : IData
{
    private readonly TagTypeExtensionDto extensions = answer.ReadAs<TagTypeExtensionDto>();

    public TagTypeExtensionDto GetTagTypeExtensionDto() => extensions;
}

/// <summary>Every entry of the clan's inventory. The asset type stays with the request: the route lists every kind.</summary>
public sealed class GetClanInventoryRequest(string assetType)
    : ClanRequest<GetClanInventoryResponse>(GET, $"/v1/api/clan/inventory/", answer => new(answer))
{
    public string AssetType { get; } = assetType;
}

public sealed class GetClanInventoryResponse(JsonNode? answer) : IData
{
    private readonly List<ClanInventoryAssetDto> assets = answer.ReadAs<List<ClanInventoryAssetDto>>();

    public List<ClanInventoryAssetDto> GetInventoryAssets() => assets;
}

/// <summary>The player's own clan. A 404 says, and says only, that the player has none.</summary>
public sealed class GetMyClanRequest() : ClanRequest<GetMyClanResponse>(GET, $"/v1/api/clan/me/", answer => new(answer))
{
    public const long NoClanStatus = 404;

    /// <summary>The HTTP status of the failure, 0 before one or when the server was never reached.</summary>
    public long FailureStatus { get; private set; }

    public bool FoundNoClan => FailureStatus == NoClanStatus;

    protected override void ManageFailureResponse(string body, long status)
    {
        FailureStatus = status;
        base.ManageFailureResponse(body, status);
    }
}

public sealed class GetMyClanResponse(JsonNode? answer) : IData
{
    private readonly ClanDto clan = answer.ReadAs<ClanDto>();

    public ClanDto GetClanDto() => clan;
}

public sealed class GetClanRequest(int clanID)
    : ClanRequest<GetClanResponse>(GET, $"/v1/api/clan/{Decimal(clanID)}/", answer => new(answer));

public sealed class GetClanResponse(JsonNode? answer) : IData
{
    private readonly ClanDto clan = answer.ReadAs<ClanDto>();

    public ClanDto GetClanDto() => clan;
}

public sealed class GetMyTagRequest() : ClanRequest<GetMyTagResponse>(GET, $"/v1/api/clan/tag/", answer => new(answer));

public sealed class GetMyTagResponse(JsonNode? answer) : IData
{
    private readonly TagDto tag = answer.ReadAs<TagDto>();

    public TagDto GetTagDto() => tag;
}

public sealed class SuggestedClansGetterRequest(int suggestedClansPageNumber)
    : ClanRequest<SuggestedClansGetterResponse>(
        GET, $"/v1/api/clan/?page={Decimal(suggestedClansPageNumber)}", answer => new(answer));

public sealed class SuggestedClansGetterResponse(JsonNode? answer) : IData
{
    private readonly SuggestedClanData page = answer.ReadAs<SuggestedClanData>();

    public SuggestedClanData GetSuggestedClanData() => page;
}

public sealed class SearchClanRequest(string? name, int pageNumber) : ClanRequest<SearchClanResponse>(
    GET, $"/v1/api/clan/?search={Query(name)}&page={Decimal(pageNumber)}", answer => new(answer));

public sealed class SearchClanResponse(JsonNode? answer) : IData
{
    private readonly SearchClanData page = answer.ReadAs<SearchClanData>();

    public SearchClanData GetSearchClanData() => page;
}

public sealed class ReleasedTagsGetterRequest(string? searchQuery, int pageNumber) : ClanRequest<ReleasedTagsGetterResponse>(
    GET, $"/v1/api/clan/tag/released/?search={Query(searchQuery)}&page={Decimal(pageNumber)}", answer => new(answer));

public sealed class ReleasedTagsGetterResponse(JsonNode? answer) : IData
{
    private readonly ReleasedTagsDto page = answer.ReadAs<ReleasedTagsDto>();

    public ReleasedTagsDto GetReleasedTagsDto() => page;
}

public sealed class GetJoinRequestsClanRequest(int pageNumber) : ClanRequest<GetJoinRequestsClanResponse>(
    GET, $"/v1/api/clan/requests/?page={Decimal(pageNumber)}", answer => new(answer));

public sealed class GetJoinRequestsClanResponse(JsonNode? answer) : IData
{
    private readonly ClanJoinRequestsResponseDto page = answer.ReadAs<ClanJoinRequestsResponseDto>();

    public ClanJoinRequestsResponseDto GetClanJoinRequestsResponseDto() => page;
}

public sealed class GetClanNotificationsRequest(int pageNumber) : ClanRequest<GetClanNotificationsResponse>(
    GET, $"/v1/api/clan/notifications/?page={Decimal(pageNumber)}", answer => new(answer));

public sealed class GetClanNotificationsResponse(JsonNode? answer) : IData
{
    private readonly NotificationListDto page = answer.ReadAs<NotificationListDto>();

    public NotificationListDto GetClanNotificationData() => page;
}

/// <summary>The members of the player's clan. No flow of the client asks for them: the clan itself lists them.</summary>
public sealed class GetClanMembersRequest() : ClanRequest<GetClanMembersResponse>(GET, $"/v1/api/clan/member/", _ => new());

public sealed class GetClanMembersResponse : ClanEmptyResponse;

// Acting.

/// <summary>Founds a clan of the one kind there is; the price is taken by the server in the same change.</summary>
public sealed class CreateClanRequest(string name, string description, int minXp, string clanJoinState)
    : ClanRequest<CreateClanResponse>(POST, "/v1/api/clan/", answer => new(answer), new()
    {
        ["clan_type"] = 1,
        ["name"] = name,
        ["description"] = description,
        ["min_xp"] = minXp,
        ["clan_join_state"] = clanJoinState,
    });

public sealed class CreateClanResponse(JsonNode? answer) : IData
{
    private readonly ClanDto clan = answer.ReadAs<ClanDto>();

    public ClanDto GetClanDto() => clan;
}

public sealed class JoinOpenClanRequest(int clanID)
    : ClanRequest<JoinOpenClanResponse>(POST, $"/v1/api/clan/{Decimal(clanID)}/join/", _ => new());

public sealed class JoinOpenClanResponse : ClanEmptyResponse;

public sealed class JoinRequestClanRequest(int clanID)
    : ClanRequest<JoinRequestClanResponse>(POST, $"/v1/api/clan/{Decimal(clanID)}/join_request/", _ => new());

public sealed class JoinRequestClanResponse : ClanEmptyResponse;

public sealed class LeaveClanRequest(int clanID)
    : ClanRequest<LeaveClanResponse>(POST, $"/v1/api/clan/{Decimal(clanID)}/leave/", _ => new());

public sealed class LeaveClanResponse : ClanEmptyResponse;

public sealed class ClanDisbanderRequest(int clanId)
    : ClanRequest<ClanDisbanderResponse>(POST, $"/v1/api/clan/{Decimal(clanId)}/disband/", _ => new());

public sealed class ClanDisbanderResponse : ClanEmptyResponse;

/// <param name="newOwnerId">The membership id of the member who leads from now on.</param>
public sealed class TransferOwnershipRequest(int clanId, int newOwnerId) : ClanRequest<TransferOwnershipResponse>(
    POST, $"/v1/api/clan/{Decimal(clanId)}/transfer_ownership/", _ => new(), new() { ["new_owner"] = newOwnerId });

public sealed class TransferOwnershipResponse : ClanEmptyResponse;

/// <param name="newJoinState">"open", "close" or "request_only".</param>
public sealed class ClanJoinStateChangerRequest(int clanID, string newJoinState) : ClanRequest<ClanJoinStateChangerResponse>(
    POST, $"/v1/api/clan/{Decimal(clanID)}/change_join_state/", _ => new(), new() { ["new_state"] = newJoinState });

public sealed class ClanJoinStateChangerResponse : ClanEmptyResponse;

public sealed class ClanNameChangerRequest(int clanID, string newName) : ClanRequest<ClanNameChangerResponse>(
    POST, $"/v1/api/clan/{Decimal(clanID)}/change_name/", _ => new(), new() { ["new_name"] = newName });

public sealed class ClanNameChangerResponse : ClanEmptyResponse;

/// <param name="memberID">A membership id of the player's clan.</param>
public sealed class KickClanMemberRequest(int memberID)
    : ClanRequest<KickClanMemberResponse>(POST, $"/v1/api/clan/member/{Decimal(memberID)}/kick/", _ => new());

public sealed class KickClanMemberResponse : ClanEmptyResponse;

public sealed class AcceptJoinRequestClanRequest(int requestID)
    : ClanRequest<AcceptJoinRequestClanResponse>(POST, $"/v1/api/clan/requests/{Decimal(requestID)}/accept/", answer => new(answer));

public sealed class AcceptJoinRequestClanResponse(JsonNode? answer) : IData
{
    private readonly JoinRequestAcceptDto accepted = answer.ReadAs<JoinRequestAcceptDto>();

    public JoinRequestAcceptDto GetJoinRequestAcceptDto() => accepted;
}

public sealed class DeclineJoinRequestClanRequest(int requestID)
    : ClanRequest<DeclineJoinRequestClanResponse>(POST, $"/v1/api/clan/requests/{Decimal(requestID)}/decline/", _ => new());

public sealed class DeclineJoinRequestClanResponse : ClanEmptyResponse;

/// <param name="assetId">The id of the inventory entry, not of the asset it holds.</param>
public sealed class ClanAssetsSetterRequest(int assetId)
    : ClanRequest<ClanAssetsSetterResponse>(POST, $"/v1/api/clan/inventory/{Decimal(assetId)}/set/", _ => new());

public sealed class ClanAssetsSetterResponse : ClanEmptyResponse;

/// <summary>Buys a tag; its letters go in upper case, however they were typed.</summary>
public sealed class SubmitTagRequest(int tagType, string name) : ClanRequest<SubmitTagResponse>(
    POST, $"/v1/api/clan/tag/buy/", answer => new(answer), new() { ["tag_type"] = tagType, ["tag"] = name.ToUpperInvariant() });

public sealed class SubmitTagResponse(JsonNode? answer) : IData
{
    private readonly TagDto tag = answer.ReadAs<TagDto>();

    public TagDto GetTagDto() => tag;
}

public sealed class ExtendTagRequest(int extensionType, int tagID) : ClanRequest<ExtendTagResponse>(
    POST, $"/v1/api/clan/tag/{Decimal(tagID)}/extend/", _ => new(), new() { ["extension_type"] = extensionType });

public sealed class ExtendTagResponse : ClanEmptyResponse;

/// <summary>Takes back an expired tag; it answers as an extension does.</summary>
public sealed class RenewTagRequest(int extensionType, int tagID) : ClanRequest<ExtendTagResponse>(
    POST, $"/v1/api/clan/tag/{Decimal(tagID)}/renew/", _ => new(), new() { ["extension_type"] = extensionType });

public sealed class TagRelinquisherRequest(int tagID)
    : ClanRequest<TagRelinquisherResponse>(POST, $"/v1/api/clan/tag/{Decimal(tagID)}/relinquish/", _ => new());

public sealed class TagRelinquisherResponse : ClanEmptyResponse;

/// <param name="status">"hidden" or "show".</param>
public sealed class TagAppearanceChangerRequest(string status) : ClanRequest<TagAppearanceChangerResponse>(
    POST, $"/v1/api/clan/member/change_tag_status/", _ => new(), new() { ["new_status"] = status });

public sealed class TagAppearanceChangerResponse : ClanEmptyResponse;
