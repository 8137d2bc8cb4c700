using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A chat view's pieces, and what its service puts in them: the component fills the first part as it is made, the view's
/// service the actions and the state.
/// </summary>
public class CreateChatViewFields
{
    // Pieces of the view.
    public required Node messageParent { get; init; }
    public required Label roomName { get; init; }
    public required Label notSeenMessages { get; init; }
    public required Portrait avatar { get; init; }
    public required Image avatarImage { get; init; }
    public required Image avatarFrameImage { get; init; }
    public required Image bannerImage { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required Template<SocialChatMessageView> messageTemplate { get; init; }
    public required TextField inputField { get; init; }
    public required Node send { get; init; }
    public required Node chatBox { get; init; }
    public required Node moreMenu { get; init; }

    /// <summary>The more menu's remove-friend item, once the menu has built its items.</summary>
    public Menus.MenuItemBtnComponent? removeFriendBtn =>
        moreMenu.Find<ChatMoreMenu>(includeInactive: true)?.ItemBtn(Ui.Facades.Identifiers.Identidier_MenuItem.RemoveFriend);

    // Filled by the component.
    public Action<IEnumerable<Yield>>? StartRoutine { get; set; }
    public EventManager? eventManager { get; set; }
    public EventListener? eventListener { get; set; }
    public Func<Template, Node, Task<SocialChatMessageView?>>? Instantiate { get; set; }
    public Func<Template, Node, Task<SceneObject?>>? InstantiateGroup { get; set; }
    public Func<SceneObject, Task>? Destroy { get; set; }
    public Node? ViewObject { get; set; }

    // Filled by the service.
    public SocketIOManager? SocketIOManager { get; set; }
    public Node? HUDAndNavigator { get; set; }
    public Node? blackDivider { get; set; }
    public Action? OnBack { get; set; }
    public Action<SocketChatMessageModel, bool>? CreateNewMessage { get; set; }
    public Action? OnViewDisabled { get; set; }
    public Action? OnViewDestroyed { get; set; }
    public Action? OnSend { get; set; }
    public Action<string>? OnSendSticker { get; set; }
    public Action? OnChangeScrollValue { get; set; }
    public Action? OnUpdateLevelBar { get; set; }
    public Action? AfterDestroyAction { get; set; }
    public bool HasSentMessageInChat { get; set; }

    /// <summary>The partner's player id, or the group's id.</summary>
    public string? Id { get; set; }

    public ChatCache? chatItemModel { get; set; }
    public SocketChatMessageModel? LastMessage { get; set; }
    public bool IsFriend { get; set; }

    /// <summary>
    /// The pager on the view's list, which brings the older lines; the view's service binds it once the view has opened on
    /// its conversation. The paging state below is the pager's.
    /// </summary>
    public Func<IChatPager?>? OlderLines { get; set; }

    /// <summary>An older page is on its way.</summary>
    public bool ShowPreviousChunk => OlderLines?.Invoke()?.ShowPreviousChunk == true;

    /// <summary>The first scroll to the top has armed the paging.</summary>
    public bool LoadCompleted => OlderLines?.Invoke()?.LoadCompleted == true;

    /// <summary>The last older page asked of a private conversation.</summary>
    public RequestToLoadOlderMessages? OldRequest => OlderLines?.Invoke()?.OldRequest as RequestToLoadOlderMessages;

    /// <summary>The last older page asked of a group.</summary>
    public RequestToLoadOlderMessagesGroup? OldRequestGroup => OlderLines?.Invoke()?.OldRequest as RequestToLoadOlderMessagesGroup;

    /// <summary>The private conversation on screen; others read it to know whether one is.</summary>
    public ChatCache? ChatData { get; set; }

    /// <summary>The group conversation on screen.</summary>
    public GroupCache? GroupData { get; set; }
}
