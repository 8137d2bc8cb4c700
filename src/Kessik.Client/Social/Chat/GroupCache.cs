using Kessik.Client.Ui.Facades;
using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// One group's conversation, keyed by the group's id. Its lines are group lines; the private lists of the base stay
/// absent. Group chat has no read receipts on the server: what was read here is counted in <see cref="ChatCache.ReadMessges"/>.
/// </summary>
public class GroupCache : ChatCache
{
    public List<SocketGroupMessageModel> messagesGroup = [];
    public SocketGroupMessageModel? lastMessageGroup;

    [JsonConstructor]
    public GroupCache(
        string? id, string? itemName, List<SocketGroupMessageModel>? messages, string? avatar, int? count, int readMessges)
        : base(id, itemName, null, avatar, count, null)
    {
        SetMessages([.. messages ?? []]);
        SetLastMessage();
        if (readMessges != 0)
            ReadMessges = readMessges;
    }

    /// <summary>A copy of a line that carries this group's id, name and avatar; a sticker text makes it a sticker.</summary>
    public SocketGroupMessageModel Mapper(SocketChatMessageModel line, messageType type) => new(
        id, name, avatar, line.id, line.message, line.dateTime, line.sender, line.isMyMessage, line.isRead,
        (line as SocketGroupMessageModel)?.Image)
    {
        Type = SocketGroupMessageModel.IsSticker(line.message) ? messageType.Sticker : type,
    };

    protected override void SetMessagesInConstructor(List<SocketChatMessageModel>? given)
    {
    }

    public override void SetLastMessage() => lastMessageGroup = messagesGroup is [.., var last]
        ? last
        : new(id, name, avatar, id, noMessage, DateTime.SpecifyKind(Utility.GetLocalServerNow(), DateTimeKind.Local), new(id, name ?? "", avatar ?? "", -1, "", RoleList.Default),
            null, false, null);

    protected override void SetNotSeenMessages(List<SocketChatMessageModel> given)
    {
    }

    protected override void SetMessages(List<SocketChatMessageModel> given) =>
        messagesGroup = [.. given.Select(line => Mapper(line, (line as SocketGroupMessageModel)?.Type ?? messageType.Chat))];

    protected override List<SocketChatMessageModel> CheckIfMessagesIsNull(List<SocketChatMessageModel>? given) => given ?? [];

    protected override string DefaultAvatar() => "1";

    protected override bool UpdateNameAndAvatar(SocketChatMessageModel message) => false;

    protected override void AddToMessages()
    {
        if (lastMessageGroup is not null)
            messagesGroup.Add(lastMessageGroup);
    }

    protected override void SetLastMessage(SocketChatMessageModel message, messageType type) =>
        lastMessageGroup = Mapper(message, type);

    protected override string? ReceivedMessageName(SocketChatMessageModel message) => (message as SocketGroupMessageModel)?.Name;

    protected override string? ReceivedMessageAvatar(SocketChatMessageModel message) => (message as SocketGroupMessageModel)?.Avatar;

    protected override bool CheckChatView(SocketChatMessageModel message) =>
        chatView?.ChatId == (message as SocketGroupMessageModel)?.GroupId;

    public override Identifiers.ChatView Identifier() => Identifiers.ChatView.Group;

    /// <summary>Someone else's line, while the open group view shows this very group: only then is it read here.</summary>
    protected override bool CheckMessageIsnotBlongMe(string? senderId) =>
        senderId != myId && OpenChatViews.All[0].ChatId is { } shown && shown == id;

    protected override bool ChatViewType(CreateChatViewComponent view) => view.identifier == Identifiers.ChatView.Group;

    protected override void IncreaseNotSeenIfNeed(CreateChatViewComponent? view) =>
        notSeenMessagesCount = notSeenMessagesCount is { } count && count != 0 ? count + 1 : 1;

    protected override void CallReadChatOnServer(string? messageId)
    {
        // Group chat has no read receipts on the server.
    }
}
