using Features.Core.DataManagement;
using Kessik.Client.Social.Socket;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Newtonsoft.Json;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Keeps the private conversations: adds the lines that the social socket brings, keeps the last
/// <see cref="chunkSize"/> of each, applies reads, sorts the list and stores it whole in <see cref="ChatListData"/>.
/// The group manager derives from it and replaces the steps marked as hooks.
/// </summary>
public class ChatManager : IChatManager<ChatCache>
{
    /// <summary>Lines kept per conversation after each live line, and the size of a page of history.</summary>
    public const int chunkSize = 20;

    public List<ChatCache> chatList = [];

    public SocketIOManager? socketIOManager { get; set; }

    protected StringDataField? chatListData;

    private ChatOutbox? outbox;

    protected readonly EventManager? EventManager;

    public ChatManager()
    {
        EventManager = ServiceLocator.FindOrNull<EventManager>();
        LoadChatList();
    }

    public List<ChatCache> ChatLists => chatList;

    /// <summary>The player's own id, as the channel says it.</summary>
    protected string? OwnId => socketIOManager?.MySocketId ?? ChatCache.myId;

    /// <summary>Reads the stored list; a missing or unreadable one leaves the list empty.</summary>
    public void LoadChatList()
    {
        SetListData();
        if (SetCache() is { } stored)
            SetChatList(stored);
    }

    /// <summary>A line from someone else.</summary>
    public void OnGetChat(object? sender, (SocketChatMessageModel messageModel, string? profileName) data)
    {
        if (!IsNotMe(data.messageModel))
            return;
        AddMessage(Id(data.messageModel) ?? "", data.messageModel, CacheName(data));
        PropagateGetChat(sender);
    }

    /// <summary>The echo of the player's own line, for the conversation it names.</summary>
    public void OnChat(object? sender, (string? chatId, SocketChatMessageModel messageModel) data)
    {
        Log.Info("Your message received");
        AddMessage(data.chatId ?? "", data.messageModel, null);
        PropagateChat(sender);
        outbox?.Echoed(data.messageModel.clientId, data.messageModel);
    }

    /// <summary>The player's lines on their way to the server, which keep their order and wait out the server's pace.</summary>
    public ChatOutbox Outbox => outbox ??= NewOutbox();

    /// <summary>
    /// Sends again the lines that were still waiting when the game last stopped, kept in the store with the conversations;
    /// the channel must be set first.
    /// </summary>
    public void SendWaitingLines()
    {
        if (DataStore.FieldOrNull<PrivateChatWaitingLines>() is { value.Count: > 0 } kept)
            Outbox.Resume([.. kept.value]);
    }

    /// <summary>Says that lines came into the conversations, as a live line does, so that the list shows them.</summary>
    public void Told(object? sender) => PropagateGetChat(sender);

    /// <summary>Adds a line to its conversation, once: a line that the conversation holds already, by its id, is left out.</summary>
    public virtual void AddMessage(string id, SocketChatMessageModel chatMessage, string? senderName)
    {
        Log.Info($"chatMessage : {chatMessage.id} in {id}");
        var cache = SetChatModel(id, senderName);
        if (chatMessage.id is { } lineId && Lines(cache).Any(line => line.id == lineId))
            return;
        CallAddMessage(cache, chatMessage);
        CallRemoveMessagesOutOfChunk(cache);
        CallReadChat(cache, chatMessage);
        UpdateChatListCache();
    }

    /// <summary>The conversation with an id, made and appended when there is none.</summary>
    public T GetChat<T>(string id, string? senderName) where T : ChatCache
    {
        if (ChatList().OfType<T>().FirstOrDefault(cache => cache.id == id) is { } found)
            return found;
        var made = (T)SetCurrentCache(id, senderName);
        AddToChatList(made);
        return made;
    }

    /// <summary>Keeps the last <see cref="chunkSize"/> lines of a list.</summary>
    public static void RemoveMessagesOutOfChunk<TLine>(List<TLine>? lines)
    {
        if (lines is { Count: > chunkSize })
            lines.RemoveRange(0, lines.Count - chunkSize);
    }

    /// <summary>The conversations, newest last line first; equal times keep their order.</summary>
    public List<T> LoadChats<T>() where T : ChatCache
    {
        var ordered = ChatList().OrderByDescending(cache => LastTime(cache)).ToList();
        SetChatList(ordered);
        return [.. ordered.OfType<T>()];
    }

    /// <summary>Marks lines read; the unseen count drops by one for each id named, found or not.</summary>
    public void ReadChat((string chatId, List<string> ids) read)
    {
        if (ChatList().FirstOrDefault(cache => cache.id == read.chatId) is not { } cache)
            return;
        var n = read.ids.Count;
        var lines = Lines(cache);
        foreach (var id in read.ids)
        {
            var line = lines.Skip(Math.Max(0, lines.Count - n)).FirstOrDefault(each => each.id == id)
                ?? lines.FirstOrDefault(each => each.id == id);
            if (line is null)
                continue;
            line.isRead = true;
            cache.notSeenMessages.Remove(id);
        }

        if (cache.notSeenMessagesCount is { } count)
            cache.notSeenMessagesCount = count - n <= 0 ? null : count - n;
        UpdateChatListCache();
    }

    /// <summary>Raised whenever the list has been stored: a line came, was read, or a conversation changed.</summary>
    public event Action? Changed;

    /// <summary>Stores the whole list. What is logged is how many conversations and lines, never the lines.</summary>
    public virtual void UpdateChatListCache()
    {
        var list = ChatList().ToList();
        Log.Info($"#IntializeChatList# chatList : {list.Count} conversations, {list.Sum(cache => Lines(cache).Count)} lines");
        SetChatListData();
        Changed?.Invoke();
    }

    /// <summary>
    /// Stores the list as the serializer writes it by default. A list that reads as it is already stored, as when lines that were
    /// read are marked read, is left as it is rather than copied: a long conversation stores half a megabyte a time.
    /// </summary>
    public void SetChatListData()
    {
        if (ChatListData() is not { } field)
            return;
        var serializer = JsonSerializer.CreateDefault();
        var written = new System.Text.StringBuilder(256);
        using (var json = new JsonTextWriter(new StringWriter(written, System.Globalization.CultureInfo.InvariantCulture)))
        {
            json.Formatting = serializer.Formatting;
            serializer.Serialize(json, ChatList());
        }

        if (!written.Equals(field.Text.AsSpan()))
            field.SetValue(written.ToString());
    }

    private ChatOutbox NewOutbox()
    {
        var made = new ChatOutbox(
            (line, answered) =>
            {
                if (socketIOManager is { } socket)
                    socket.Emit("chat", line, answered);
                else
                    answered(null);
            },
            (wait, step) => Stage.Persistent.After(wait.TotalSeconds, step), Utility.GetLocalServerNow, Wire);
        // Kept as it changes, so that a quit or a crash loses no line written.
        if (KeepsWaitingLines)
            made.WaitingChanged += _ => KeepWaiting(made);
        // A line stored is kept in its conversation whether its echo or its answer came first.
        made.Stored += (line, stored) =>
        {
            AddMessage(line.Recipient, Conversed(line, stored), null);
            PropagateChat(this);
        };
        return made;
    }

    /// <summary>What a line to someone says on the wire.</summary>
    protected virtual Dictionary<string, string> Wire(string recipient, string text) => ChatOutbox.PrivateWire(recipient, text);

    /// <summary>Whether the lines waiting to be stored are kept across a quit.</summary>
    protected virtual bool KeepsWaitingLines => true;

    /// <summary>A stored line as its conversation keeps it.</summary>
    protected virtual SocketChatMessageModel Conversed(ChatOutbox.Line line, SocketChatMessageModel stored) => stored;

    private static void KeepWaiting(ChatOutbox lines)
    {
        if (DataStore.FieldOrNull<PrivateChatWaitingLines>() is not { } field)
            return;
        field.value.Clear();
        field.AppendValue(lines.Kept());
    }

    protected virtual List<ChatCache>? SetCache() => Read<ChatCache>(ListData());

    protected virtual string ListData() => chatListData?.Text ?? "";

    protected virtual void SetListData() => chatListData = DataStore.FieldOrNull<ChatListData>();

    protected virtual bool IsNotMe(SocketChatMessageModel message) => true;

    protected virtual void PropagateGetChat(object? sender) => EventManager?.Propagate(new Chat.OnGetChat(), sender);

    protected virtual string? CacheName((SocketChatMessageModel messageModel, string? profileName) data) => data.profileName;

    protected virtual string? Id(SocketChatMessageModel message) => message.sender.uuid;

    protected virtual void PropagateChat(object? sender) => EventManager?.Propagate(new Chat.OnChat(), sender);

    protected virtual ChatCache SetCurrentCache(string id, string? senderName) => new(id, senderName, null, null, null, null);

    protected virtual void CallReadChat(ChatCache cache, SocketChatMessageModel message) =>
        cache.ReadChat(message.sender.uuid, message.id);

    protected virtual void CallRemoveMessagesOutOfChunk(ChatCache cache) => RemoveMessagesOutOfChunk(cache.messages);

    protected virtual void CallAddMessage(ChatCache cache, SocketChatMessageModel message) =>
        cache.AddMessage(message, messageType.Chat);

    protected virtual ChatCache SetChatModel(string id, string? senderName) => GetChat<ChatCache>(id, senderName);

    protected virtual StringDataField? ChatListData() => chatListData;

    protected virtual IEnumerable<ChatCache> ChatList() => chatList;

    protected virtual void SetChatList(IEnumerable<ChatCache> list) => chatList = [.. list];

    protected virtual void AddToChatList(ChatCache cache) => chatList.Add(cache);

    /// <summary>The kept lines of a conversation, oldest first.</summary>
    protected virtual IReadOnlyList<SocketChatMessageModel> Lines(ChatCache cache) => cache.messages ?? [];

    protected virtual DateTime LastTime(ChatCache cache) => cache.lastMessage?.dateTime ?? DateTime.MinValue;

    protected static List<T>? Read<T>(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<List<T>>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored conversations could not be read: {error.Message}");
            return null;
        }
    }
}
