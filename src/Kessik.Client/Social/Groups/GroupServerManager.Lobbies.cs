/*
 * Offers a group's lobbies and matches to callers that work with callbacks. The public methods
 * start a GroupRequesters call and give its task to Answer with the caller's two callbacks. The
 * explicit GroupLobbies members serve that interface in its own types: MineOf, LobbyOf and MatchOf
 * translate the server's answers before Answer passes them on. CanJoinLobby goes its own way,
 * sending its request itself so that the caller can listen for coded refusals.
 */
using Kessik.Client.Net;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;

namespace Features.LayerThree.Group;

// A group's lobbies and matches.
public sealed partial class GroupServerManager
{
    /// <inheritdoc cref="GroupRequesters.CreateGroupLobby"/>
    public void CreateGroupLobby(CreateGroupLobbyDto dto, Action<CreateGroupLobbyResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.CreateGroupLobby(dto), onComplete, onFail);

    /// <summary>
    /// The requester yields an outcome that carries a failure text, so onFail takes a string here,
    /// where the neighbouring methods' onFail takes nothing.
    /// </summary>
    public void CreateGroupMatch(CreateGroupMatchDto dto, Action<object>? onComplete, Action<string>? onFail) =>
        Answer(GroupRequesters.CreateGroupMatch(dto), onComplete, onFail);

    public void DeleteLobby(int id, Action? onComplete, Action? onFail) => Answer(GroupRequesters.DeleteLobby(id), onComplete, onFail);

    public void GetLobbies(int id, Action<GroupLobbyDeserializer>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GetLobbies(id), onComplete, onFail);

    public void GetActiveMatches(int id, Action<GetGroupActiveMatchesResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GetActiveMatches(id), onComplete, onFail);

    public void RetrieveGroupLobby(int id, Action<RetrieveGroupLobbyDeserializer>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.RetrieveGroupLobby(id), onComplete, onFail);

    public void LobbyCanJoin(int id, Action<GroupLobbyCanJoinResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.LobbyCanJoin(id), onComplete, onFail);

    /// <inheritdoc cref="GroupRequesters.GroupCanJoinLobby"/>
    public void GroupCanJoinLobby(int lobbyId, Action? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GroupCanJoinLobby(lobbyId), onComplete, onFail);

    /// <inheritdoc cref="GroupRequesters.AcceptLobbyInvite"/>
    public void AcceptLobbyInvite(int invitationId, Action? onComplete, Action? onFail) =>
        Answer(GroupRequesters.AcceptLobbyInvite(invitationId), onComplete, onFail);

    void GroupLobbies.MyGroups(Action<IReadOnlyList<PlayerGroup>> onComplete, Action? onFail) =>
        Answer(MineOf(), onComplete, onFail);

    /// <summary>
    /// The shared method takes the callbacks before the player's id, so the arguments change order
    /// here; its last argument is left null.
    /// </summary>
    void GroupLobbies.SendInviteToPlayer(int groupId, string quorvelId, Action onComplete, Action<string> onFail) =>
        SendInviteToPlayer(groupId, onComplete, onFail, quorvelId, null);

    void GroupLobbies.CreateGroupLobby(GroupLobbyTerms terms, Action<GroupLobbyCreated> onComplete, Action onFail) =>
        Answer(LobbyOf(terms), onComplete, onFail);

    /// <summary>
    /// Returns before the answer arrives. The request is created first because hear builds the
    /// refusal handler from it, and that handler must exist when the request is sent.
    /// </summary>
    void GroupLobbies.CanJoinLobby(int lobbyId, Func<CodedRefusals, Action<string>> hear, Action<GroupLobbyAdmission> onAnswer)
    {
        var request = new GroupCanJoinLobbyRequest(lobbyId);
        var refused = hear(request);
        Unawaited.Forget(Ask(), nameof(GroupServerManager), "to ask a lobby's admission");

        async Task Ask()
        {
            var asked = await request.Outcome(refused);
            // onAnswer hears successful answers only, and those include a lobby that can't be
            // joined, since canJoin travels inside the admission. After a failed request it is not
            // called.
            if (asked.Succeeded)
                onAnswer(Admission(asked.Answer.LobbyResponse));
        }
    }

    void GroupLobbies.CreateGroupMatch(int lobbyId, List<string> players, Action<string> onStarted, Action<string> onFail) =>
        Answer(MatchOf(lobbyId, players), onStarted, onFail);

    /// <summary>
    /// Passes no callbacks, so the caller isn't told whether the deletion succeeded.
    /// </summary>
    void GroupLobbies.DeleteLobby(int lobbyId) => DeleteLobby(lobbyId, null, null);

    void GroupLobbies.ResetPages() => IOC.Reset();

    /// <summary>
    /// Null means the request brought no answer, while an empty list means the player has no
    /// groups. The last value given to PlayerGroup is true for the roles "owner" and "admin" and
    /// false for any other, a missing role included.
    /// </summary>
    private static async Task<IReadOnlyList<PlayerGroup>?> MineOf() =>
        await GroupRequesters.MyGroups() is { } mine
            ? [.. mine.GetGroups.Select(group => new PlayerGroup(group.Id, group.Name ?? "", group.Image ?? "", group.myRole is "owner" or "admin"))]
            : null;

    /// <summary>
    /// Turns the interface's terms into the request and the created lobby into the interface's
    /// type. A null answer stays null; in a created lobby a missing name or link becomes empty text
    /// and a missing owner becomes id 0.
    /// </summary>
    private static async Task<GroupLobbyCreated?> LobbyOf(GroupLobbyTerms terms)
    {
        var dto = new CreateGroupLobbyDto(terms.Servers, terms.IsShared, terms.Link, terms.Uuid, terms.Name, terms.MatchType, terms.OwnerId, terms.GroupId);
        if (await GroupRequesters.CreateGroupLobby(dto) is not { } created)
            return null;
        var lobby = created.GetLobby();
        // The lobby's match_type is passed on as it came, without a fallback.
        return new(lobby.id, lobby.name ?? "", lobby.link ?? "", lobby.owner?.id ?? 0, lobby.match_type);
    }

    /// <summary>
    /// Narrows the outcome to the match id while keeping the failure text, which a plain null would
    /// lose. A success carries matchID and an empty failure; a failure carries null and the
    /// requester's own text, meant for onFail.
    /// </summary>
    private static async Task<ExchangeOutcome<string>> MatchOf(int lobbyId, List<string> players)
    {
        var started = await GroupRequesters.CreateGroupMatch(new CreateGroupMatchDto { LobbyId = lobbyId, Players = players });
        return started.Succeeded ? new(true, started.Answer.matchID, "") : new(false, null, started.Failure);
    }

    /// <summary>A group lobby's admission as the lobby's join flow keeps it: the lobby, its room, its owner and its servers.</summary>
    private static GroupLobbyAdmission Admission(GroupMatchAndLobbyResponseDeserializer lobby) => new(
        lobby.canJoin, lobby.lobbyID, lobby.lobbyName ?? "", lobby.owner,
        new(lobby.nakamaIP ?? "", lobby.nakamaPort, lobby.scheme ?? "", lobby.nakamaMatchmakingQuery ?? "", lobby.nakamaServerKey ?? "",
            lobby.vivoxActive, lobby.vivoxServerURI, lobby.vivoxIssuer, lobby.vivoxDomain, lobby.vivoxSecretKey,
            lobby.photonVoiceActive, lobby.photonVoiceUrl, lobby.photonVoicePort));
}
