using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Kessik.Client.Player.Users;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A private conversation. Only friends may write; the rest may read. A line sent shows at once, pending, until the server
/// has stored it: its answer or its echo, which both name the line, confirm that very line. A line that came too fast
/// stays pending, and the player is told that it goes by itself in a moment; one refused for good goes, and the player is
/// told. Scrolled to the top, by a drag or the wheel, the view's pager brings older lines; connected again, it shows what
/// came meanwhile.
/// </summary>
public sealed class CreateChatView_SocialService
    : CreateChatViewAbstract<CreateChatView_SocialFields, Empty, CreateChatViewDto, CreateChatViewFields, SocketChatMessageModel>
{
    public List<int> friends { get; private set; } = [];

    public SocialServerManager? socialServerManager { get; private set; }

    /// <summary>The lines sent and not yet echoed, oldest first.</summary>
    public List<SocialChatMessageView> Messages => pending.Views;

    /// <summary>What the player is told when a line came too fast for the server.</summary>
    public const string TooFastText = "کمی آهسته‌تر بنویس؛ پیامت چند ثانیهٔ دیگر خودش فرستاده می‌شود.";

    /// <summary>What the player is told when the server refused a line for good.</summary>
    public const string RefusedText = "این پیام فرستاده نشد.";

    private readonly PendingLines<SocialChatMessageView> pending = new();
    private ChatOutbox? outbox => pending.Outbox;

    /// <summary>The chat manager's record of this conversation; paging reads it.</summary>
    public ChatCache? chatModel { get; private set; }

    private ChatManager? chatManager => SocialManager?.chatManager;

    private string? MySocketId => baseFields.SocketIOManager?.MySocketId ?? SocketIOManager.MyId;

    protected override void Operation()
    {
        if (dto.Chat is not ChatCache cache)
        {
            baseFields.ChatData = null;
            throw new InvalidOperationException("A private chat view was opened without its conversation.");
        }

        baseFields.ChatData = cache;
        ChatRoomItemView.currentChatView = cache.id;
        socialServerManager = ServiceLocator.FindOrNull<SocialServerManager>();
        base.Operation();
        friends = [.. DataStore.Field<Features.Core.DataManagement.Friends>().value];
        baseFields.blackDivider = dto.BlackDivider;
        chatModel = chatManager?.ChatLists.FirstOrDefault(chat => chat.id == cache.id) ?? cache;
        OpenChatViews.PrivateChatModel = () => baseFields.ChatData is null ? null : chatModel;
        PageOlderLines();
        baseFields.blackDivider?.Active = false;
        LoadCachedData();
        baseFields.chatItemModel = cache;
        var isFriend = int.TryParse(cache.id, out var partner) && friends.Contains(partner);
        ShowSendBox(isFriend);
        socialServerManager?.GetFriendsFromServer(GetFriendComplete, OnSetupFail);
        baseFields.HasSentMessageInChat = false;
        SetupPhoneNumberRestriction();
        ShowWaitingLines();
    }

    public void GetFriendComplete(List<SocialUsersDataStructure> list)
    {
        var isFriend = list.Any(friend => $"{friend.profile.ID}" == baseFields.Id);
        baseFields.IsFriend = isFriend;
        ShowSendBox(isFriend);
    }

    public void OnSetupFail()
    {
        toast?.FireToast(ToastKey.ServerCommunicationError, 3, TriggerPlace.Instantly);
        OnBack();
    }

    /// <summary>Without a phone number, and where the rule is on, the box only says that one is needed.</summary>
    public void SetupPhoneNumberRestriction()
    {
        if (!IsPhoneNumberRequired())
            return;
        var box = baseFields.inputField;
        box.Input.Interactable = false;
        baseFields.chatBox.Opacity = baseFields.send.Opacity = 0.5f;
        if (box.Get<PhoneNumberRequiredClickHandler>() is null)
            box.With(new PhoneNumberRequiredClickHandler());
    }

    protected override void CachingData() { }

    protected override void LoadCachedData() => BaseChatMessageView.ShowAvatar(baseFields.avatar, ChatData?.avatar);

    protected override void RegisterSocketIoEvents()
    {
        pending.Follow(chatManager?.Outbox, OnStored, OnDelayed, OnRefused);
        if (baseFields.SocketIOManager is not { } socket)
            return;
        socket.OnGetChat += OnGetChat;
        socket.OnChat += OnChat;
        socket.OnConnected += OnConnectedAgain;
    }

    protected override int NotSeenCount() => ChatData?.notSeenMessages?.Count ?? 0;

    protected override string? Id() => ChatData?.id;

    protected override string? GetChatName() => ChatData?.name;

    protected override string? GetChatProfileTheme() => ChatData?.profileTheme;

    protected override List<string> ChatIds() => [.. ChatData?.notSeenMessages ?? []];

    protected override IReadOnlyList<SocketChatMessageModel> OldMessages() => ChatData?.messages ?? [];

    protected override int ChunkSize() => ChatManager.chunkSize;

    protected override void ReadChat(Action<List<string>>? onSuccess, Action<string>? onFailure, List<string> ids) =>
        socialServerManager?.ReadChats(response => onSuccess?.Invoke(response.Ids), onFailure, ids);

    protected override Action<List<string>>? OnSuccessReadChat() =>
        ids => chatManager?.ReadChat((baseFields.Id ?? "", ids));

    protected override Action<string>? OnFailedReadChat() => _ => Log.Info("ReatChat in chatView is failed");

    protected override void RemoveAdditionalMessagesFromCache()
    {
        if (chatManager?.ChatLists.FirstOrDefault(chat => chat.id == baseFields.Id) is not { } cache)
            return;
        cache.messages ??= [];
        baseFields.LastMessage = cache.messages.LastOrDefault();
        if (cache.messages.Count > ShownLines)
            cache.messages.RemoveRange(0, cache.messages.Count - ShownLines);
        cache.ReadMessges = 0;
        chatManager.UpdateChatListCache();
    }

    protected override void SetAfterDestroyAction() =>
        baseFields.AfterDestroyAction = () => Stage.Find<ChatListView>()?.ReloadFromManager();

    protected override Action<SocketChatMessageModel> CreateNewMessageWithoutAdjustChunk() =>
        message => CreateNewMessageWithoutAdjustChunk(message, true);

    protected override Action<SocketChatMessageModel> CreateMessage() => message => baseFields.CreateNewMessage?.Invoke(message, false);

    public override void CreateNewMessageWithoutAdjustChunk(SocketChatMessageModel message, bool addToNew)
    {
        if (message is null)
            return;
        var view = baseFields.messageTemplate.Instantiate(baseFields.messageParent);
        FillOwner(message, MySocketId);
        view.Setup(message);
        Place(view.Node, message, addToNew);
    }

    public override void CreateNewMessage(SocketChatMessageModel message, bool addToNew)
    {
        CreateNewMessageWithoutAdjustChunk(message, addToNew);
        AdjustChunk();
    }

    public override void CreateNewMessageWithoutAdjustChunk(SocketGroupMessageModel message, bool addToNew) =>
        throw new NotSupportedException("A private chat shows no group lines.");

    public override void CreateNewMessage(SocketGroupMessageModel message, bool addToNew) =>
        throw new NotSupportedException("A private chat shows no group lines.");

    /// <summary>Another player's line, when it belongs to this conversation.</summary>
    public void OnGetChat(object? sender, (SocketChatMessageModel messageModel, string? profileName) received)
    {
        if (received.messageModel is not { } line || line.sender?.uuid != baseFields.Id)
            return;
        Log.Info($"message Recieve : {line.id} from {baseFields.Id}");
        CreateNewMessage(line, true);
    }

    /// <summary>
    /// The server's echo of the player's own line: it confirms the pending line that it names. An echo of a line written
    /// elsewhere, on another of the player's devices, shows as a line of its own.
    /// </summary>
    public void OnChat(object? sender, (string? chatId, SocketChatMessageModel messageModel) echo)
    {
        if (echo.chatId != baseFields.Id || echo.messageModel is not { } confirmed)
            return;
        Log.Info($"message Ack : {echo.chatId} {confirmed.id}");
        confirmed.conflict = false;
        confirmed.isMyMessage = true;
        // The line that the echo names, by the writer's id and its text; from a server that names none, the oldest pending
        // line of the same text.
        if (!pending.Echoed(confirmed, outbox, view => Confirm(view, confirmed)) && !Shows(confirmed.id))
            CreateNewMessage(confirmed, true);
    }

    /// <summary>The server stored a line, as its answer says.</summary>
    public void OnStored(ChatOutbox.Line line, SocketChatMessageModel stored)
    {
        if (line.Recipient == baseFields.Id)
            Confirm(line, stored);
    }

    /// <summary>A line came too fast: it stays pending, and the player learns that it goes by itself.</summary>
    public void OnDelayed(ChatOutbox.Line line) => pending.Delayed(line, baseFields.Id, toast, Utility.GetLocalServerNow());

    /// <summary>A line refused for good leaves the conversation, and the player is told.</summary>
    public void OnRefused(ChatOutbox.Line line) => pending.Refused(line, baseFields.Id, toast);

    /// <summary>
    /// The channel has connected again: lines that came while it was down were told to nobody, so the newest page is
    /// fetched and what the view does not show yet is added below.
    /// </summary>
    public void OnConnectedAgain(object? sender, EventArgs empty)
    {
        if (baseFields.Id is not { } contact || socialServerManager is null)
            return;
        var request = new RequestToLoadOlderMessages(contact, null, RequestToLoadOlderMessages.directions.previous, $"{ChatManager.chunkSize}");
        socialServerManager.ListChats(ShowMissed, error => Log.Info($"#ChatView the lines missed could not be fetched: {error}"), request);
    }

    private void ShowMissed(GetChatsResponse reply)
    {
        if (baseFields.ChatData is null)
            return;
        var page = new ChatHistoryModel(reply, MySocketId);
        var newest = ShownIds().Select(NewestPage.Number).DefaultIfEmpty(0).Max();
        var missed = page.chatMessages.Where(line => NewestPage.Number(line.id) > newest && !Shows(line.id)).OrderBy(line => NewestPage.Number(line.id)).ToList();
        if (missed.Count == 0)
            return;
        foreach (var line in missed)
        {
            chatManager?.AddMessage(baseFields.Id ?? "", line, null);
            CreateNewMessageWithoutAdjustChunk(line, true);
        }

        AdjustChunk();
        var unread = NewestPage.UnreadIds(missed);
        if (unread.Count > 0)
        {
            socialServerManager?.ReadChats(null, _ => Log.Info("ReatChat in chatView is failed"), unread);
            chatManager?.ReadChat((baseFields.Id ?? "", unread));
        }

        baseFields.scrollRect.ScrollToEnd();
    }

    private IEnumerable<string> ShownIds() => baseFields.messageParent.Children.Select(child => child.Get<SocialChatMessageView>())
        .OfType<SocialChatMessageView>().Where(view => !Messages.Contains(view)).Select(view => view.MessageId).OfType<string>();

    private bool Shows(string? id) => id is not null && ShownIds().Contains(id);

    /// <summary>Confirms the pending line of a line: it shows the line as the server keeps it, once.</summary>
    private void Confirm(ChatOutbox.Line line, SocketChatMessageModel stored)
    {
        if (pending.Take(line) is { } view)
            Confirm(view, stored);
    }

    // A line kept from before a relaunch may have been stored then, and come with the conversation's newest page.
    private void Confirm(SocialChatMessageView view, SocketChatMessageModel stored)
    {
        pending.Confirm(view, Shows(stored.id), shown => shown.Setup(stored));
        AdjustChunk();
    }

    public override void OnSend()
    {
        if (IsPhoneNumberRequired())
        {
            PhoneNumberRequiredClickHandler.ShowPopup();
            return;
        }

        if (!baseFields.HasSentMessageInChat)
        {
            ServiceLocator.FindOrNull<EventManager>()?.Propagate(new OnSendMessageInChatAfterGame(), this);
            baseFields.HasSentMessageInChat = true;
        }

        var text = baseFields.inputField.Text;
        if (string.IsNullOrWhiteSpace(text) || baseFields.Id is not { } recipient)
            return;
        AudioManager.Play(SoundType.ButtonClick);
        baseFields.inputField.Text = "";
        if (outbox is null)
        {
            baseFields.SocketIOManager?.Emit("chat", new ChatModel(recipient, text, 0).Serialize());
            CreateMockMessage(Pending(recipient, text, Utility.GetLocalServerNow()), null);
            return;
        }

        // Its answer comes in a later frame, on the main thread, so the pending line is there to be confirmed.
        var line = outbox.Send(recipient, text);
        CreateMockMessage(Pending(recipient, text, line.Written), line);
    }

    private static SocketChatMessageModel Pending(string recipient, string text, DateTime written) => new(
        recipient, text, written, new SocketChatMessageSender("", "", "1", -1, "", RoleList.Default), isMyMessage: true, isRead: true)
    { conflict = true };

    /// <summary>The lines to this contact still on their way, pending again below the conversation as it opens.</summary>
    private void ShowWaitingLines()
    {
        foreach (var line in pending.Waiting(baseFields.Id))
            CreateMockMessage(Pending(line.Recipient, line.Text, line.Written), line);
    }

    public override void OnSendSticker(string id) =>
        throw new NotSupportedException("A private chat has no stickers.");

    public override void OnUpdateLevelBar() { }

    /// <summary>An older page of the conversation, which the pager puts in the conversation and above what is shown.</summary>
    public void OnsuccessListChat(GetChatsResponse reply) => OlderLines?.OnsuccessGetItems(reply);

    protected override void OnViewDisabled()
    {
        ChatRoomItemView.currentChatView = null;
        if (baseFields.eventListener is { } listener)
            baseFields.eventManager?.UnRegister(listener);
        baseFields.blackDivider?.Active = true;
        baseFields.HUDAndNavigator?.Active = true;
        notSeenMessagesObj?.Active = false;
        if (dto.Chat is ChatCache { messages.Count: 0 } empty && chatManager is { } manager)
        {
            // It is done within the call: an overlay would come and go unseen, and at quitting it has gone first.
            manager.ChatLists.Remove(empty);
            manager.UpdateChatListCache();
        }

        baseFields.ChatData = null;
        baseFields.AfterDestroyAction?.Invoke();
    }

    protected override void OnViewDestroyed()
    {
        baseFields.ChatData = null;
        pending.Unfollow();
        if (baseFields.SocketIOManager is not { } socket)
            return;
        socket.OnGetChat -= OnGetChat;
        socket.OnChat -= OnChat;
        socket.OnConnected -= OnConnectedAgain;
    }

    private ChatCache? ChatData => baseFields.ChatData;

    private SocialChatMessageView CreateMockMessage(SocketChatMessageModel model, ChatOutbox.Line? line)
    {
        var view = baseFields.messageTemplate.Instantiate(baseFields.messageParent);
        return pending.Show(view, line, model, baseFields, shown => shown.Setup(model));
    }

    private void Place(Node line, SocketChatMessageModel message, bool addToNew)
    {
        if (!addToNew)
        {
            PutOnTop(line);
            return;
        }

        // The player's lines on their way stay below what has been stored.
        baseFields.LastMessage = message;
        foreach (var waiting in Messages)
        {
            if (waiting.IsAlive())
                waiting.Node.SiblingIndex = int.MaxValue;
        }
    }

    private void ShowSendBox(bool isFriend) => baseFields.send.Active = baseFields.chatBox.Active = isFriend;

    private static bool IsPhoneNumberRequired() =>
        ServiceLocator.FindOrNull<ChatPhoneNumberRestrictionActivationService>()?.IsActive() == true
        && ServiceLocator.FindOrNull<UserPhoneNumberCheckerService>()?.HasPhoneNumber() == false;
}
