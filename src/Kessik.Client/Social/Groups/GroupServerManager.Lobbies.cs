using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Net.Logging;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using LobbyInvitationRequest = Kessik.Client.Net.Lobbies.AcceptInvitationRequest;

namespace Features.LayerThree.Group;

// A group's lobbies and matches.
public sealed partial class GroupServerManager
{
    /// <summary>
    /// A lack of coins shows the modal not-enough-credits popup. Any failure is a failure, whatever its "detail" says.
    /// </summary>
    public void CreateGroupLobby(CreateGroupLobbyDto dto, Action<CreateGroupLobbyResponse>? onComplete, Action? onFail)
    {
        var request = new CreateGroupLobbyRequest(dto);
        request.AddSpecificError("not_enough_credits", _ => CoinOffer.TellLacking());
        request.SendRequest(
            created => onComplete?.Invoke(created),
            failure =>
            {
                Log.Warning("Can't Create lobby because of " + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });
    }

    public void CreateGroupMatch(CreateGroupMatchDto dto, Action<object>? onComplete, Action<string>? onFail) =>
        new CreateGroupMatchRequest(dto).SendRequest(
            started => onComplete?.Invoke(started),
            failure =>
            {
                Log.Warning("Can't Create group match because of " + Redaction.ResponseBody(failure));
                onFail?.Invoke(failure);
            });

    /// <inheritdoc cref="CreateGroupLobby"/>
    public void DeleteLobby(int id, Action? onComplete, Action? onFail) =>
        new DeleteGroupLobbyRequest(id).SendRequest(
            _ => onComplete?.Invoke(),
            failure =>
            {
                Log.Warning(Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    public void GetLobbies(int id, Action<GroupLobbyDeserializer>? onComplete, Action? onFail) =>
        new GetGroupLobbiesRequest(id).SendRequest(
            lobbies => onComplete?.Invoke(lobbies),
            failure =>
            {
                Log.Warning("Can't get lobbies of " + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    public void GetActiveMatches(int id, Action<GetGroupActiveMatchesResponse>? onComplete, Action? onFail) =>
        new GetGroupActiveMatchesRequest(id).SendRequest(
            matches =>
            {
                Log.Info($"[GroupServerManager]: {matches.Lobbies.Count} active matches of group {id}");
                onComplete?.Invoke(matches);
            },
            failure =>
            {
                Log.Warning("Can't get active matches of " + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    public void RetrieveGroupLobby(int id, Action<RetrieveGroupLobbyDeserializer>? onComplete, Action? onFail) =>
        new RetrieveGroupLobbyRequest(id).SendRequest(
            lobby => onComplete?.Invoke(lobby),
            failure =>
            {
                Log.Warning(Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    public void LobbyCanJoin(int id, Action<GroupLobbyCanJoinResponse>? onComplete, Action? onFail) =>
        new GroupLobbyCanJoinRequest(id).SendRequest(
            answer => onComplete?.Invoke(answer),
            failure =>
            {
                Log.Warning("Can't join lobby because of " + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    /// <summary>Each refusal the server names has its popup, before the failure callback.</summary>
    public void GroupCanJoinLobby(int lobbyId, Action? onComplete, Action? onFail)
    {
        var request = new GroupCanJoinLobbyRequest(lobbyId);
        request.AddSpecificError("INSUFFICIENT_FUND", _ => CoinOffer.Offer());
        request.AddSpecificError("server_not_available", _ =>
            Popups.OpenPopup<Popup_Message>().Setup(title_ServerNotAvailable, message_ServerNotAvailable));
        request.AddSpecificError("maintenance_mode", _ => Modal(title_ServerUpdating, message_ServerUpdating));
        request.AddSpecificError("permission_denied", _ => Modal(title_DataError, message_DataError));
        request.AddSpecificError("LOBBY_NOT_FOUND", _ => Modal(title_LobbyNotFound, message_LobbyNotFound));
        request.SendRequest(
            _ => onComplete?.Invoke(),
            failure =>
            {
                Log.Warning("Can't Join Lobby  " + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });
    }

    /// <summary>Accepts an invitation into a friendly lobby.</summary>
    public void AcceptLobbyInvite(int invitationId, Action? onComplete, Action? onFail) =>
        new LobbyInvitationRequest(invitationId).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    void GroupLobbies.MyGroups(Action<IReadOnlyList<PlayerGroup>> onComplete, Action? onFail) =>
        MyGroups(
            mine => onComplete([.. mine.GetGroups.Select(group =>
                new PlayerGroup(group.Id, group.Name ?? "", group.Image ?? "", group.myRole is "owner" or "admin"))]),
            onFail);

    void GroupLobbies.SendInviteToPlayer(int groupId, string quorvelId, Action onComplete, Action<string> onFail) =>
        SendInviteToPlayer(groupId, onComplete, onFail, quorvelId, null);

    void GroupLobbies.CreateGroupLobby(GroupLobbyTerms terms, Action<GroupLobbyCreated> onComplete, Action onFail) =>
        CreateGroupLobby(
            new(terms.Servers, terms.IsShared, terms.Link, terms.Uuid, terms.Name, terms.MatchType, terms.OwnerId, terms.GroupId),
            created =>
            {
                var lobby = created.GetLobby();
                onComplete(new(lobby.id, lobby.name ?? "", lobby.link ?? "", lobby.owner?.id ?? 0, lobby.match_type));
            },
            onFail);

    void GroupLobbies.CanJoinLobby(int lobbyId, Func<CodedRefusals, Action<string>> hear, Action<GroupLobbyAdmission> onAnswer)
    {
        var request = new GroupCanJoinLobbyRequest(lobbyId);
        var refused = hear(request);
        request.SendRequest(answer => onAnswer(Admission(answer.LobbyResponse)), refused);
    }

    void GroupLobbies.CreateGroupMatch(int lobbyId, List<string> players, Action<string> onStarted, Action<string> onFail) =>
        CreateGroupMatch(
            new CreateGroupMatchDto { LobbyId = lobbyId, Players = players },
            started => onStarted(((StartMatchResponseData)started).matchID),
            onFail);

    void GroupLobbies.DeleteLobby(int lobbyId) => DeleteLobby(lobbyId, null, null);

    void GroupLobbies.ResetPages() => IOC.Reset();

    /// <summary>A group lobby's admission as the lobby's join flow keeps it: the lobby, its room, its owner and its servers.</summary>
    private static GroupLobbyAdmission Admission(GroupMatchAndLobbyResponseDeserializer lobby) => new(
        lobby.canJoin, lobby.lobbyID, lobby.lobbyName ?? "", lobby.owner,
        new(lobby.nakamaIP ?? "", lobby.nakamaPort, lobby.scheme ?? "", lobby.nakamaMatchmakingQuery ?? "", lobby.nakamaServerKey ?? "",
            lobby.vivoxActive, lobby.vivoxServerURI, lobby.vivoxIssuer, lobby.vivoxDomain, lobby.vivoxSecretKey,
            lobby.photonVoiceActive, lobby.photonVoiceUrl, lobby.photonVoicePort));

    private static void Modal(string title, string message) =>
        Popups.OpenPopup<Popup_Message>().Setup(title, message).DisableBackgroundClose().DisableBackButton();
}
