/*
 * Sends the requests about a group's lobbies and matches and reduces each outcome to what its
 * caller needs: the answer or null, a plain yes or no, or the whole outcome. Handlers for named
 * refusals are added to a request first, then Outcome sends it and logs a failure's redacted body.
 * Popups are opened from those handlers, so the caller gets its result without having to explain
 * such a refusal to the player.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Net.Logging;
using Kessik.Client.Ports;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using LobbyInvitationRequest = Kessik.Client.Net.Lobbies.AcceptInvitationRequest;

namespace Features.LayerThree.Group;

// A group's lobbies and matches.
public static partial class GroupRequesters
{
    /// <summary>
    /// The new lobby, or null. A lack of coins shows the modal not-enough-credits popup. Any failure is a failure, whatever
    /// its "detail" says.
    /// </summary>
    public static async Task<CreateGroupLobbyResponse?> CreateGroupLobby(CreateGroupLobbyDto dto)
    {
        var request = new CreateGroupLobbyRequest(dto);
        // Added before the request is sent, so that the handler is in place when the refusal
        // arrives.
        request.AddSpecificError("not_enough_credits", _ => CoinOffer.TellLacking());
        var created = await request.Outcome(failure => Log.Warning("Can't Create lobby because of " + Redaction.ResponseBody(failure)));
        return created.Answer;
    }

    /// <summary>
    /// The whole outcome goes back, not just the answer, so that a caller can read the Failure text
    /// of a refused match.
    /// </summary>
    public static async Task<ExchangeOutcome<StartMatchResponseData>> CreateGroupMatch(CreateGroupMatchDto dto) =>
        await new CreateGroupMatchRequest(dto).Outcome(failure =>
            Log.Warning("Can't Create group match because of " + Redaction.ResponseBody(failure)));

    /// <summary>
    /// Only success is reported; false stands for any failure, and the reason is found in the log
    /// alone.
    /// </summary>
    public static async Task<bool> DeleteLobby(int id) =>
        (await new DeleteGroupLobbyRequest(id).Outcome(failure => Log.Warning(Redaction.ResponseBody(failure)))).Succeeded;

    public static async Task<GroupLobbyDeserializer?> GetLobbies(int id) =>
        (await new GetGroupLobbiesRequest(id).Outcome(failure => Log.Warning("Can't get lobbies of " + Redaction.ResponseBody(failure)))).Answer;

    public static async Task<GetGroupActiveMatchesResponse?> GetActiveMatches(int id)
    {
        var matches = await new GetGroupActiveMatchesRequest(id).Outcome(failure =>
            Log.Warning("Can't get active matches of " + Redaction.ResponseBody(failure)));
        if (matches.Answer is { } found)
            Log.Info($"[GroupServerManager]: {found.Lobbies.Count} active matches of group {id}");
        return matches.Answer;
    }

    public static async Task<RetrieveGroupLobbyDeserializer?> RetrieveGroupLobby(int id) =>
        (await new RetrieveGroupLobbyRequest(id).Outcome(failure => Log.Warning(Redaction.ResponseBody(failure)))).Answer;

    /// <summary>
    /// Gives the server's answer itself, or null on failure, while GroupCanJoinLobby below reduces
    /// its own request to yes or no.
    /// </summary>
    public static async Task<GroupLobbyCanJoinResponse?> LobbyCanJoin(int id) =>
        (await new GroupLobbyCanJoinRequest(id).Outcome(failure =>
            Log.Warning("Can't join lobby because of " + Redaction.ResponseBody(failure)))).Answer;

    /// <summary>Whether the group may join the lobby. Each refusal the server names has its popup first.</summary>
    public static async Task<bool> GroupCanJoinLobby(int lobbyId)
    {
        // The codes are spelled as they are matched, capitals included, so keep their case. A
        // refusal that is not listed opens no popup here and ends as false with a warning in the
        // log.
        var request = new GroupCanJoinLobbyRequest(lobbyId);
        request.AddSpecificError("INSUFFICIENT_FUND", _ => CoinOffer.Offer());
        // Set up without Modal, so closing by the background or the back button is not turned off
        // for this popup.
        request.AddSpecificError("server_not_available", _ =>
            Popups.OpenPopup<Popup_Message>().Setup(title_ServerNotAvailable, message_ServerNotAvailable));
        request.AddSpecificError("maintenance_mode", _ => Modal(title_ServerUpdating, message_ServerUpdating));
        request.AddSpecificError("permission_denied", _ => Modal(title_DataError, message_DataError));
        request.AddSpecificError("LOBBY_NOT_FOUND", _ => Modal(title_LobbyNotFound, message_LobbyNotFound));
        var admitted = await request.Outcome(failure => Log.Warning("Can't Join Lobby  " + Redaction.ResponseBody(failure)));
        return admitted.Succeeded;
    }

    /// <summary>Accepts an invitation into a friendly lobby.</summary>
    public static Task<bool> AcceptLobbyInvite(int invitationId) => new LobbyInvitationRequest(invitationId).Succeeds();

    /// <summary>
    /// Turns off closing by the background and by the back button, so the player has to respond to
    /// the popup itself.
    /// </summary>
    private static void Modal(string title, string message) =>
        Popups.OpenPopup<Popup_Message>().Setup(title, message).DisableBackgroundClose().DisableBackButton();

    /// <summary>
    /// Looked up at each use rather than kept in a field, so a replaced manager is picked up.
    /// </summary>
    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;
}
