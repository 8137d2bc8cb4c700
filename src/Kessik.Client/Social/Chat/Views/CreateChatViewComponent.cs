using Kessik.Client.Player.Users.Names;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Paging;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// A conversation on the social page, private or of a group: a bar with the partner or the group, the lines, and the box to
/// write in. Its service (<see cref="FacadeCreateChatView"/>) does the work; this only forwards the controls to it.
/// </summary>
public sealed class CreateChatViewComponent
    : ComponentAbstract<Identifiers.ChatView, CreateChatViewComponent, CreateChatViewDto, CreateChatViewFields>, EventListener
{
    public const string Placeholder = "پیامت را بنویس…";

    /// <summary>What a talk without a line says, in the middle of its lines' place.</summary>
    public const string EmptyNote = "هنوز پیامی اینجا نیست؛ اولین پیام رو تو بفرست.";

    private const float EmptyCheckSeconds = 0.25f;

    private readonly IconButton backButton;
    private readonly IconButton moreButton;
    private readonly IconButton stickerButton;
    private readonly RoundButton sendButton;
    private readonly Node groupHeader;
    private readonly ShowProfileComponent showProfile;

    private readonly SetupNotificationComponent? lobbyNotice;
    private readonly Paragraph emptyNote = new Paragraph(EmptyNote, Tone.Quiet) { Active = false }.Named("EmptyChatNote");

    public CreateChatViewComponent() : this(Identifiers.ChatView.Social) { }

    public CreateChatViewComponent(Identifiers.ChatView kind)
    {
        identifier = kind;
        showProfile = new(kind == Identifiers.ChatView.Group
            ? Identifiers.Identifier_ShowProfile.GroupView : Identifiers.Identifier_ShowProfile.ChatView);
        backButton = new IconButton(Glyph.Back, OnBack).Named("BackButton");
        var moreMenu = new ChatMoreMenu();
        var moreMenuBtn = new ChatMoreMenuBtn { moreMenuBack = moreMenu.Back };
        moreButton = new IconButton(Glyph.More, moreMenuBtn.Execute).Named("MoreButton");
        moreButton.Attach(moreMenuBtn);
        // A group's chat runs its sticker button and its chat box as group buttons.
        var stickers = new GroupBtnComponent { identifier = Identifiers.GroupBtn.OpenChoseStickers };
        stickerButton = new IconButton(Glyph.Sticker, stickers.Execute).Named("StickerButton");
        stickerButton.Attach(stickers);
        sendButton = new RoundButton(Glyph.Send, Tone.Confirm, OnSend).Named("SendButton");
        var input = new TextField(Placeholder) { Input = { CharacterLimit = 500, SendsOnEnter = true } };
        input.Submitted += _ => OnSend();
        if (kind == Identifiers.ChatView.Group)
        {
            var chatBox = new GroupBtnComponent { identifier = Identifiers.GroupBtn.OpenChatBox };
            input.Attach(chatBox);
            input.Input.Focused += chatBox.Execute;
            lobbyNotice = new SetupNotificationComponent();
        }

        var scroll = new ScrollView(gap: Gap.Small, padding: new Insets(Gap.Medium, Gap.Medium)) { SticksToEnd = true };
        scroll.Scrolled += _ => OnChangeScrollValue();
        scroll.WheeledAtStart += OnChangeScrollValue;
        var group = createChatView_GroupFields;
        scroll.Attach(OlderLinesPager(kind, scroll, group));
        groupHeader = new Row(Gap.Small)
        {
            group.AddMemberBtn,
            group.groupLevel,
            // A bar stretches across whatever holds it: here that is a place of its own, or the row leaves it no width.
            new Node { group.xpBar.Fill() }.Sized(150, 20),
            GiftButton(group.presentImage),
        };
        baseFields = new CreateChatViewFields
        {
            messageParent = scroll.Content,
            roomName = new Heading().Gildable(),
            notSeenMessages = new Caption(),
            avatar = new Portrait(side: Extent.Medium),
            avatarImage = new Image(mode: ImageMode.Fit),
            avatarFrameImage = new Image(mode: ImageMode.Fit),
            bannerImage = new Image(mode: ImageMode.Cover),
            scrollRect = scroll,
            messageTemplate = MessageTemplate,
            inputField = input,
            send = sendButton,
            chatBox = input,
            moreMenu = moreMenu.Node,
        };
    }

    /// <summary>A private line.</summary>
    public static Template<SocialChatMessageView> MessageTemplate { get; } = Template.Of<SocialChatMessageView>();

    /// <summary>A private chat view; a row or the private chat button places one on the social page.</summary>
    public static Template<CreateChatViewComponent> PrivateTemplate { get; } = new(() => new(Identifiers.ChatView.Social), "ChatView");

    /// <summary>A group's chat view.</summary>
    public static Template<CreateChatViewComponent> GroupTemplate { get; } = new(() => new(Identifiers.ChatView.Group), "GroupChatView");

    public CreateChatView_SocialFields createChatView_SocialFields { get; } = new();

    public CreateChatView_GroupFields createChatView_GroupFields { get; } = new();

    /// <summary>A group's chat announces the newest lobby of another member under its bar; a private chat has none.</summary>
    public SetupNotificationComponent? LobbyNotice => lobbyNotice;

    public override Type IocType() => typeof(IOC_Social);

    /// <summary>The open chat view of a kind, if one is open.</summary>
    public static CreateChatViewComponent? Open(Identifiers.ChatView kind) =>
        Objects_Meta.CreateChatView.FirstOrDefault(view => view.identifier == kind && view.IsAlive());

    public string? ChatId => baseFields.Id;

    public bool HasChat => baseFields.ChatData is not null || baseFields.GroupData is not null;

    public void UpdateRoomName(string name, string? profileTheme)
    {
        baseFields.roomName.Text = name;
        PlayerGoldenNameTheme.Apply(baseFields.roomName, profileTheme);
    }

    public void UpdateRoomAvatar(string avatar) => BaseChatMessageView.ShowAvatar(baseFields.avatar, avatar);

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is GoToHomeEvent)
            OnBack();
    }

    public void OnBack() => baseFields.OnBack?.Invoke();

    public void OnSend() => baseFields.OnSend?.Invoke();

    public void OnSendSticker(string id) => baseFields.OnSendSticker?.Invoke(id);

    public void OnUpdateLevelBar() => baseFields.OnUpdateLevelBar?.Invoke();

    public void OnChangeScrollValue() => baseFields.OnChangeScrollValue?.Invoke();

    protected override void Awake()
    {
        baseFields.StartRoutine = ComponentStartRoutine;
        baseFields.eventManager = ServiceLocator.FindOrNull<EventManager>();
        baseFields.eventListener = this;
        baseFields.eventManager?.Register(this);
        baseFields.Instantiate = ComponentInstantiate<SocialChatMessageView>;
        baseFields.InstantiateGroup = ComponentInstantiate<SceneObject>;
        baseFields.Destroy = ComponentDestroy;
        baseFields.ViewObject = Node;
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, removeNullItems: true);
    }

    protected override void OnEnable()
    {
        // The lines come in over a few frames: the newest is brought into view twice.
        StartRoutine(ToNewest());
        StartRoutine(SayWhenEmpty());
    }

    protected override void OnDisable() => baseFields.OnViewDisabled?.Invoke();

    /// <summary>The lobby's notice floats over the top of the lines: while it shows, the first line begins below it.</summary>
    protected override void Update()
    {
        if (lobbyNotice is null || baseFields.scrollRect.Content is not LayoutGroup lines)
            return;
        var banner = lobbyNotice.setupNotification_GroupFields.banner;
        var top = Gap.Medium + (banner.ActiveInTree ? banner.Size.Y + Gap.Small : 0);
        if (lines.Padding.Top != top)
            lines.Padding = lines.Padding with { Top = top };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        baseFields.eventManager?.UnRegister(this);
        baseFields.OnViewDestroyed?.Invoke();
    }

    protected override Node Layout()
    {
        var fields = baseFields;
        var isGroup = identifier == Identifiers.ChatView.Group;
        moreButton.Active = !isGroup;
        stickerButton.Active = isGroup;
        groupHeader.Active = isGroup;
        var face = isGroup
            ? new Stack { fields.avatarImage.Sized(Extent.Medium), fields.avatarFrameImage.Sized(Extent.Medium + 16) }
            : (Node)fields.avatar;
        var bar = new TopBar { backButton, new KitButton(showProfile.Execute) { face }.Named("ProfileButton"), ((Heading)fields.roomName).Lines(1).AtStart().Grow(), groupHeader, moreButton };
        var box = new BottomBar { stickerButton, fields.inputField.Grow(), fields.send };
        var view = new Node
        {
            new Backdrop(),
            fields.bannerImage.Floating().DockTop().Tall(TopBar.UsualHeight).With(image => image.Opacity = 0.35f),
            fields.scrollRect.Fill(new(TopBar.UsualHeight, 0, BottomBarHeight, 0)),
            emptyNote.At(Anchor.Center, 0, (BottomBarHeight - TopBar.UsualHeight) / 2).FillWidth(Gap.Huge),
            box.Tall(BottomBarHeight),
            bar.With(header => header.Attach(showProfile)),
        };
        if (lobbyNotice is not null)
            view.Add(lobbyNotice.Node.At(Anchor.Top, 0, -(TopBar.UsualHeight + Gap.Small)).FillWidth(Gap.Medium));
        view.Add(fields.moreMenu.Fill());
        return view.Fill().Solid();
    }

    /// <summary>The pager of the view's kind on its list, which brings the older lines above those shown.</summary>
    private static PaginateComponent OlderLinesPager(Identifiers.ChatView kind, ScrollView scroll, CreateChatView_GroupFields group) =>
        kind == Identifiers.ChatView.Group
            ? new(
                Identifiers.Paginate.GroupView,
                new PaginateFields { scrollRect = scroll, itemsParent = scroll.Content, itemTemplate = group.MessageTemplate },
                new Paginate_GroupViewFields
                {
                    SystemMessageTemplate = group.SystemMessageTemplate,
                    StikerTemplate = group.StikerTemplate,
                    donationTemplate = group.donationTemplate,
                })
            : new(
                Identifiers.Paginate.ChatView,
                new PaginateFields { scrollRect = scroll, itemsParent = scroll.Content, itemTemplate = MessageTemplate });

    /// <summary>The gift at the level bar's end opens the group's donations, as the group button of that name does.</summary>
    private static KitButton GiftButton(Icon gift)
    {
        var donations = new GroupBtnComponent { identifier = Identifiers.GroupBtn.OpenGiftsTab };
        var button = new KitButton(donations.Execute) { gift }.Named("GiftButton").Sized(Extent.Touch);
        button.Attach(donations);
        return button;
    }

    private const float BottomBarHeight = 150;

    private IEnumerable<Yield> ToNewest()
    {
        for (var round = 0; round < 2; round++)
        {
            yield return Yield.EndOfFrame;
            yield return Yield.EndOfFrame;
            baseFields.scrollRect.PositionFromEnd = 0;
        }
    }

    /// <summary>While the talk has no line, its empty place says so.</summary>
    private IEnumerable<Yield> SayWhenEmpty()
    {
        while (true)
        {
            var empty = true;
            foreach (var line in baseFields.messageParent.Children)
                empty &= !line.Active;
            emptyNote.Active = empty;
            yield return Yield.Seconds(EmptyCheckSeconds);
        }
    }
}
