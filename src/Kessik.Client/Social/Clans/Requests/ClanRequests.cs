using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Clans.Requests;

// The meta server's clan routes, one request class each, with its path written out. Ids and page numbers go into the
// path in decimal; search texts go in percent-encoded, so that "&", "=", "?", "#" or a blank stay one query value.

/// <summary>An answer that says no more than that the request went through; its body is not read.</summary>
public abstract class ClanEmptyResponse : IData;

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

public sealed class ClanDisbanderRequest(int clanId)
    : ClanRequest<ClanDisbanderResponse>(POST, $"/v1/api/clan/{Decimal(clanId)}/disband/", _ => new());

public sealed class ClanDisbanderResponse : ClanEmptyResponse;

/// <param name="newJoinState">"open", "close" or "request_only".</param>
public sealed class ClanJoinStateChangerRequest(int clanID, string newJoinState) : ClanRequest<ClanJoinStateChangerResponse>(
    POST, $"/v1/api/clan/{Decimal(clanID)}/change_join_state/", _ => new(), new() { ["new_state"] = newJoinState });

public sealed class ClanJoinStateChangerResponse : ClanEmptyResponse;

public sealed class ClanNameChangerRequest(int clanID, string newName) : ClanRequest<ClanNameChangerResponse>(
    POST, $"/v1/api/clan/{Decimal(clanID)}/change_name/", _ => new(), new() { ["new_name"] = newName });

public sealed class ClanNameChangerResponse : ClanEmptyResponse;
