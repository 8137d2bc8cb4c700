using Features.Global.MicroEvents;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social;

/// <summary>
/// The social page: a bar of tabs over their panels. The friends tab lists the requests, the friends and the suggested
/// friends, built when it is chosen; the chats tab lists the private conversations, kept in step with the lines that come.
/// Until the social manager exists the chats tab says that the channel is not connected.
/// </summary>
public sealed class SocialPageController : SinglePageController, EventListener, ISocialPage
{
    private const int ChatsTab = 1;

    private readonly Tabs tabBar = new("دوستان", "گفت‌وگوها", "رده‌بندی");
    private readonly CustomScrollRect friendsScroll = new() { EndMargin = Gap.Large };
    private readonly Paragraph friendsError = new("فهرست دوستان نیامد. برای تلاش دوباره، فهرست را پایین بکش.", Tone.Quiet) { Active = false };
    private readonly Icon refreshIcon = new(Glyph.Refresh, Extent.Small, Tone.Quiet);
    private readonly Stack chatViewParent = new Stack().Fill();
    private SocketIOManager? socketIOManager;

    // Seconds after a connection within which the server names the player on it.
    private const double NamingPatience = 30;
    private Routine? waitingForManager;

    public SocialPageController()
    {
        createTab = new CreateTabComponent { identifier = Identifiers.CreateTab.Friends };
        chatList = new ChatListView();
        updateCacheNameAndAvatar = new UpdateCacheNameAndAvatar(this);
        friendTab = new Column().FillWidth();
        friendTabRefresh = new RefreshFriendTabComponent(createTab);
        socketError = new Paragraph("اتصال به سرور گفت‌وگو برقرار نیست. کمی بعد دوباره سر بزن.", Tone.Quiet) { Active = false };
        friendMenu = new Menus.ContextMenu(Identifiers.Identifier_Menu.Friends, icons: [Glyph.Pin]);
        chatRoomMenu = new Menus.ContextMenu(Identifiers.Identifier_Menu.ChatRoom, icons: [Glyph.Pin]);
        blackDivider = new Divider();
    }

    public Node? panelParent { get; private set; }
    public Node[] viewPanels { get; private set; } = [];
    public ChatListView chatList { get; }

    /// <summary>The player and their friends, by cups.</summary>
    public CreateSocialLeaderboard socialLeaderboard { get; } = new();
    public SocialManager? socialManager { get; private set; }
    public Node friendTab { get; }
    public Node blackDivider { get; }
    public UpdateCacheNameAndAvatar updateCacheNameAndAvatar { get; }
    public CreateTabComponent createTab { get; }
    public Node socketError { get; }

    /// <summary>The menu of a friend's row, hidden when the player leaves the friends tab.</summary>
    public Menus.ContextMenu friendMenu { get; }

    /// <summary>The menu of a conversation's row.</summary>
    public Menus.ContextMenu chatRoomMenu { get; }

    /// <summary>Kept on the page; nothing reads it.</summary>
    public bool cacheNotRefreshed { get; set; }

    /// <summary>The friends of the last build of the friends tab.</summary>
    public List<SocialUsersDataStructure> Friends { get; set; } = [];

    public int oldTab { get; private set; }

    public SocialManager? SocialManager => socialManager ?? AssignSocialManager();

    private RefreshFriendTabComponent friendTabRefresh { get; }

    /// <summary>Fills the private conversations from the server once the social manager exists.</summary>
    public InitializeChatListComponent initializeChatListComponentSocial { get; private set; } = null!;

    public SocialManager? AssignSocialManager()
    {
        try
        {
            return socialManager = ServiceLocator.Find<SocialManager>();
        }
        catch (Exception error)
        {
            Log.Warning($"Message : {error.Message}\n StackTrace : {error.StackTrace}");
            return null;
        }
    }

    /// <summary>Opens the form that asks another player to be friends.</summary>
    public static void NewFriendBtn()
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.OpenPopup);
        Ui.Loading.LoadingOverlay.Show();
        Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_NewFriend>();
        Ui.Loading.LoadingOverlay.Hide();
    }

    public void OnSelectorBar(int index)
    {
        KitSounds.Clicked?.Invoke();
        for (var each = 0; each < viewPanels.Length; each++)
            viewPanels[each].Active = each == index;
        tabBar.SetWithoutNotify(index);
        oldTab = index;
        if (index == 0)
        {
            StartRoutine(RefreshFriends());
            return;
        }

        friendMenu.Activation.DisableMenu(false);
        if (index == 1)
            InitializeChatsTab(null);
    }

    /// <summary>
    /// The chats tab that said the channel was down fills itself once it is back, without waiting for a change of tab: once the
    /// server has named the player on the new connection, a moment after it is made.
    /// </summary>
    private void FillChatsOnceBack(object? sender, EventArgs args) => StartRoutine(FillChatsWhenNamed());

    private IEnumerable<Yield> FillChatsWhenNamed()
    {
        var giveUp = Clock.RealTime + NamingPatience;
        while (socketIOManager is { Connected: false } && Clock.RealTime < giveUp)
            yield return Yield.Frame;
        if (oldTab == 1 && socketError.Active && socketIOManager?.Connected == true)
            InitializeChatsTab(null);
    }

    /// <summary>Fills the chats tab, or says that the channel is down, and then calls back.</summary>
    public void InitializeChatsTab(Action? endInitializing)
    {
        try
        {
            if (socketIOManager?.Connected == true)
            {
                socketError.Active = false;
                After(Yield.Frame, ReloadChatList);
            }
            else
            {
                // The word that the channel is down stands where the empty list's would.
                chatList.ShowNothing();
                socketError.Active = true;
            }
        }
        catch (Exception error)
        {
            Log.Warning($"The chats tab could not be filled: {error.Message}");
        }

        endInitializing?.Invoke();
    }

    /// <summary>The private conversations, newest first; none while there is no social manager yet.</summary>
    public void ReloadChatList()
    {
        if (SocialManager?.chatManager is { } manager)
            chatList.ReloadChatList(manager.LoadChats<ChatCache>(), blackDivider);
        ShowUnreadCount();
    }

    /// <summary>
    /// The chats tab counts the lines not read in every conversation but the one open; the bar's item of this page counts
    /// them too, with the friend requests that wait for an answer, so that home says there is something to read here.
    /// </summary>
    public void ShowUnreadCount()
    {
        var conversations = socialManager?.chatManager.ChatLists ?? [];
        // A conversation that a damaged store left as nothing counts nothing.
        var unread = conversations
            .OfType<ChatCache>()
            .Where(chat => chat.id != ChatRoomItemView.currentChatView)
            .Sum(chat => Math.Max(0, chat.notSeenMessagesCount ?? chat.notSeenMessages.Count));
        // A request told over the socket can come before the page's tabs are built, or after the page has gone.
        if (Node.IfAlive() is not { } page)
            return;
        if (tabBar.BadgeOrNull(ChatsTab) is { } chats)
            chats.Count = unread;
        if (page.FindAbove<PagesHolderAndNavigator>()?.Navigation.navItems[(int)GamePages.SOCIAL] is { } item)
            item.Badge.Count = unread + RequestsWaiting;
    }

    /// <summary>The friend requests that wait for the player's answer, as the friends tab or the bar last read them.</summary>
    public int RequestsWaiting
    {
        get;
        set
        {
            field = Math.Max(0, value);
            ShowUnreadCount();
        }
    }

    /// <summary>Reads again how many friend requests wait, for the bar's count, whether or not the friends tab is built.</summary>
    public void ReadRequestsWaiting() =>
        ServiceLocator.FindOrNull<SocialServerManager>()?.GetFriendRequests(answer => RequestsWaiting = answer.Count, null);

    /// <summary>The count on this page's item of the bar, as it reads, or nothing while it has none.</summary>
    public string BarBadge =>
        Node.IfAlive()?.FindAbove<PagesHolderAndNavigator>()?.Navigation.navItems[(int)GamePages.SOCIAL].Badge.Text ?? "";

    /// <summary>The count on the chats tab, as it reads, or nothing while it has none.</summary>
    public string ChatsTabBadge => tabBar.BadgeOf(ChatsTab).Text;

    /// <summary>A friends-tab row has been made.</summary>
    public void RowBuilt(SetupSocialTabItemComponent row, socialTabItemType type) => row.Node.Named($"{type} {row.Fields.UserId}");

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        ServiceLocator.FindOrNull<EventManager>()?.Propagate(new VisitSocialPage(), this);
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    /// <summary>Closes an open private chat; with none the key goes home, as it does from every page of the bar.</summary>
    public override void OnBackButtonPressed()
    {
        if (Objects_Meta.CreateChatView.FirstOrDefault(view => view.identifier == Identifiers.ChatView.Social && view.IsAlive())
            is { } open)
            open.OnBack();
        else
            ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), this);
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case OnGetChat or OnChat:
                ReloadChatList();
                break;
            case PageChangedEvent { page: GamePages.SOCIAL }:
                OnSelectorBar(0);
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        IOC.Reset();
    }

    protected override void Start()
    {
        base.Start();
        socketIOManager = ServiceLocator.FindOrNull<SocketIOManager>();
        if (socketIOManager is not null)
            socketIOManager.OnConnected += FillChatsOnceBack;
        oldTab = 0;
        waitingForManager = StartRoutine(WaitForSocialManager());
        ServiceLocator.Find<EventManager>().Register(this);
    }

    protected override void OnDestroy()
    {
        waitingForManager?.Stop();
        if (socketIOManager is not null)
            socketIOManager.OnConnected -= FillChatsOnceBack;
        if (socialManager?.chatManager is { } chats)
            chats.Changed -= ShowUnreadCount;
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        base.OnDestroy();
    }

    protected override Node Layout()
    {
        var content = friendsScroll.Content;
        content.Add(new Row { refreshIcon }.Aligned(Align.Center).FillWidth());
        createTab.createTab_FriendsFields = new()
        {
            errorMessage = friendsError,
            friendsTabItem = new(() => new SetupSocialTabItemComponent(), "FriendRow"),
            part = new(() => new SetupSocialPartComponent(), "FriendsHeader"),
            parentofItems = content,
            frinedsScrollRect = friendsScroll,
            socialPageController = this,
        };
        createTab.baseFields = new() { refreshIcon = refreshIcon };
        var friendsList = new Stack { friendsScroll.Fill(), friendsError.At(Anchor.Center) }.FillWidth().Grow();
        var pull = new RefreshTabByScrollComponent(
            Identifiers.RefreshSocialTabByScroll.Friends, new() { scrollRect = friendsScroll, viewPort = friendsList, iocn = refreshIcon });
        friendTab.Add(friendsList);
        friendTab.Attach(createTab);
        friendTab.Attach(friendTabRefresh);
        friendTab.Attach(pull);
        friendTab.Attach(new Menus.PinUnpinPlayerComponent());

        var chats = new Stack { chatList.Node.Fill(), socketError.At(Anchor.Center) }.FillWidth();
        chatList.chatViewParent = chatViewParent;
        initializeChatListComponentSocial = new(
            Identifiers.InitializeChatlist.Social, new() { socialPageController = this, socketConnectError = socketError });
        var leaderboard = new Stack { socialLeaderboard.Node.Fill() }.FillWidth();
        socialLeaderboard.LastFriends = () => Friends;
        viewPanels = [friendTab, chats, leaderboard];
        for (var index = 1; index < viewPanels.Length; index++)
            viewPanels[index].Active = false;
        tabBar.Changed += OnSelectorBar;
        panelParent = new Column(Gap.Medium) { tabBar, friendTab.Grow(), chats.Grow(), leaderboard.Grow() }.FillWidth();
        friendMenu.Setup.baseFields.itemParent = content;

        // On what every tab shows, so that it starts with the page: a chat opened from the friends tab has its page repaired too.
        panelParent.Attach(initializeChatListComponentSocial);
        // A conversation opens over the whole screen, where the top bar and the page bar were, as it does from a friend's card.
        return new Stack
        {
            new Stack
            {
                new PageFrame("دوستان") { panelParent.Grow() }.With(page => page.Bar.Add(
                    new IconButton(Glyph.AddFriend, NewFriendBtn).Named("NewFriendButton"))),
                friendMenu,
                chatRoomMenu,
            }.Padded(new Insets(TopBar.UsualHeight, 0, NavigationController.BarHeight, 0)).Fill(),
            chatViewParent,
        }.Fill();
    }

    private IEnumerable<Yield> RefreshFriends()
    {
        yield return Yield.Seconds(0);
        IOC_Social.RefreshFriendTab.Find(Identifiers.RefreshFriendTab.Social).Execute(new()
        {
            Fields = null,
            BaseFields = new RefreshFriendTabFields { CreateTabComponent = createTab },
            Dto = new RefreshFriendTabDto(),
        });
    }

    /// <summary>Waits, a frame at a time, until the social manager exists, and then wires the chat caches to it once.</summary>
    private IEnumerable<Yield> WaitForSocialManager()
    {
        yield return Yield.Until(IsSocialInited);
        SetOnSubscribe();
    }

    private bool IsSocialInited() => (socialManager = ServiceLocator.FindOrNull<SocialManager>()) is not null;

    private void SetOnSubscribe()
    {
        initializeChatListComponentSocial.Execute(new InitializeChatListDto());
        Stage.Find<Groups.GroupPageController>(includeInactive: true)?.initializeChatListComponentGroup.Execute(new InitializeChatListDto());
        Log.Info("SocialPageController : SetOnSubscribe");
        if (createTab.createTab_FriendsFields is { UpdateCache: null } friends)
            friends.UpdateCache = updateCacheNameAndAvatar.Execute;
        ChatCache.readChat = socialManager!.chatManager.ReadChat;
        socialManager.chatManager.Changed -= ShowUnreadCount;
        socialManager.chatManager.Changed += ShowUnreadCount;
        ShowUnreadCount();
        ReadRequestsWaiting();
    }
}
