using Features.Core.DataManagement;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Core.Data;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Keeps the group conversations: the lines of the player's groups' rooms, the echoes of the player's own, and the lines
/// that the server writes itself (a member came, left or was kicked, the group levelled up, someone donated). Stored whole
/// in <see cref="GroupListData"/>.
/// </summary>
public class GroupManager : ChatManager, IChatManager<GroupCache>
{
    public new List<GroupCache> chatList = [];

    protected StringDataField? groupListData;

    List<GroupCache> IChatManager<GroupCache>.ChatLists => chatList;

    public new List<GroupCache> ChatLists => chatList;

    /// <summary>A line that the server wrote into a group's chat: a member's coming or going, a level, a donation.</summary>
    public void OnSystemMessage(GroupEventResponse response)
    {
        var type = response.message?.type == "donation" ? messageType.Donation : messageType.System;
        var groupId = (response.group_id != 0 ? response.group_id : response.group?.id ?? 0)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sender = type == messageType.Donation && response.user is { } user
            ? new SocialChatMessageSender(
                user.id.ToString(System.Globalization.CultureInfo.InvariantCulture), user.profile_Name ?? "",
                user.avatar?.current ?? "1", -1, "", RoleList.Default)
            : new SocialChatMessageSender(null, "", "1", -1, "", RoleList.Default);
        var image = type == messageType.Donation ? response.package?.config.image : null;
        var date = response.date.Kind == DateTimeKind.Utc ? response.date.ToLocalTime() : response.date;
        var line = new SocketGroupMessageModel(
            groupId, "", "1", response.message?.id, response.message?.message, date, sender, null, false, image)
        {
            Type = type,
        };
        OnGetChat(null, (line, "System"));
    }

    protected override Dictionary<string, string> Wire(string recipient, string text) => ChatOutbox.GroupWire(recipient, text);

    /// <summary>A group's lines waiting to be stored go while the game runs; only private lines are kept across a quit.</summary>
    protected override bool KeepsWaitingLines => false;

    protected override SocketChatMessageModel Conversed(ChatOutbox.Line line, SocketChatMessageModel stored) =>
        GroupLine(line.Recipient, ChatLists.FirstOrDefault(group => group.id == line.Recipient), stored);

    /// <summary>The player's own line of a group as the group's chat keeps it: a sticker's code makes it a sticker.</summary>
    public static SocketGroupMessageModel GroupLine(string room, GroupCache? group, SocketChatMessageModel stored)
    {
        var line = stored as SocketGroupMessageModel ?? new SocketGroupMessageModel(
            room, group?.name, group?.avatar, stored.id, stored.message, stored.dateTime, stored.sender, true, true, null)
        {
            clientId = stored.clientId,
        };
        line.conflict = false;
        line.isMyMessage = true;
        line.Type = SocketGroupMessageModel.IsSticker(line.message) ? messageType.Sticker : messageType.Chat;
        return line;
    }

    protected override List<ChatCache>? SetCache() => Read<GroupCache>(ListData())?.Cast<ChatCache>().ToList();

    protected override string ListData() => groupListData?.Text ?? "";

    protected override void SetListData() => groupListData = DataStore.FieldOrNull<GroupListData>();

    /// <summary>A line the server wrote always passes; a member's line only when it is not the player's own.</summary>
    protected override bool IsNotMe(SocketChatMessageModel message) =>
        message is SocketGroupMessageModel { Type: messageType.System } || message.sender.uuid != OwnId;

    protected override void PropagateGetChat(object? sender) => EventManager?.Propagate(new OnGetChatGroup(), sender);

    protected override string? CacheName((SocketChatMessageModel messageModel, string? profileName) data) =>
        (data.messageModel as SocketGroupMessageModel)?.Name;

    protected override string? Id(SocketChatMessageModel message) => (message as SocketGroupMessageModel)?.GroupId;

    protected override void PropagateChat(object? sender) => EventManager?.Propagate(new OnChatGroup(), sender);

    protected override ChatCache SetCurrentCache(string id, string? senderName) => new GroupCache(id, null, null, null, null, 0);

    protected override void CallReadChat(ChatCache cache, SocketChatMessageModel message) =>
        cache.ReadChat(message.sender?.uuid ?? "0", message.id);

    protected override void CallRemoveMessagesOutOfChunk(ChatCache cache) =>
        RemoveMessagesOutOfChunk(((GroupCache)cache).messagesGroup);

    protected override void CallAddMessage(ChatCache cache, SocketChatMessageModel message) =>
        cache.AddMessage(message, (message as SocketGroupMessageModel)?.Type ?? messageType.Chat);

    protected override ChatCache SetChatModel(string id, string? senderName) => GetChat<GroupCache>(id, senderName);

    protected override StringDataField? ChatListData() => groupListData;

    protected override IEnumerable<ChatCache> ChatList() => chatList;

    protected override void SetChatList(IEnumerable<ChatCache> list) => chatList = [.. list.Cast<GroupCache>()];

    protected override void AddToChatList(ChatCache cache) => chatList.Add((GroupCache)cache);

    protected override IReadOnlyList<SocketChatMessageModel> Lines(ChatCache cache) => ((GroupCache)cache).messagesGroup;

    protected override DateTime LastTime(ChatCache cache) =>
        ((GroupCache)cache).lastMessageGroup?.dateTime ?? DateTime.MinValue;
}
