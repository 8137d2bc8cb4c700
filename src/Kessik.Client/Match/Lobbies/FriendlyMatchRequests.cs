using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Match.Lobbies;

// The meta server's calls of friendly lobbies. Callers register the handlers of the error codes that they treat themselves.

public sealed class GetFriendlyMatchTypesRequest()
    : PlainRequest<GetFriendlyMatchTypesResponseData>(GET, "/api/match/type/", answer => new(answer));

/// <summary>
/// Answers only through the handlers of its statuses: 200 (the player may create one) and 208 (the player has one already).
/// </summary>
public sealed class CanCreateFriendlyLobbyRequest(bool shared) : PlainRequest(
    POST, $"/api/match/type/{FriendlyMatchType}/can_create_friendly/", new() { ["shared"] = shared })
{
    /// <summary>Whatever the catalogue says, the friendly match is asked for by this id.</summary>
    public const int FriendlyMatchType = 2;

    public int matchType => FriendlyMatchType;
}

public sealed class CreateFriendlyLobbyRequest(
    IReadOnlyList<string> servers, bool isShared, string link, string uuid, string name, int matchType, int ownerID)
    : PlainRequest<CreateFriendlyLobbyResponseData>(POST, "/api/lobby/", answer => new(answer), new()
    {
        ["match_type"] = matchType,
        ["owner"] = ownerID,
        ["shared"] = isShared,
        ["servers"] = JsonTexts.Of(servers),
        ["visibility"] = 0,
        ["link"] = link,
        ["name"] = name,
        ["uuid"] = uuid,
    });

public sealed class CanJoinFriendlyLobbyRequest(int lobbyID)
    : PlainRequest<CanJoinFriendlyLobbyResponseData>(POST, $"/api/lobby/{lobbyID}/can_join/", answer => new(answer), []);

public sealed class DeleteFriendlyLobbyRequest(int lobbyID)
    : PlainRequest<DeleteFriendlyLobbyResponseData>(DELETE, $"/api/lobby/{lobbyID}/", _ => new(), []);

public sealed class CreateFriendlyMatchRequest(int lobbyID, IReadOnlyList<string> allPlayersInLobby)
    : PlainRequest<StartMatchResponseData>(POST, "/api/match/friendly/", answer => new(answer), new()
    {
        ["lobby"] = lobbyID,
        ["players"] = JsonTexts.Of(allPlayersInLobby),
    });

public sealed class InviteFriendToLobbyRequest(int lobby, int invitee)
    : PlainRequest<InviteFriendToLobbyResponse>(POST, "/api/lobby/invitation/", answer => new(answer), new()
    {
        ["lobby"] = lobby,
        ["invitee"] = invitee,
    });

public sealed class GetAllInvitationsRequest()
    : PlainRequest<GetAllInvitationsResponse>(GET, "/api/lobby/invitation/", answer => new(answer));

/// <param name="invitationId">The invitation's own id, not its lobby's.</param>
public sealed class DeclineInvitationRequest(int invitationId)
    : PlainRequest<DeclineInvitationResponse>(POST, $"/api/lobby/invitation/{invitationId}/decline/", _ => new(), [])
{
    public int lobby => invitationId;
}

public sealed class GetFriendRequestListRequest()
    : PlainRequest<GetFriendRequestListResponse>(GET, "/api/social/friendship/", answer => new(answer));

file static class JsonTexts
{
    public static JsonArray Of(IEnumerable<string> texts)
    {
        var array = new JsonArray();
        foreach (var text in texts)
            array.Add(text);
        return array;
    }
}
