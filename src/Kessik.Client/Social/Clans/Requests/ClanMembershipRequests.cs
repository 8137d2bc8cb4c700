using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

public sealed class JoinOpenClanRequest(int clanID)
    : ClanRequest<JoinOpenClanResponse>(POST, $"/v1/api/clan/{Decimal(clanID)}/join/", _ => new());

public sealed class JoinOpenClanResponse : ClanEmptyResponse;

public sealed class JoinRequestClanRequest(int clanID)
    : ClanRequest<JoinRequestClanResponse>(POST, $"/v1/api/clan/{Decimal(clanID)}/join_request/", _ => new());

public sealed class JoinRequestClanResponse : ClanEmptyResponse;

public sealed class LeaveClanRequest(int clanID)
    : ClanRequest<LeaveClanResponse>(POST, $"/v1/api/clan/{Decimal(clanID)}/leave/", _ => new());

public sealed class LeaveClanResponse : ClanEmptyResponse;

/// <param name="newOwnerId">The membership id of the member who leads from now on.</param>
public sealed class TransferOwnershipRequest(int clanId, int newOwnerId) : ClanRequest<TransferOwnershipResponse>(
    POST, $"/v1/api/clan/{Decimal(clanId)}/transfer_ownership/", _ => new(), new() { ["new_owner"] = newOwnerId });

public sealed class TransferOwnershipResponse : ClanEmptyResponse;

/// <param name="memberID">A membership id of the player's clan.</param>
public sealed class KickClanMemberRequest(int memberID)
    : ClanRequest<KickClanMemberResponse>(POST, $"/v1/api/clan/member/{Decimal(memberID)}/kick/", _ => new());

public sealed class KickClanMemberResponse : ClanEmptyResponse;

public sealed class GetJoinRequestsClanRequest(int pageNumber) : ClanRequest<GetJoinRequestsClanResponse>(
    GET, $"/v1/api/clan/requests/?page={Decimal(pageNumber)}", answer => new(answer));

public sealed class GetJoinRequestsClanResponse(JsonNode? answer) : IData
{
    private readonly ClanJoinRequestsResponseDto page = answer.ReadAs<ClanJoinRequestsResponseDto>();

    public ClanJoinRequestsResponseDto GetClanJoinRequestsResponseDto() => page;
}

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
