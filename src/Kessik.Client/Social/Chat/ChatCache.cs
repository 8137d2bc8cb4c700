using Features.Core.DataManagement;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;
using Newtonsoft.Json;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// One private conversation, keyed by the contact's player id: its last lines, the incoming lines not yet read, and how
/// many were read here while the conversation was open. The group conversation derives from it and replaces single steps.
/// </summary>
public class ChatCache
{
    /// <summary>The text of the line that stands in for the last line of an empty conversation.</summary>
    public const string noMessage = "No Message";

    /// <summary>The player's own id; the socket channel sets it on each connection.</summary>
    public static string? myId { get; set; }

    /// <summary>Marks lines read in the manager; the social page binds it once the social service is ready.</summary>
    public static Action<(string chatId, List<string> ids)>? readChat { get; set; }

    public string? id;
    public string? name;
    public string? avatar;
    public string? profileTheme;
    public List<string> notSeenMessages = [];
    public List<SocketChatMessageModel>? messages;
    public SocketChatMessageModel? lastMessage;
    public int? notSeenMessagesCount;

    /// <summary>Incoming lines read on this device while their conversation was open.</summary>
    public int ReadMessges;

    /// <summary>The chat view found when the last incoming line arrived.</summary>
    [JsonIgnore] public CreateChatViewComponent? chatView;

    [JsonConstructor]
    public ChatCache(
        string? id, string? name, List<SocketChatMessageModel>? messages, string? avatar, int? notSeenMessagesCount,
        string? profileTheme)
    {
        this.profileTheme = profileTheme;
        this.notSeenMessagesCount = notSeenMessagesCount is { } count && count != 0 ? count : null;
        myId ??= ServiceLocator.FindOrNull<SocketIOManager>()?.MySocketId;
        this.name = name;
        this.avatar = string.IsNullOrEmpty(avatar) ? FirstDefaultAvatar() ?? DefaultAvatar() : avatar;
        this.id = id;
        SetMessagesInConstructor(messages);
    }

    public string? GetChatName() => name;

    public string? GetChatAvatar() => avatar;

    /// <summary>Adds a line, counting it as unseen and taking the sender's new name and face when it is incoming.</summary>
    public void AddMessage(SocketChatMessageModel message, messageType type)
    {
        SetLastMessage(message, type);
        if (UpdateNameAndAvatar(message))
        {
            chatView = OpenChatViews.First(Identifier());
            var showing = chatView is not null && CheckChatView(message);
            if (message.id is { } messageId)
                notSeenMessages.Add(messageId);
            if (notSeenMessagesCount >= 1)
                notSeenMessagesCount++;
            if (ReceivedMessageName(message) is { } newName && newName != name)
            {
                name = newName;
                if (showing)
                    UpdateRoomName();
            }

            if (ReceivedMessageAvatar(message) is { } newAvatar && newAvatar != avatar)
            {
                avatar = newAvatar;
                if (showing)
                    UpdateRoomAvatar();
            }
        }

        AddToMessages();
    }

    /// <summary>Reads an incoming line at once when its conversation is open, else counts it as unseen where that applies.</summary>
    public void ReadChat(string? senderId, string? messageId)
    {
        if (senderId == myId)
            return;
        var view = OpenChatViews.AnyBound ? OpenChatViews.All[0] : null;
        if (view is not null && ChatViewType(view) && view.HasChat && CheckMessageIsnotBlongMe(senderId))
        {
            ReadMessges++;
            CallReadChatOnServer(messageId);
            return;
        }

        IncreaseNotSeenIfNeed(view);
    }

    public void UpdateRoomName() => chatView?.UpdateRoomName(name ?? "", profileTheme);

    public void UpdateRoomAvatar() => chatView?.UpdateRoomAvatar(avatar ?? "");

    public void OnFail(string failure) => Log.Warning("ReadChat Faild");

    protected virtual void SetMessagesInConstructor(List<SocketChatMessageModel>? given)
    {
        var list = CheckIfMessagesIsNull(given);
        SetNotSeenMessages(list);
        SetMessages(list);
        SetLastMessage();
    }

    /// <summary>The newest line, or a stand-in for an empty conversation dated now, in local time like every line.</summary>
    public virtual void SetLastMessage() => lastMessage = messages is [.., var last]
        ? last
        : new(id, noMessage, DateTime.SpecifyKind(Utility.GetLocalServerNow(), DateTimeKind.Local), new(id, name ?? "", avatar ?? "", -1, "", RoleList.Default), null, false);

    protected virtual void SetNotSeenMessages(List<SocketChatMessageModel> given) =>
        notSeenMessages = NewestPage.UnreadIds(given);

    protected virtual void SetMessages(List<SocketChatMessageModel> given) => messages = given;

    protected virtual List<SocketChatMessageModel> CheckIfMessagesIsNull(List<SocketChatMessageModel>? given) => given ?? [];

    protected virtual string DefaultAvatar() => "2";

    protected virtual bool UpdateNameAndAvatar(SocketChatMessageModel message) => message.sender.uuid != myId;

    protected virtual void AddToMessages()
    {
        if (lastMessage is not null)
            (messages ??= []).Add(lastMessage);
    }

    protected virtual void SetLastMessage(SocketChatMessageModel message, messageType type) => lastMessage = message;

    protected virtual string? ReceivedMessageName(SocketChatMessageModel message) => message.sender.profileName;

    protected virtual string? ReceivedMessageAvatar(SocketChatMessageModel message) => message.sender.avatarId;

    protected virtual bool CheckChatView(SocketChatMessageModel message) => chatView?.ChatId == message.sender.uuid;

    public virtual Identifiers.ChatView Identifier() => Identifiers.ChatView.Social;

    protected virtual bool CheckMessageIsnotBlongMe(string? senderId) =>
        OpenChatViews.All[0].ChatId is { } shown && shown == senderId;

    protected virtual bool ChatViewType(CreateChatViewComponent view) => view.identifier == Identifiers.ChatView.Social;

    protected virtual void IncreaseNotSeenIfNeed(CreateChatViewComponent? view)
    {
    }

    protected virtual void CallReadChatOnServer(string? messageId)
    {
        if (messageId is null)
            return;
        ServiceLocator.FindOrNull<SocialServerManager>()?.ReadChats(Confirmed, OnFail, [messageId]);
        readChat?.Invoke((id ?? "", [messageId]));

        // Once the server has the line read, its count of unread lines leaves it out: counted here as well, it would be
        // taken off twice, and lines come after a relaunch would show as read.
        void Confirmed(ReadChatResponse answer)
        {
            if (answer.Ids.Count == 0 || ReadMessges == 0)
                return;
            ReadMessges = Math.Max(0, ReadMessges - answer.Ids.Count);
            ServiceLocator.FindOrNull<SocialManager>()?.chatManager.UpdateChatListCache();
        }
    }

    private static string? FirstDefaultAvatar() =>
        DataStore.FieldOrNull<DefaultAvatars>()?.value is [var first, ..] && first != "" ? first : null;
}
