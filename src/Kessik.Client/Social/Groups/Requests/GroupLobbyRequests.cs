/*
 * Handles a group's lobbies and matches: creating, listing, fetching and deleting lobbies, asking
 * to join one, and starting or listing matches. Where a lobby is read from an answer, the work is
 * done by GroupMatchAndLobbyResponseDeserializer, whose flag tells a waiting lobby from a running
 * match. The two list requests share GroupLobbyDeserializer, and the running-match response
 * overrides one method to set that flag. A few requests ignore the answer and return a fresh
 * object.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Social.Socket.Requests;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

file static class Texts
{
    /// <summary>
    /// Copies the texts into a new array in their order, duplicates included. An empty sequence
    /// gives an empty array; a null one throws in the loop.
    /// </summary>
    public static JsonArray Of(IEnumerable<string> texts)
    {
        var array = new JsonArray();
        foreach (var text in texts)
            array.Add(text);
        return array;
    }
}

/// <summary>
/// The body is built from the DTO when the request is constructed. Visibility is fixed at 0 and
/// cannot be chosen through the DTO.
/// </summary>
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

public sealed class CreateGroupLobbyResponse : IData
{
    public CreateGroupLobbyResponse(JsonNode? response)
    {
        // False marks a waiting lobby, so match_type is taken from the answer instead of being set
        // to 0.
        var read = new GroupMatchAndLobbyResponseDeserializer(response, false);
        (detail, lobby) = (read.Detail, read.Lobby);
    }

    public string detail { get; }

    public Lobby lobby { get; }

    public string GetDetail() => detail;

    public Lobby GetLobby() => lobby;
}

/// <summary>
/// The lobby must exist beforehand, as the match is started from its id; the players are sent as an
/// array of texts, not numbers.
/// </summary>
public sealed class CreateGroupMatchRequest(CreateGroupMatchDto match)
    : PlainRequest<StartMatchResponseData>(POST, "/api/match/group/", answer => new(answer), new()
    {
        ["lobby"] = match.LobbyId,
        ["players"] = Texts.Of(match.Players),
    });

public sealed class CreateGroupMatchResponse : IData;

/// <summary>
/// The factory discards the answer, so the response object says nothing about what the server
/// replied.
/// </summary>
public sealed class DeleteGroupLobbyRequest(int id)
    : PlainRequest<DeleteGroupLobbyResponse>(DELETE, $"/api/group_lobby/{id}/", _ => new());

/// <summary>Nothing of the answer is read: it is the friendly lobby's deletion record.</summary>
public sealed class DeleteGroupLobbyResponse : IData
{
    public DeleteFriendlyLobbyResponseData Response { get; } = new();
}

public sealed class GetGroupLobbiesRequest(int groupId)
    : PlainRequest<GroupLobbyDeserializer>(GET, $"/api/group_lobby/?group={groupId}", answer => new(answer));

public sealed class GetGroupActiveMatchesRequest(int groupId)
    : PlainRequest<GetGroupActiveMatchesResponse>(GET, $"/api/match/group/active_match?group={groupId}", answer => new(answer));

/// <summary>A group's running matches.</summary>
public sealed class GetGroupActiveMatchesResponse(JsonNode? response) : GroupLobbyDeserializer(response)
{
    /// <summary>
    /// The base constructor calls this while it builds the lobbies, before a constructor body of
    /// this class could run. The override must therefore not rely on state set there. True makes
    /// each lobby read with ActiveLobby set and match_type 0.
    /// </summary>
    public override bool ActiveLobby() => true;
}

public sealed class RetrieveGroupLobbyRequest(int lobbyId)
    : PlainRequest<RetrieveGroupLobbyDeserializer>(GET, $"/api/group_lobby/{lobbyId}", _ => new());

/// <summary>The body is not read.</summary>
public sealed class RetrieveGroupLobbyDeserializer : IData
{
    public RetrieveGroupLobbyResponse GetResponse { get; } = new();
}

/// <summary>A record without fields.</summary>
public sealed class RetrieveGroupLobbyResponse;

/// <summary>
/// Posts an empty body and reads the answer as the friendly lobby's join result;
/// GroupCanJoinLobbyRequest uses the same path with GET and reads a whole lobby.
/// </summary>
public sealed class GroupLobbyCanJoinRequest(int lobbyId)
    : PlainRequest<GroupLobbyCanJoinResponse>(POST, $"/api/group_lobby/{lobbyId}/can_join/", answer => new(answer), []);

public sealed class GroupLobbyCanJoinResponse(JsonNode? response) : IData
{
    public CanJoinFriendlyLobbyResponseData Response { get; } = new(response);
}

/// <summary>Also sent by the group-lobby join flow, with handlers of its own.</summary>
public sealed class GroupCanJoinLobbyRequest(int lobbyId)
    : PlainRequest<GroupCanJoinLobbyResponse>(GET, $"/api/group_lobby/{lobbyId}/can_join/", answer => new(answer));

public sealed class GroupCanJoinLobbyResponse(JsonNode? response) : IData
{
    /// <summary>
    /// The lobby comes with its servers' connection data, which the other join response does not
    /// expose as a lobby.
    /// </summary>
    public GroupMatchAndLobbyResponseDeserializer LobbyResponse { get; } = new(response, false);
}
