using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Net.Lobbies;

// The answers of a lobby that the friendly lobbies and the groups' lobbies read alike, and the acceptance of an invitation,
// which both send.

/// <summary>A may-join answer. Only one with servers is read; without them the player may not join.</summary>
public sealed class CanJoinFriendlyLobbyResponseData : CanJoinResponseData
{
    public CanJoinFriendlyLobbyResponseData(JsonNode? answer) : base(answer, isRejoin: true)
    {
        if (!canJoin)
            return;
        allServers = [.. answer.Children("servers").Select(server => server.ToString() ?? "")];
        (lobbyLink, lobbyID, lobbyName) = (answer.Text("link"), answer.GetInt("id"), answer.Text("name"));
        (matchType, deeplink, owner) = (answer.GetInt("match_type"), answer.Text("link"), answer.GetInt("owner"));
    }

    public int lobbyID { get; }
    public string lobbyLink { get; } = "";
    public string lobbyName { get; } = "";
    public List<string> allServers { get; } = [];
    public int matchType { get; }
    public int owner { get; }
    public string deeplink { get; } = "";

    public string GetLobbyName() => lobbyName;
    public string GetDeepLink() => deeplink;
    public int GetLobbyID() => lobbyID;
    public string GetLobbyLink() => lobbyLink;
    public int GetMatchType() => matchType;
    public int GetOwner() => owner;
}

/// <summary>Nothing of the answer is read.</summary>
public sealed class DeleteFriendlyLobbyResponseData : IData
{
    public bool canJoin => false;
    public int lobbyID => 0;
    public string lobbyLink => "";
    public string lobbyName => "";
    public List<string> allServers { get; } = [];
    public int matchType => 0;
    public int owner => 0;
}

public sealed class StartMatchResponseData(JsonNode? answer) : IData
{
    public string matchID { get; } = answer.Text("uuid");

    public string GetMatchID() => matchID;
}

public sealed class AcceptInvitationResponse(JsonNode? answer) : IData
{
    public int lobbyID { get; } = answer.GetInt("lobby");
    public int invitee { get; } = answer.GetInt("invitee");
}

/// <param name="invitationId">The invitation's own id, not its lobby's.</param>
public sealed class AcceptInvitationRequest(int invitationId)
    : PlainRequest<AcceptInvitationResponse>(POST, $"/api/lobby/invitation/{invitationId}/accept/", answer => new(answer), [])
{
    public int lobby => invitationId;
}
