using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket.Requests;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups;

/// <summary>
/// The group page: the invitations the player has received and the player's groups, one list built by the groups tab. It
/// keeps the rows in step with the group chat (each row's unread count and last line) and the conversations with the groups'
/// current names and pictures. Its bottom container holds the group features' buttons, shown while the social manager exists.
/// </summary>
public sealed class GroupPageController : SinglePageController, EventListener, IGroupPage
{
    private readonly CustomScrollRect scroll = new() { EndMargin = Gap.Large };
    private readonly Paragraph errorMessage = new("فهرست گروه‌ها نیامد. برای تلاش دوباره، فهرست را پایین بکش.", Tone.Quiet) { Active = false };
    private readonly Icon refreshIcon = new(Glyph.Refresh, Extent.Small, Tone.Quiet);
    private readonly CreateTabComponent createTab = new() { identifier = Identifiers.CreateTab.Groups };
    private RefreshTabByScrollComponent? pull;

    /// <summary>Set when a refresh found no groups list; the groups tab clears it before it asks again.</summary>
    public bool cacheNotRefreshed { get; set; }

    /// <summary>The group features' buttons (create, search), shown only while there is a social manager.</summary>
    public Row downContainer { get; } = new Row(Gap.Medium) { Active = false }.Holding(
        GroupButtons.Make(Tone.Primary, GroupPageTexts.Create, Identifiers.GroupBtn.CreateGroupInGroupTab, Glyph.Plus),
        GroupButtons.Make(Tone.Secondary, GroupPageTexts.Search, Identifiers.GroupBtn.SearchInGroupTab, Glyph.Search));

    public Node? panelParent { get; private set; }

    /// <summary>The social page's manager, or none before the social channel has first connected.</summary>
    public SocialManager? SocialManager
    {
        get
        {
            var manager = Objects_Meta.SocialPageController?.SocialManager ?? ServiceLocator.FindOrNull<SocialManager>();
            downContainer.Active = manager is not null;
            return manager;
        }
    }

    public CreateTabComponent GroupsTab => createTab;

    /// <summary>Fills the group conversations from the server; the social page runs it once the social manager exists.</summary>
    public InitializeChatListComponent initializeChatListComponentGroup { get; private set; } = null!;

    /// <summary>Shows a group's last line: a sticker with its sender, a system line alone, a chat line with its sender.</summary>
    public static void SetLastMessage(SetupSocialTabItem_GroupFields fields, (string Sender, string Text, messageType Type) lastMessage)
    {
        var (sender, text, type) = lastMessage;
        var children = fields.Info.Children;
        void Show(params bool[] shown)
        {
            for (var index = 0; index < Math.Min(shown.Length, children.Count); index++)
                children[index].Active = shown[index];
        }

        switch (type)
        {
            case messageType.Sticker:
                fields.Info.Active = true;
                Show(true, true, true);
                fields.groupCommentText.Text = "استیکر";
                fields.lastMessageSender.Text = Said(sender);
                break;
            case messageType.System:
                fields.Info.Active = true;
                Show(true, false, true);
                fields.groupCommentText.Text = text;
                break;
            case messageType.Chat when text != ChatCache.noMessage && sender != "" && text != "":
                fields.groupCommentText.Text = text;
                fields.lastMessageSender.Text = Said(sender);
                fields.Info.Active = true;
                Show(true, true, true);
                break;
            case messageType.Chat:
                fields.Info.Active = false;
                break;
        }

        fields.Info.Active &= true;
        fields.Info.RebuildLayout();
    }

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        PrepareDoneCallback();
        createTab.Execute(new CreateTabDto());
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    /// <summary>Closes an open group chat; with none the key goes home, as it does from every page of the bar.</summary>
    public override void OnBackButtonPressed()
    {
        if (OpenGroupChat() is { } open)
            open.OnBack();
        else
            ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), this);
    }

    /// <summary>Fills the rows' unread counts and last lines from the group conversations; drops those of groups not listed.</summary>
    public void ReloadGroups()
    {
        if (Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == Identifiers.CreateTab.Groups) is not { } tab
            || tab.createTab_GroupsFields is not { } list)
        {
            cacheNotRefreshed = true;
            return;
        }

        if (SocialManager?.GroupManager is not { } manager)
            return;
        foreach (var cache in manager.chatList.ToList())
        {
            var row = list.Groups.FirstOrDefault(kept => $"{kept.setupSocialTabItem_GroupFields.GroupId}" == cache.id);
            if (row is null)
            {
                manager.chatList.RemoveAll(kept => kept.id == cache.id);
                continue;
            }

            UpdateUnseenMessages(row.setupSocialTabItem_GroupFields, cache);
            UpdateGroupInfo(cache);
        }
    }

    public void UpdateUnseenMessages(SetupSocialTabItem_GroupFields fields, GroupCache cache)
    {
        if (cache.notSeenMessagesCount is { } count and not 0)
        {
            fields.unseenMessagesText.Count = count;
            fields.unseenMessages.Active = true;
            UpdateLastMessage(cache, fields);
        }
        else
        {
            fields.unseenMessages.Active = false;
        }
    }

    public void UpdateLastMessage(GroupCache cache, SetupSocialTabItem_GroupFields fields)
    {
        var last = cache.lastMessageGroup;
        SetLastMessage(fields, (last?.sender?.profileName ?? "", last?.message ?? "", last?.Type ?? messageType.Chat));
    }

    /// <summary>Gives a conversation its group's current name and picture, and stores the list after a change.</summary>
    public void UpdateGroupInfo(GroupCache cache)
    {
        var group = (IOC_Social.CreateTab.Find(Identifiers.CreateTab.Groups) as CreateTab_GroupsService)?.groups
            .FirstOrDefault(kept => $"{kept.Id}" == cache.id);
        if (group is null || (group.Name == cache.name && group.Image == cache.avatar))
            return;
        (cache.name, cache.avatar) = (group.Name, group.Image);
        SocialManager?.GroupManager.UpdateChatListCache();
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case OnGetChatGroup or OnChatGroup:
                ReloadGroups();
                break;

            // A group chat open over the social page has the whole screen.
            case PageWasChangedEvent when PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SOCIAL && OpenGroupChat() is not null:
                if (Stage.Root.FindAll<Node>().FirstOrDefault(node => node.Name == "HUD and Navigator") is { } hud)
                    hud.Active = false;
                break;
        }
    }

    protected override void Start()
    {
        base.Start();
        ServiceLocator.Find<EventManager>().Register(this);
        if (ServiceLocator.FindOrNull<Socket.SocketIOManager>() is { } socket)
            socket.OnGroupDeleted += OnGroupDeleted;
        if (SocialManager is null)
            StartRoutine(BuildOnceConnected());
    }

    /// <summary>The list that could not be built before the social channel first connected is built as soon as it has.</summary>
    private IEnumerable<Yield> BuildOnceConnected()
    {
        yield return Yield.Until(() => ServiceLocator.FindOrNull<SocialManager>() is not null);
        _ = SocialManager;
        createTab.Execute(new CreateTabDto());
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        if (ServiceLocator.FindOrNull<Socket.SocketIOManager>() is { } socket)
            socket.OnGroupDeleted -= OnGroupDeleted;
        base.OnDestroy();
    }

    protected override Node Layout()
    {
        var content = scroll.Content;
        content.Add(new Row { refreshIcon }.Aligned(Align.Center).FillWidth());
        createTab.createTab_GroupsFields = new()
        {
            errorMessage = errorMessage,
            friendsTabItem = new(() => new SetupSocialTabItemComponent(), "GroupRow"),
            part = new(() => new SetupSocialPartComponent(), "GroupsHeader"),
            parentofItems = content,
            frinedsScrollRect = scroll,
            downContainer = downContainer,
        };
        createTab.baseFields = new() { refreshIcon = refreshIcon };
        var list = new Stack { scroll.Fill(), errorMessage.At(Anchor.Center) }.FillWidth();
        pull = new(Identifiers.RefreshSocialTabByScroll.Groups, new() { scrollRect = scroll, viewPort = list, iocn = refreshIcon });
        panelParent = new PageFrame("گروه‌ها") { list.Grow(), downContainer.Aligned(Align.Center) };
        panelParent.Attach(createTab);
        initializeChatListComponentGroup = new(Identifiers.InitializeChatlist.Group, new() { groupPageController = this });
        panelParent.Attach(initializeChatListComponentGroup);
        panelParent.Attach(pull);
        // A group's chat opens on the page's own node, over the whole screen, where the top bar and the page bar were.
        return new Stack { new Stack { panelParent }.Padded(new Insets(TopBar.UsualHeight, 0, NavigationController.BarHeight, 0)).Fill() }.Fill();
    }

    /// <summary>A group of the player's is gone: its screens close, and the lists lose it.</summary>
    public void OnGroupDeleted(GroupEventResponse payload) => GroupDeletedListener.OnGroupDeleted(payload);

    private static CreateChatViewComponent? OpenGroupChat() =>
        Objects_Meta.CreateChatView.FirstOrDefault(view => view.identifier == Identifiers.ChatView.Group && view.IsAlive());

    private static string Said(string sender) => sender == "" ? "" : $"{sender}:";
}
