/*
 * Binds the social channel's server events to handlers that turn each payload into one of the
 * channel's own events. SocketConnection reads the first argument into the named record and calls
 * the handler on the main thread. Chat handlers build a message model and return early when nobody
 * listens, while most group events pass their record on unchanged. The "connected" event stores
 * the player's id, which OwnSender later puts on echoes of the player's own lines. A
 * FormatException from a handler is caught by the connection, which logs a warning and drops that
 * event.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket.Payloads;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Socket;

// What the server sends, each read into its record and raised as the channel's event.
public sealed partial class SocketIOManager
{
    /// <summary>
    /// Shared by the toasts for received and accepted friend requests.
    /// </summary>
    private const float FriendToastSeconds = 2;

    /// <summary>
    /// Handlers attach to the connection given here, so a new SocketConnection needs its own call.
    /// A payload that is null or can't be read as its record is logged by the connection and never
    /// reaches a handler.
    /// </summary>
    private void BindServerEvents(SocketConnection socket)
    {
        socket.On<GetChatResponse>("get_chat", OnGetChatCallback);
        socket.On<ChatResponse>("chat", OnChatCallback);
        // The handler writes the payload as a warning itself; logging here too would write it
        // twice.
        socket.On<object>("error", OnErrorCallback, log: false);
        socket.On<Dictionary<string, int>>("connected", OnConnectedCallback);
        socket.On<Dictionary<string, object>>("subscribe", OnSubscribe);
        socket.On<Dictionary<string, FriendlyMatchInvitedResponse>>("friendly_match_invited", OnFriendlyMatchInvitedCallback);
        socket.On<SocialSocketmessageResponse>("friend_request_received", OnFriendRequestReceived, log: false);
        socket.On<SocialSocketmessageResponse>("friend_request_accepted", OnFriendRequestAccepted, log: false);
        socket.On<joinRoomsResponse>("join_rooms", OnjoinRoomCallBack);
        // Not logged here because the handler logs the payload once GroupId is filled in.
        socket.On<GetChatGroupResponse>("get_chat__group", OnGetChatGroupCallBack, log: false);
        socket.On<ChatGroupRsponse>("chat__group", OnChatGroupCallBack);
        // The lambda looks up the event's subscribers on each arrival, so listeners added after
        // binding are called too.
        socket.On<GroupEventResponse>("new_member", payload => onNewMember?.Invoke(payload));
        socket.On<GroupEventResponse>("member_left", payload => onMemberLeft?.Invoke(payload));
        socket.On<GroupEventResponse>("group_leveled_up", payload => onGroupLeveledUp?.Invoke(payload));
        socket.On<GroupEventResponse>("group_player_donated", payload => onGroupPlayerDonated?.Invoke(payload));
        socket.On<GroupEventResponse>("group_kicked", payload => onGroupKiked?.Invoke(payload));
        socket.On<GroupInvitedResponse>("group_invited", payload => onGroupInvited?.Invoke(payload), log: false);
        socket.On<GroupJoinRequestResponse>("group_join_request", payload => onGroupJoinRequest?.Invoke(payload), log: false);
        socket.On<GroupRequestAcceptedResponse>(
            "group_request_accepted", payload => onGroupRequestAccepted?.Invoke(payload), log: false);
        socket.On<GroupGameLobbyCreatedResponse>(
            "group_game_lobby_created", payload => onGroupGameLobbyCreated?.Invoke(payload));
        socket.On<GroupGameStartedResponse>("group_game_started", payload => onGroupGameStarted?.Invoke(payload));
        socket.On<GroupLobbyClosedResponse>("group_game_lobby_deleted", payload => onGroupLobbyClosed?.Invoke(payload));
    }

    /// <summary>
    /// A payload without a sender still yields a model: its id is null, and Sender supplies an
    /// empty name and avatar "1".
    /// </summary>
    private void OnGetChatCallback(GetChatResponse payload)
    {
        if (onGetChat is null)
            return;
        var sender = payload.sender;
        var model = new SocketChatMessageModel(
            payload.id, payload.message, ParseDate(payload.date), Sender(sender?.id.ToString(), sender?.profile_name, sender?.avatar?.current),
            isMyMessage: false, isRead: false);
        // The name beside the model is as the server sent it and may be null, where the model's
        // sender has an empty string.
        onGetChat(this, (model, sender?.profile_name));
    }

    private void OnChatCallback(ChatResponse payload)
    {
        if (onChat is null)
            return;
        var model = new SocketChatMessageModel(
            payload.id, payload.message, ParseDate(payload.date), OwnSender(), isMyMessage: true, isRead: false);
        // The sender is the player, so the recipient is what tells a listener which conversation
        // the line belongs to.
        onChat(this, (payload.recipient, model));
    }

    private static void OnErrorCallback(object payload) => Log.Warning($"{Tag} The server says: {Json(payload)}");

    private void OnConnectedCallback(Dictionary<string, int> payload)
    {
        // Without a "data" entry the ids and Connected stay as they were.
        if (!payload.TryGetValue("data", out var id))
            return;
        // A "data" of 42 makes both ids "42", whatever the device's culture.
        MySocketId = MyId = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Set after the ids, so code that acts on Connected finds them filled.
        Connected = true;
    }

    private void OnSubscribe(Dictionary<string, object> payload) => OnSubscribed?.Invoke(new Empty());

    private void OnFriendlyMatchInvitedCallback(Dictionary<string, FriendlyMatchInvitedResponse> payload)
    {
        if (!payload.TryGetValue("invitation", out var invitation) || onFriendlyMatchInvited is null)
            return;
        // A missing owner leaves the id, name and face null instead of failing. LobbyName is the
        // invitation's lobby value written as text, so 7 becomes "7".
        onFriendlyMatchInvited(new AddFriendDto
        {
            Id = invitation.owner?.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            FriendName = invitation.owner?.profile_name,
            AvatarFace = invitation.owner?.avatar?.current,
            InvitationId = invitation.id,
            LobbyName = invitation.lobby.ToString(System.Globalization.CultureInfo.InvariantCulture),
            IsShared = invitation.is_shared,
        });
    }

    private void OnFriendRequestReceived(SocialSocketmessageResponse payload) =>
        FriendToast(ToastKey.FriendRequestReceived, payload);

    private void OnFriendRequestAccepted(SocialSocketmessageResponse payload) =>
        FriendToast(ToastKey.FriendRequestAccepted, payload);

    /// <summary>The friends tab is rebuilt too, once there is a friends page to show it.</summary>
    private static void FriendToast(ToastKey key, SocialSocketmessageResponse payload) =>
        Core.Services.ServiceLocator.Find<ToastController>()
            .FireToast(key, [payload.sender?.profile_name], FriendToastSeconds, TriggerPlace.Instantly);

    private void OnjoinRoomCallBack(joinRoomsResponse payload)
    {
        Log.Info($"{Tag} join_rooms: {payload.message}");
        onJoinRoom?.Invoke(payload);
    }

    private void OnGetChatGroupCallBack(GetChatGroupResponse payload)
    {
        // Done before the log line and the listener check, so the logged payload shows GroupId and
        // it is set even when nobody listens.
        payload.GroupId = payload.room;
        Log.Info($"get_chat__group {Json(payload)}");
        if (onGetChatGroup is null)
            return;
        var sender = payload.sender;
        // A missing date is passed on as an empty string. The sender's name comes from
        // profile_Name, with its capital N, unlike private chat's profile_name.
        var model = new SocketGroupMessageModel(
            payload.room, null, null, payload.id, payload.message, ConvertToSystemTimeZone(payload.date ?? ""),
            Sender(sender?.id.ToString(), sender?.profile_Name, sender?.avatar?.current), isMyMessage: false, isRead: false,
            image: null);
        // The avatar beside the model is the payload's own Avatar, while the model's sender takes
        // its avatar from the nested sender record.
        onGetChatGroup(this, (model, payload.Avatar));
    }

    private void OnChatGroupCallBack(ChatGroupRsponse payload)
    {
        if (onChatGroup is null)
            return;
        // The player's name and avatar come from local data, read anew for each echo. Username
        // goes into the model itself, ProfileName into its sender.
        var model = new SocketGroupMessageModel(
            payload.room, dataManager.GetFieldOfType<Username>()?.Text, AvatarId(), payload.id, payload.message,
            ParseDate(payload.date), OwnSender(), isMyMessage: true, isRead: false, image: null);
        onChatGroup(this, (payload.room, model));
    }

    /// <summary>
    /// Only null is replaced: an avatar sent as an empty string stays empty, and a null id stays
    /// null.
    /// </summary>
    private static SocialChatMessageSender Sender(string? uuid, string? profileName, string? avatarId) =>
        new(uuid, profileName ?? "", avatarId ?? "1", logicalId: -1, roleName: "", RoleList.Default);

    /// <summary>
    /// The id is the one stored by the last "connected" event, so that must be handled before an
    /// echo can carry it.
    /// </summary>
    private SocketChatMessageSender OwnSender() => new(
        MySocketId, dataManager.GetFieldOfType<ProfileName>()?.Text ?? "", AvatarId(), logicalId: -1, roleName: "",
        RoleList.Default);

    /// <summary>
    /// Falls back to an empty string, not to the "1" that Sender gives other players.
    /// </summary>
    private string AvatarId() => dataManager.GetFieldOfType<AvatarID>()?.Text ?? "";
}
