using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

/// <summary>What the lobby creation flow knows of a new group lobby.</summary>
public sealed class CreateGroupLobbyDto(
    List<string> servers, bool isShared, string link, string uuid, string name, int matchType, int ownerId, int groupId)
{
    public List<string> servers { get; } = servers;

    /// <summary>The entry cost is shared by the players.</summary>
    public bool isShared { get; } = isShared;

    public string link { get; } = link;

    public string name { get; } = name;

    public int matchType { get; } = matchType;

    public int ownerId { get; } = ownerId;

    public int groupId { get; } = groupId;

    /// <summary>The lobby's room id.</summary>
    public string uuid { get; } = uuid;
}

/// <summary>The owner starts the group's match.</summary>
public sealed class CreateGroupMatchDto
{
    public int LobbyId { get; set; }

    public List<string> Players { get; set; } = [];
}

file static class Texts
{
    public static JsonArray Of(IEnumerable<string> texts)
    {
        var array = new JsonArray();
        foreach (var text in texts)
            array.Add(text);
        return array;
    }
}

public sealed class CreateGroupLobbyRequest(CreateGroupLobbyDto lobby)
    : PlainRequest<CreateGroupLobbyResponse>(POST, "/api/group_lobby/", answer => new(answer), new()
    {
        ["match_type"] = lobby.matchType,
        ["owner"] = lobby.ownerId,
        ["shared"] = lobby.isShared,
        ["servers"] = Texts.Of(lobby.servers),
        ["visibility"] = 0,
        ["link"] = lobby.link,
        ["name"] = lobby.name,
        ["uuid"] = lobby.uuid,
        ["group"] = lobby.groupId,
    });

public sealed class CreateGroupMatchRequest(CreateGroupMatchDto match)
    : PlainRequest<StartMatchResponseData>(POST, "/api/match/group/", answer => new(answer), new()
    {
        ["lobby"] = match.LobbyId,
        ["players"] = Texts.Of(match.Players),
    });

public sealed class DeleteGroupLobbyRequest(int id)
    : PlainRequest<DeleteGroupLobbyResponse>(DELETE, $"/api/group_lobby/{id}/", _ => new());

public sealed class GetGroupLobbiesRequest(int groupId)
    : PlainRequest<GroupLobbyDeserializer>(GET, $"/api/group_lobby/?group={groupId}", answer => new(answer));

public sealed class GetGroupActiveMatchesRequest(int groupId)
    : PlainRequest<GetGroupActiveMatchesResponse>(GET, $"/api/match/group/active_match?group={groupId}", answer => new(answer));

public sealed class RetrieveGroupLobbyRequest(int lobbyId)
    : PlainRequest<RetrieveGroupLobbyDeserializer>(GET, $"/api/group_lobby/{lobbyId}", _ => new());

public sealed class GroupLobbyCanJoinRequest(int lobbyId)
    : PlainRequest<GroupLobbyCanJoinResponse>(POST, $"/api/group_lobby/{lobbyId}/can_join/", answer => new(answer), []);

/// <summary>Also sent by the group-lobby join flow, with handlers of its own.</summary>
public sealed class GroupCanJoinLobbyRequest(int lobbyId)
    : PlainRequest<GroupCanJoinLobbyResponse>(GET, $"/api/group_lobby/{lobbyId}/can_join/", answer => new(answer));
