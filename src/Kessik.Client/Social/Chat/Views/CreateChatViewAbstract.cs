using Features.LayerOne.Sound;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Opening a conversation, private or of a group: the view's controls are bound to the service, the socket's events are
/// heard, the title is shown, what is unread is read, and the kept lines come in one batch a frame. The two kinds differ in
/// where their lines come from and how they are sent. Older lines are brought by the pager on the view's list
/// (<see cref="PaginateComponent"/>), which the view's paging members hand over to.
/// </summary>
public abstract class CreateChatViewAbstract<TFields, TResponse, TComponentDto, TBaseField, TMessage>
    : ServiceAbstract<TFields, TResponse, TComponentDto, TBaseField>
    where TComponentDto : CreateChatViewDto
    where TBaseField : CreateChatViewFields
    where TMessage : SocketChatMessageModel
{
    /// <summary>Lines on screen at most, and lines of a batch.</summary>
    public const int ShownLines = 20;

    protected ToastController? toast { get; set; }
    protected Node? notSeenMessagesObj { get; set; }

    /// <summary>The one wait for the end of the frame, made with the service and used between every two batches.</summary>
    protected readonly Yield waitForEndOfFrame = Yield.EndOfFrame;

    public SocialManager? SocialManager { get; protected set; }

    protected override void Operation()
    {
        SocialManager = ServiceLocator.FindOrNull<SocialManager>();
        var view = baseFields;
        view.OnSend = OnSend;
        view.OnSendSticker = OnSendSticker;
        view.OnUpdateLevelBar = OnUpdateLevelBar;
        view.OnBack = OnBack;
        view.CreateNewMessage = CreateNewMessage;
        view.OnViewDisabled = OnViewDisabled;
        view.OnViewDestroyed = OnViewDestroyed;
        view.OnChangeScrollValue = OnChangeScrollValue;
        toast = ServiceLocator.FindOrNull<ToastController>();
        notSeenMessagesObj = dto.NotSeenMessagesObj;
        view.HUDAndNavigator = Stage.Root.Find(PagesHolderAndNavigator.HudName);
        view.SocketIOManager = ServiceLocator.FindOrNull<SocketIOManager>();
        RegisterSocketIoEvents();
        view.roomName.Text = GetChatName() ?? "";
        PlayerGoldenNameTheme.Apply(view.roomName, GetChatProfileTheme());
        view.Id = Id();
        if (NotSeenCount() != 0)
            ReadChat(OnSuccessReadChat(), OnFailedReadChat(), ChatIds());
        view.HUDAndNavigator?.Active = false;
        RemoveAdditionalMessagesFromCache();
        LoadChats();
        SetAfterDestroyAction();
    }

    protected override void HandleException(Exception exception) { }

    protected abstract void CachingData();

    protected abstract void LoadCachedData();

    protected abstract void RegisterSocketIoEvents();

    protected abstract int NotSeenCount();

    protected abstract string? Id();

    protected abstract string? GetChatName();

    protected virtual string? GetChatProfileTheme() => null;

    protected abstract void RemoveAdditionalMessagesFromCache();

    protected abstract void SetAfterDestroyAction();

    protected virtual int ChunkSize() => ShownLines;

    protected abstract Action<TMessage> CreateNewMessageWithoutAdjustChunk();

    protected abstract Action<TMessage> CreateMessage();

    protected abstract IReadOnlyList<TMessage> OldMessages();

    protected abstract void ReadChat(Action<List<string>>? onSuccess, Action<string>? onFailure, List<string> ids);

    protected abstract Action<List<string>>? OnSuccessReadChat();

    protected abstract Action<string>? OnFailedReadChat();

    protected abstract List<string> ChatIds();

    protected abstract void OnViewDestroyed();

    protected abstract void OnViewDisabled();

    public abstract void CreateNewMessageWithoutAdjustChunk(SocketChatMessageModel message, bool addToNew);

    public abstract void CreateNewMessage(SocketChatMessageModel message, bool addToNew);

    public abstract void CreateNewMessageWithoutAdjustChunk(SocketGroupMessageModel message, bool addToNew);

    public abstract void CreateNewMessage(SocketGroupMessageModel message, bool addToNew);

    public virtual void OnBack()
    {
        AudioManager.Play(SoundType.ClosePopup);
        baseFields.ViewObject?.Destroy();
    }

    public abstract void OnSend();

    public abstract void OnSendSticker(string id);

    public abstract void OnUpdateLevelBar();

    /// <summary>Trims the lines on screen to the newest ones; the pager then forgets the older page it asked for last.</summary>
    public void AdjustChunk()
    {
        var lines = baseFields.messageParent.Children;
        var extra = lines.Count - ShownLines;
        for (var i = 0; i < extra; i++)
            lines[i].Destroy();
        if (extra > 0)
            baseFields.scrollRect.RebuildLayout();
        if (OlderLines is { } pager)
            pager.OldRequest = null;
    }

    /// <summary>When the view's pager last passed its check for older lines, in seconds of the game's clock.</summary>
    public double OlderMessageRequestTimeout => OlderLines?.OlderItemRequestTimeout ?? double.NegativeInfinity;

    /// <summary>The pager on the view's list, which brings the older lines of the conversation, once the view is open on it.</summary>
    protected IChatPager? OlderLines => baseFields.OlderLines?.Invoke();

    private PaginateComponent? ListPager => baseFields.scrollRect.Get<PaginateComponent>();

    /// <summary>
    /// The view is open on its conversation, which the pager of its kind reads as it is made: from now on the list's pager
    /// brings its older lines.
    /// </summary>
    protected void PageOlderLines() => baseFields.OlderLines = () => ListPager?.Pager;

    /// <summary>
    /// The list moved: its pager sees whether to bring the older page, once the view is open on its conversation. A chat's
    /// pager asks only with the list at its top, so a scroll anywhere else does not run it: a run finds the pager and makes
    /// its call anew, which a long chat would pay for on every frame of its scrolling.
    /// </summary>
    public void OnChangeScrollValue()
    {
        if (baseFields.OlderLines is not null && baseFields.scrollRect.IsAtStart)
            ListPager?.Execute();
    }

    /// <summary>An older page that did not come.</summary>
    public void OnFail(string error) => OlderLines?.OnFail(error);

    /// <summary>Whether the list's pager may ask for an older page now; a check that passes starts its interval again.</summary>
    protected bool CanLoadOlderMessages() => OlderLines?.CanLoadOlderItems() == true;

    /// <summary>Whether a page request asks what the last one asked.</summary>
    public bool SameRequest(object old, object next) => OlderLines?.SameRequest(old, next) == true;

    /// <summary>
    /// One history page, asked and waited for a frame at a time: the page goes to <paramref name="onPage"/>, a refusal to the
    /// pager; with no server to ask, nothing comes.
    /// </summary>
    protected IEnumerable<Yield> ListChats<TReply>(Action<Action<TReply>, Action<string>>? ask, Action<TReply> onPage)
        where TReply : class => ask is null ? [] : CalledBackPage.Wait(ask, onPage, OnFail);

    /// <summary>Shows the kept lines, the first batch at once and then one a frame.</summary>
    public void LoadChats() => LazyLoadList(OldMessages(), CreateNewMessageWithoutAdjustChunk(), ChunkSize(), asceding: true);

    public void LazyLoadList<T>(IReadOnlyList<T> list, Action<T>? action, int partion, bool asceding) =>
        baseFields.StartRoutine?.Invoke(LazyLoad(list, partion, action, asceding));

    public IEnumerable<Yield> LazyLoad<T>(IReadOnlyList<T> list, int partion, Action<T>? action, bool asceding)
    {
        var snapshot = list.ToList();
        for (var i = asceding ? 0 : snapshot.Count - 1; asceding ? i < snapshot.Count : i >= 0; i += asceding ? 1 : -1)
        {
            action?.Invoke(snapshot[i]);
            if (partion > 0 && i % partion == 0)
                yield return waitForEndOfFrame;
        }
    }

    /// <summary>Puts a line's node at the top of the lines without moving what the reader sees.</summary>
    protected void PutOnTop(Node line)
    {
        if (baseFields.scrollRect is ScrollView scroll)
            scroll.Prepend(line);
        else
            line.SiblingIndex = 0;
    }

    /// <summary>A line that does not say whose it is is the player's own when its sender is the player.</summary>
    protected static void FillOwner(SocketChatMessageModel message, string? mySocketId) =>
        message.isMyMessage ??= message.sender?.uuid is { } sender && sender == mySocketId;
}
