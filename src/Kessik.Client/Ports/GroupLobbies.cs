using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>One of the player's groups as a lobby and the table's invitation show it.</summary>
/// <param name="CanInvite">Whether the player is the group's owner or an admin, who alone may invite.</param>
public sealed record PlayerGroup(int Id, string Name, string Image, bool CanInvite);

/// <summary>What a group lobby being made is told: the servers, who pays, its link and room, its type, owner and group.</summary>
public sealed record GroupLobbyTerms(
    List<string> Servers, bool IsShared, string Link, string Uuid, string Name, int MatchType, int OwnerId, int GroupId);

/// <summary>A group lobby that the meta server has made: its id, name, link, owner and match type.</summary>
public sealed record GroupLobbyCreated(int Id, string Name, string Link, int Owner, int MatchType);

/// <summary>
/// The meta server's answer whether the player may come into a group's lobby: the lobby, its room and owner, and the servers
/// it is played on.
/// </summary>
public sealed record GroupLobbyAdmission(bool CanJoin, int LobbyId, string LobbyName, int Owner, MatchServers Servers) : IData;

/// <summary>
/// A group's side of its lobbies, as the friendly lobbies and the table's invitation ask it: the player's groups, an
/// invitation into one, a lobby's making, admission, match and removal. The groups' server manager answers it.
/// </summary>
public interface GroupLobbies : Service
{
    /// <summary>The player's groups in the server's order; <paramref name="onFail"/> when they cannot be had.</summary>
    void MyGroups(Action<IReadOnlyList<PlayerGroup>> onComplete, Action? onFail);

    /// <summary>Invites the player of <paramref name="quorvelId"/> into the group; a failure gives the server's message.</summary>
    void SendInviteToPlayer(int groupId, string quorvelId, Action onComplete, Action<string> onFail);

    /// <summary>Makes the meta server's lobby of a group; a lack of coins is told with the modal popup before the failure.</summary>
    void CreateGroupLobby(GroupLobbyTerms terms, Action<GroupLobbyCreated> onComplete, Action onFail);

    /// <summary>
    /// Asks whether the player may come into the group's lobby. <paramref name="hear"/> registers the refusals that the caller
    /// shows on the request and gives the request's failure path.
    /// </summary>
    void CanJoinLobby(
        int lobbyId, Func<CodedRefusals, Action<string>> hear, Action<GroupLobbyAdmission> onAnswer);

    /// <summary>Starts the lobby's match for its players; the answer names the match, a failure gives the server's body.</summary>
    void CreateGroupMatch(int lobbyId, List<string> players, Action<string> onStarted, Action<string> onFail);

    /// <summary>Removes the lobby, which its owner has left before its match.</summary>
    void DeleteLobby(int lobbyId);

    /// <summary>The social pages' registries let go of their pages, as the lobby has become its match.</summary>
    void ResetPages();
}
