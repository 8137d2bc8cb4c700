using System.Text.Json;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Ports;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Socket;

// What the server sends, each read into its record and raised as the channel's event.
public sealed partial class SocketIOManager
{
    private const float FriendToastSeconds = 2;

    /// <summary>The server's news of clan requests, to a clan's leader and to a requester taken in.</summary>
    public const string ClanJoinRequestEvent = "clan_join_request", ClanRequestAcceptedEvent = "clan_request_accepted";

    /// <summary>A reward package waits for the player; a friend has claimed the player's gift.</summary>
    public const string RewardPackageReceivedEvent = "reward_package_received", GiftClaimedEvent = "gift_claimed";

    private void BindServerEvents(SocketConnection socket)
    {
        socket.On<GetChatResponse>("get_chat", OnGetChatCallback, log: false);
        socket.On<ChatResponse>("chat", OnChatCallback, log: false);
        socket.On<object>("error", OnErrorCallback, log: false);
        socket.On<Dictionary<string, int>>("connected", OnConnectedCallback);
        socket.On<Dictionary<string, object>>("subscribe", OnSubscribe);
        socket.On<Dictionary<string, FriendlyMatchInvitedResponse>>("friendly_match_invited", OnFriendlyMatchInvitedCallback);
        socket.On<SocialSocketmessageResponse>("friendly_match_declined", OnFriendlyMatchDeclined, log: false);
        socket.On<SocialSocketmessageResponse>("friend_request_received", OnFriendRequestReceived, log: false);
        socket.On<SocialSocketmessageResponse>("friend_request_accepted", OnFriendRequestAccepted, log: false);
        socket.On<SocialSocketmessageResponse>(RewardPackageReceivedEvent, OnRewardPackageReceived, log: false);
        socket.On<SocialSocketmessageResponse>(GiftClaimedEvent, OnGiftClaimed, log: false);
        socket.On<joinRoomsResponse>("join_rooms", OnjoinRoomCallBack);
        socket.On<GetChatGroupResponse>("get_chat__group", OnGetChatGroupCallBack, log: false);
        socket.On<ChatGroupRsponse>("chat__group", OnChatGroupCallBack, log: false);
        socket.On<GroupEventResponse>("new_member", OnNewMemberCallBack);
        socket.On<GroupEventResponse>("member_left", OnMemberLeftCallBack);
        socket.On<GroupEventResponse>("group_leveled_up", OnGroupLeveledUpCallBack);
        socket.On<GroupEventResponse>("group_player_donated", OnGroupPlayerDonatedCallBack);
        socket.On<GroupEventResponse>("group_kicked", OnGroupKikedCallBack);
        socket.On<GroupInvitedResponse>("group_invited", OnGroupInvitedCallBack, log: false);
        socket.On<GroupJoinRequestResponse>("group_join_request", OnGroupJoinRequestCallBack, log: false);
        socket.On<GroupRequestAcceptedResponse>("group_request_accepted", OnGroupRequestAcceptedCallBack, log: false);
        socket.On<GroupGameLobbyCreatedResponse>("group_game_lobby_created", OnGroupGameLobbyCreatedCallBack);
        socket.On<GroupGameStartedResponse>("group_game_started", OnGroupGameStartedCallBack);
        socket.On<GroupLobbyClosedResponse>("group_game_lobby_deleted", OnGroupLobbyClosedCallBack);
        socket.On<GroupEventResponse>("group_deleted", OnGroupDeletedCallBack);
        socket.On<JsonElement>(ClanJoinRequestEvent, OnClanNews, log: false);
        socket.On<JsonElement>(ClanRequestAcceptedEvent, OnClanNews, log: false);
    }

    /// <summary>
    /// A request to the player's clan has come in, or the player's own request has been taken: the clan is read again and its
    /// pages follow. Whose request it was is the clan's reading's to show, so nothing of the payload is kept.
    /// </summary>
    private static void OnClanNews(JsonElement payload) => ServiceLocator.FindOrNull<Clans.ClanNews>()?.Heard();

    // Chat lines are not logged, only their ids.
    private void OnGetChatCallback(GetChatResponse payload)
    {
        Log.Info($"get_chat {payload.id}");
        if (onGetChat is null)
            return;
        var sender = payload.sender;
        var model = new SocketChatMessageModel(
            payload.id, payload.message, ParseDate(payload.date), Sender(sender?.id.ToString(), sender?.profile_name, sender?.avatar?.current),
            isMyMessage: false, isRead: false);
        onGetChat(this, (model, sender?.profile_name));
    }

    private void OnChatCallback(ChatResponse payload)
    {
        Log.Info($"chat {payload.id} to {payload.recipient}");
        if (onChat is null)
            return;
        var model = new SocketChatMessageModel(
            payload.id, payload.message, ParseDate(payload.date), OwnSender(), isMyMessage: true, isRead: false)
        { clientId = payload.uuid };
        onChat(this, (payload.recipient, model));
    }

    private static void OnErrorCallback(object payload) => Log.Warning($"{Tag} The server says: {Json(payload)}");

    private void OnConnectedCallback(Dictionary<string, int> payload)
    {
        if (!payload.TryGetValue("data", out var id))
            return;
        MySocketId = MyId = ChatCache.myId = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Connected = true;
    }

    /// <summary>The player's own room is subscribed: the rooms of the player's groups are joined next, on every connection.</summary>
    private void OnSubscribe(Dictionary<string, object> payload)
    {
        Log.Info($"{Tag} subscribe {Json(payload)}");
        OnSubscribed?.Invoke(new Empty());
        ServiceLocator.FindOrNull<GroupServerManager>()?.MyGroups(OnMyGroupsSuccess, OnMyGroupsFailed);
    }

    /// <summary>Joins the rooms of the player's groups, in the order the server lists them; with no group nothing is sent.</summary>
    private void OnMyGroupsSuccess(MyGroupsResponse mine)
    {
        var rooms = mine.GetGroups.Select(group => group.Id).ToArray();
        if (rooms.Length > 0)
            Emit("join_rooms", [new Dictionary<string, int[]> { ["rooms"] = rooms }]);
    }

    /// <summary>A list the server did not give is the network's doing, as its other refusals are; the next connection tries again.</summary>
    private static void OnMyGroupsFailed() => Log.Warning("MyGroupsFailed.");

    private void OnFriendlyMatchInvitedCallback(Dictionary<string, FriendlyMatchInvitedResponse> payload)
    {
        if (!payload.TryGetValue("invitation", out var invitation) || onFriendlyMatchInvited is null)
            return;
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

    /// <summary>Tells a lobby's owner that someone will not come, so that the owner need not wait for them.</summary>
    private static void OnFriendlyMatchDeclined(SocialSocketmessageResponse payload) =>
        Toast.Show(payload.sender?.profile_name is { } name ? $"«{name}» دعوتت به اتاق رو رد کرد." : "یکی از دوستات دعوتت به اتاق رو رد کرد.", FriendToastSeconds);

    /// <summary>Says what waits, in the package's own title that names the friend, and has the economy offer it.</summary>
    private void OnRewardPackageReceived(SocialSocketmessageResponse payload)
    {
        if (payload.message is { Length: > 0 } title)
            Toast.Show(title, FriendToastSeconds);
        ServiceLocator.FindOrNull<Quorvel.Fundamental.EventManagement.EventManager>()?.Propagate(new RewardPackageArrived(), this);
    }

    private static void OnGiftClaimed(SocialSocketmessageResponse payload) => Toast.Show(
        payload.sender?.profile_name is { } name
            ? $"«{name}» هدیه‌ات رو گرفت{(payload.message is { Length: > 0 } what ? $": {what}" : "")}."
            : "دوستت هدیه‌ات رو گرفت.",
        FriendToastSeconds);

    private void OnFriendRequestReceived(SocialSocketmessageResponse payload) =>
        FriendToast(ToastKey.FriendRequestReceived, payload);

    private void OnFriendRequestAccepted(SocialSocketmessageResponse payload) =>
        FriendToast(ToastKey.FriendRequestAccepted, payload);

    /// <summary>Tells the player, and then rebuilds the friends tab so that the request or the new friend shows.</summary>
    private static void FriendToast(ToastKey key, SocialSocketmessageResponse payload)
    {
        Core.Services.ServiceLocator.Find<ToastController>()
            .FireToast(key, [payload.sender?.profile_name], FriendToastSeconds, TriggerPlace.Instantly);
        RefreshFriendList();
        Stage.Find<SocialPageController>(includeInactive: true)?.ReadRequestsWaiting();
    }

    /// <summary>A fresh build of the friends tab, when the social page is there.</summary>
    public static void RefreshFriendList()
    {
        if (Kessik.Client.Social.Presenters.Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == Ui.Facades.Identifiers.CreateTab.Friends) is { } tab)
            tab.Execute(new Friends.CreateTabDto());
    }

    private void OnjoinRoomCallBack(joinRoomsResponse payload)
    {
        Log.Info($"{Tag} join_rooms: {payload.message}");
        onJoinRoom?.Invoke(payload);
    }

    private void OnGetChatGroupCallBack(GetChatGroupResponse payload)
    {
        payload.GroupId = payload.room;
        // What players write is not logged: which line, in which group.
        Log.Info($"get_chat__group {payload.id} in {payload.room}");
        if (onGetChatGroup is null)
            return;
        var sender = payload.sender;
        var model = new SocketGroupMessageModel(
            payload.room, null, null, payload.id, payload.message, ConvertToSystemTimeZone(payload.date ?? ""),
            Sender(sender?.id.ToString(), sender?.profile_Name, sender?.avatar?.current), isMyMessage: false, isRead: false,
            image: null);
        onGetChatGroup(this, (model, payload.Avatar));
    }

    private void OnChatGroupCallBack(ChatGroupRsponse payload)
    {
        Log.Info($"chat__group {payload.id} in {payload.room}");
        if (onChatGroup is null)
            return;
        var model = new SocketGroupMessageModel(
            payload.room, DataStore.FieldOrNull<Username>()?.Text, AvatarId(), payload.id, payload.message,
            ParseDate(payload.date), OwnSender(), isMyMessage: true, isRead: false, image: null)
        { clientId = payload.uuid };
        onChatGroup(this, (payload.room, model));
    }

    private void OnNewMemberCallBack(GroupEventResponse payload) => onNewMember?.Invoke(payload);

    private void OnMemberLeftCallBack(GroupEventResponse payload) => onMemberLeft?.Invoke(payload);

    private void OnGroupLeveledUpCallBack(GroupEventResponse payload) => onGroupLeveledUp?.Invoke(payload);

    private void OnGroupPlayerDonatedCallBack(GroupEventResponse payload) => onGroupPlayerDonated?.Invoke(payload);

    private void OnGroupKikedCallBack(GroupEventResponse payload) => onGroupKiked?.Invoke(payload);

    private void OnGroupInvitedCallBack(GroupInvitedResponse payload) => onGroupInvited?.Invoke(payload);

    private void OnGroupJoinRequestCallBack(GroupJoinRequestResponse payload) => onGroupJoinRequest?.Invoke(payload);

    private void OnGroupRequestAcceptedCallBack(GroupRequestAcceptedResponse payload) =>
        onGroupRequestAccepted?.Invoke(payload);

    private void OnGroupGameLobbyCreatedCallBack(GroupGameLobbyCreatedResponse payload) =>
        onGroupGameLobbyCreated?.Invoke(payload);

    private void OnGroupGameStartedCallBack(GroupGameStartedResponse payload) => onGroupGameStarted?.Invoke(payload);

    private void OnGroupLobbyClosedCallBack(GroupLobbyClosedResponse payload) => onGroupLobbyClosed?.Invoke(payload);

    private void OnGroupDeletedCallBack(GroupEventResponse payload) => onGroupDeleted?.Invoke(payload);

    private static SocialChatMessageSender Sender(string? uuid, string? profileName, string? avatarId) =>
        new(uuid, profileName ?? "", avatarId ?? "1", logicalId: -1, roleName: "", RoleList.Default);

    private SocketChatMessageSender OwnSender() => new(
        MySocketId, DataStore.FieldOrNull<ProfileName>()?.Text ?? "", AvatarId(), logicalId: -1, roleName: "",
        RoleList.Default);

    private string AvatarId() => DataStore.FieldOrNull<AvatarID>()?.Text ?? "";
}
