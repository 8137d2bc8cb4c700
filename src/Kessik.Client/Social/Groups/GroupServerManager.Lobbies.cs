using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Logging;
using Kessik.Client.Ports;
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

    private static void Modal(string title, string message) =>
        Popups.OpenPopup<Popup_Message>().Setup(title, message).DisableBackgroundClose().DisableBackButton();
}
