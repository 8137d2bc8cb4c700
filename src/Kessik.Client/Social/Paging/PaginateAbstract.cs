using System.Globalization;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Paging;

/// <summary>
/// The base of every pager: a chat's older lines as it is scrolled to its top, and match TV's next pages as its list is
/// scrolled to its end. A load needs the list's own condition, which once true stays true, the list at the right end, and
/// 2 seconds of the game's clock since the last allowed check; the first allowed check only arms the pager, one page is
/// asked for at a time, and a request that repeats the last one is not sent. The steps are overridable; what they do here
/// is the private chat's. This is the one home of a chat's older lines: an open chat view's list runs the pager of its
/// kind, and the view's own paging members hand over to it (<see cref="IChatPager"/>).
/// </summary>
public abstract class PaginateAbstract<TFields, TResponse, TComponentDto, TBaseField>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>, IChatPager
    where TBaseField : class
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    /// <summary>The conversation that was open when the pager was made.</summary>
    protected ChatCache? cache;

    /// <summary>When the last check passed the throttle, on the game's clock.</summary>
    protected double OlderItemRequestTimeout = double.NegativeInfinity;

    /// <summary>A page is under way, or this pager asks no more.</summary>
    protected bool showPreviousChunk;

    protected bool loadCompleted;

    protected object? oldRequest;

    protected Service? serverManager;

    protected SocketIOManager? socketIOManager;

    protected SocialManager? socialManager;

    protected object? requestToLoadOlderMessage;

    protected object? response;

    protected object? chatHistoryModel;

    protected List<SocketChatMessageModel> sortedOldChunk = [];

    protected ChatManager? chatManager;

    protected bool condition;

    protected bool? loadMoreCondition;

    private bool failed;

    protected PaginateAbstract()
    {
        SetCache();
        SetServerManager();
        SetOtherVariables();
    }

    protected PaginateFields Paging => baseFields as PaginateFields
        ?? throw new InvalidOperationException("A pager runs with the paging fields.");

    bool IChatPager.ShowPreviousChunk => showPreviousChunk;

    bool IChatPager.LoadCompleted => loadCompleted;

    object? IChatPager.OldRequest { get => oldRequest; set => oldRequest = value; }

    double IChatPager.OlderItemRequestTimeout => OlderItemRequestTimeout;

    void IChatPager.Bind(ExecuteDto list)
    {
        if (baseFields is null && list.BaseFields is TBaseField shared)
            baseFields = shared;
        if (fields is null && list.Fields is TFields own)
            fields = own;
    }

    bool IChatPager.CanLoadOlderItems() => CanLoadOlderItems();

    bool IChatPager.SameRequest(object? old, object? next) => SameRequest(old, next);

    void IChatPager.OnsuccessGetItems(object page) => OnsuccessGetItems(page);

    protected override void Operation()
    {
        if (!CanLoadOlderItems())
            return;
        if (!showPreviousChunk && loadCompleted)
        {
            Log.Info("OnChangeScrollValue ");
            showPreviousChunk = true;
            requestToLoadOlderMessage = SetRequestToLoadOlderMessage();
            if (!NotRepeatRequestCondition())
                showPreviousChunk = false;
            else if (ItemCountCondition())
            {
                oldRequest = SetOldRequest();
                GetItems();
            }
        }

        loadCompleted = true;
    }

    protected override void HandleException(Exception exception)
    {
    }

    protected bool CanLoadOlderItems()
    {
        condition = LoadMoreCondition();
        if (!CanLoadOlderItemsCondition() || Clock.Time - OlderItemRequestTimeout <= Interval.TotalSeconds)
            return false;
        OlderItemRequestTimeout = Clock.Time;
        return true;
    }

    protected bool LoadMoreCondition()
    {
        if (loadMoreCondition == true)
            return true;
        loadMoreCondition = PrimitiveCondition();
        return loadMoreCondition.Value;
    }

    protected virtual void SetOtherVariables()
    {
        socketIOManager = ServiceLocator.FindOrNull<SocketIOManager>();
        socialManager = ServiceLocator.FindOrNull<SocialManager>();
    }

    protected virtual void SetServerManager() => serverManager = ServiceLocator.FindOrNull<SocialServerManager>();

    protected virtual void SetCache() => cache = OpenChatViews.PrivateChatModel();

    protected virtual bool NotRepeatRequestCondition() => oldRequest is null || !SameRequest(oldRequest, requestToLoadOlderMessage);

    protected virtual object? SetOldRequest() => requestToLoadOlderMessage;

    protected virtual void GetItems()
    {
        if (Paging.StartRoutine is { } start)
            start(ListChats());
        else
            Log.Warning("A pager asked for a page before its component started.");
    }

    protected virtual bool ItemCountCondition() => (cache?.messages?.Count ?? 0) >= ChatManager.chunkSize;

    protected virtual object? SetRequestToLoadOlderMessage()
    {
        var request = new RequestToLoadOlderMessages(
            Recipient(), Id(), RequestToLoadOlderMessages.directions.previous,
            (ChatManager.chunkSize + 1).ToString(CultureInfo.InvariantCulture));
        Log.Info($"#ChatView chunk request : {request.recipient} {request.offset} {request.limit}");
        return request;
    }

    protected virtual string? Id() => cache?.messages is [var oldest, ..] ? oldest.id : null;

    protected virtual string? Recipient() => cache?.id;

    /// <summary>A page has come: its lines go into the conversation and above those shown, and are read.</summary>
    protected virtual void OnsuccessGetItems(object page)
    {
        chatHistoryModel = SetChatHistoryModel(page);
        RemoveAdditionalMessage();
        sortedOldChunk = SetSortedOldChunk();
        chatManager = SetChatManager();
        SetupMessages();
        ReversChunk();
        _ = CreateMessages();
        showPreviousChunk = false;
        ReadChat(SetUnreadMessages());
        Log.Info(string.Format(CultureInfo.InvariantCulture, "#ChatView chunk showPreviousChunk : {0}", showPreviousChunk));
    }

    /// <summary>The private page asks one line more than a chunk: the line it was asked from, which is already held.</summary>
    protected virtual void RemoveAdditionalMessage()
    {
        if (chatHistoryModel is ChatHistoryModel { chatMessages.Count: > 0 } page)
            page.chatMessages.RemoveAt(0);
    }

    protected virtual void ReadChat(List<string> unread)
    {
        ServiceLocator.FindOrNull<SocialServerManager>()?.ReadChats(null, _ => Log.Warning("ReatChat in chatView is failed"), unread);
        if (cache?.id is { } id)
            chatManager?.ReadChat((id, unread));
    }

    protected virtual List<string> SetUnreadMessages() => NewestPage.UnreadIds(PageLines());

    protected virtual async Task CreateMessages()
    {
        try
        {
            foreach (var line in sortedOldChunk.ToList())
                await CreateNewMessageWithoutAdjustChunk(line, addToNew: false);
        }
        catch (Exception error)
        {
            Log.Warning($"Older lines could not be shown: {error.Message}");
        }
    }

    protected virtual void ReversChunk() => sortedOldChunk.Reverse();

    /// <summary>The page's lines go before the kept ones; a line already kept is not kept twice.</summary>
    protected virtual void SetupMessages()
    {
        if (cache is null)
            return;
        var kept = cache.messages ??= [];
        var keptIds = kept.Select(line => line.id).ToHashSet();
        cache.messages = [.. sortedOldChunk.Where(line => !keptIds.Contains(line.id)), .. kept];
        chatManager?.UpdateChatListCache();
    }

    protected virtual ChatManager? SetChatManager() => socialManager?.chatManager;

    protected virtual List<SocketChatMessageModel> SetSortedOldChunk() => [.. PageLines().OrderBy(line => line.dateTime)];

    protected virtual object SetChatHistoryModel(object page) =>
        page as ChatHistoryModel ?? new ChatHistoryModel((GetChatsResponse)page, OwnId);

    protected virtual async Task CreateNewMessageWithoutAdjustChunk(SocketChatMessageModel? line, bool addToNew)
    {
        if (line is null || await Make(Paging.itemTemplate) is not { } made)
            return;
        line.isMyMessage ??= line.sender.uuid == OwnId;
        LineView<IChatLineView>(made)?.Setup(line);
        Place(made, line, addToNew);
    }

    protected virtual bool ListChatCondition(object answer) => answer is GetChatsResponse;

    protected virtual void CallListChatApi() =>
        (serverManager as SocialServerManager)?.ListChats(
            answer => response = answer, OnFail, (RequestToLoadOlderMessages)requestToLoadOlderMessage!);

    /// <summary>A page could not be had: paging may go on, but the same request is not sent again.</summary>
    public virtual void OnFail(string error)
    {
        showPreviousChunk = false;
        failed = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "#ChatView chunk showPreviousChunk : {0}", false));
        Log.Error("Cant load olderMessages \n " + error);
    }

    protected virtual bool SameRequest(object? old, object? next) =>
        old is RequestToLoadOlderMessages before && next is RequestToLoadOlderMessages after
        && (before.direction, before.limit, before.offset, before.recipient)
        == (after.direction, after.limit, after.offset, after.recipient);

    protected virtual bool CanLoadOlderItemsCondition() => condition && Paging.scrollRect.IsAtStart;

    protected virtual bool PrimitiveCondition() => (cache?.messages?.Count ?? 0) >= ChatManager.chunkSize;

    /// <summary>The own player's id, as the channel says it.</summary>
    protected string? OwnId => socketIOManager?.MySocketId ?? ChatCache.myId;

    /// <summary>The converted page's lines, in the server's order.</summary>
    protected IEnumerable<SocketChatMessageModel> PageLines() => chatHistoryModel switch
    {
        ChatHistoryModel page => page.chatMessages,
        ChatHistoryModelGroup page => page.chatMessages,
        _ => [],
    };

    protected Task<SceneObject?> Make(Template template) =>
        Paging.Instantiate?.Invoke(template, Paging.itemsParent) ?? Task.FromResult<SceneObject?>(null);

    protected static T? LineView<T>(SceneObject made) where T : class =>
        made as T ?? (made as Node ?? (made as Component)?.Node)?.Get<T>();

    /// <summary>An older line goes to the top without moving what is read; a new one stays at the bottom.</summary>
    protected void Place(SceneObject made, SocketChatMessageModel line, bool addToNew)
    {
        if (addToNew)
        {
            Paging.LastMessage = line;
            return;
        }

        var node = made as Node ?? ((Component)made).Node;
        if (ReferenceEquals(Paging.itemsParent, Paging.scrollRect.Content))
            Paging.scrollRect.Prepend(node);
        else
            node.SendToBack();
    }

    private IEnumerable<Yield> ListChats()
    {
        (response, failed) = (null, false);
        CallListChatApi();
        while (response is null && !failed)
            yield return Yield.Frame;
        if (response is not { } answer)
            yield break;
        var passed = ListChatCondition(answer) ? SetChatHistoryModel(answer) : answer;
        Log.Info($"#ChatView chunk ListChats : {PageCount(passed)} lines");
        OnsuccessGetItems(passed);
    }

    private static int PageCount(object page) => page switch
    {
        ChatHistoryModel model => model.chatMessages.Count,
        ChatHistoryModelGroup model => model.chatMessages.Count,
        _ => 0,
    };
}
