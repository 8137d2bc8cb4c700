/*
 * Shows one conversation as a list row and starts the path that opens it. Setup fills the row from
 * a ChatCache and has to come first, because the menu and the opening steps read the chatmodel and
 * parent node it stores. A tap goes to the room menu, which receives OpenChat as a callback; from
 * there ChatRepair is given CreateChat, which shows the loading overlay and has the record
 * repaired before CreateChatView builds the conversation view. The static currentChatView and
 * lastIdClicked are shared by all rows.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Tools;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// One conversation of the chats tab: the partner, the last line and when it came, and how many lines are unread. A tap
/// opens the conversation; the menu button pins or unpins it.
/// </summary>
public sealed class ChatRoomItemView : BaseView
{
    public const string Pin = "سنجاق کردن", Unpin = "برداشتن سنجاق";

    private readonly ListRow row;
    private readonly Badge badge = new();
    private readonly IconButton menuButton;

    public ChatRoomItemView()
    {
        var details = new Column(Gap.Tiny) { lastMessage.AtStart().Lines(1) }.FillWidth();
        row = new ListRow(avatar, detail: details)
        {
            PinIcon,
            new Column(Gap.Tiny) { time, date }.Aligned(Align.Center),
            notSeenMessagesObj,
            (menuButton = new IconButton(Glyph.More, OpenMenu).Named("RoomMenuButton")),
        };
        notSeenMessagesObj.Add(badge);
        // Both marks start hidden and Setup only ever turns them on, so a row that is set up again
        // for another conversation would keep marks from the first.
        PinIcon.Active = notSeenMessagesObj.Active = false;
    }

    /// <summary>The id of the private conversation whose view is open, if one is.</summary>
    public static string? currentChatView { get; set; }

    /// <summary>The id of the row whose menu was opened last.</summary>
    public static string? lastIdClicked { get; set; }

    public static Template<ChatRoomItemView> Template { get; } = Engine.Template.Of<ChatRoomItemView>();

    public Template<CreateChatViewComponent> chatView { get; set; } = CreateChatViewComponent.PrivateTemplate;

    public Portrait avatar { get; } = new(side: Extent.Large);
    /// <summary>
    /// Searched for on each read; First throws if the row holds no Subheading.
    /// </summary>
    public Label roomNameComponent => row.FindAll<Subheading>().First();
    public Caption lastMessage { get; } = new();
    public Caption time { get; } = new();
    public Caption date { get; } = new();

    /// <summary>The unread count, as the badge shows it.</summary>
    public string notSeenMessages => badge.Text;

    public Icon PinIcon { get; } = new(Glyph.Pin, Extent.Tiny, Tone.Special);
    public bool Pinned { get; set; }
    public Node? blackDivider { get; private set; }
    public ChatCache? chatmodel { get; private set; }
    public Node? chatViewParent { get; private set; }

    /// <summary>The unread badge.</summary>
    public Stack notSeenMessagesObj { get; } = new();

    public Identifiers.ChatRoomItemView identifier { get; private set; }

    public ChatRoomItemView Setup(ChatCache chat, Node? chatViewParent, Node? blackDivider)
    {
        // Pins are stored as whole numbers, so an id that does not parse is treated as not pinned.
        // With 42 among the pins, the id "42" gets the icon and the front place.
        if (int.TryParse(chat.id, out var id) && DataStore.Field<PinnedChatRoom>().value.Contains(id))
        {
            (PinIcon.Active, Pinned) = (true, true);
            // Each pinned row takes index 0 as it is set up, so of two pinned rows the one set up
            // later stands in front.
            Node.SiblingIndex = 0;
        }

        (this.blackDivider, chatmodel, this.chatViewParent) = (blackDivider, chat, chatViewParent);
        BaseChatMessageView.ShowAvatar(avatar, chat.avatar);
        row.Title = chat.name ?? "";
        var last = chat.lastMessage;
        // A missing message, a sticker and the noMessage placeholder all leave this line blank,
        // while the time and date below are still filled from the same last message.
        lastMessage.Text = last?.message is { } text && !SocketGroupMessageModel.IsSticker(text) && text != ChatCache.noMessage
            ? text : "";
        if (last is not null)
        {
            var (day, clock) = DateTimeTool.ConvertDateForChatMessage(last.dateTime);
            time.Text = Persian.Digits(string.Join(":", clock.Split(':')));
            date.Text = Persian.Digits(day);
        }

        // The conversation that is open now gets no unread badge, so this return must stay ahead
        // of the count.
        if (currentChatView == chat.id)
            return this;
        // The stored count takes precedence, even when it is 0; the list is counted only when
        // there is no stored count. A count of 0 with three listed lines shows no badge, a null
        // count with three lines shows 3.
        var unread = chat.notSeenMessagesCount ?? chat.notSeenMessages.Count;
        if (unread != 0)
        {
            badge.Count = unread;
            notSeenMessagesObj.Active = true;
        }

        return this;
    }

    public void OpenChat()
    {
        AudioManager.Play(SoundType.OpenPopup);
        // CreateChat is passed as a callback, so ChatRepair decides when the view is made.
        ChatRepair.Open(chatmodel?.id, CreateChat);
    }

    /// <summary>The room menu: a long press on the row shows it, with its pin item named after the row's state.</summary>
    public void execute() => Menu()?.Execute(new Menus.ActiveDeactiveMenuDto { Active = true, OpenProfile = OpenChat });

    /// <summary>The menu button shows the room menu at once.</summary>
    public void OpenMenu() => Menu()?.ExecuteHeld(new Menus.ActiveDeactiveMenuDto { Active = true, OpenProfile = OpenChat }, menuButton);

    /// <summary>The menu's last items, the pin item first and named for this row.</summary>
    public List<Menus.SetupMenuItemDto> MenuItems()
    {
        var items = setupMenu?.baseFields.LastSetupData ?? [];
        // The old pin entry goes before a new one is inserted, so the menu holds one pin item
        // however often it is opened, and its name fits this row.
        items.RemoveAll(item => item.Identifier == Identifiers.Identidier_MenuItem.PinUnpinChatRoom);
        items.Insert(0, PinUnpin());
        return items;
    }

    public Menus.SetupMenuItemDto PinUnpin()
    {
        // Reuses the last setup of a live pin item when there is one, so what it already carries
        // is kept; only the name and icon are set below.
        var item = Objects_Meta.SetupMenuItems
            .FirstOrDefault(item => item.IsAlive() && item.identifier == Identifiers.Identidier_MenuItem.PinUnpinChatRoom)?.baseFields.LastSetup
            ?? new Menus.SetupMenuItemDto { Identifier = Identifiers.Identidier_MenuItem.PinUnpinChatRoom };
        Log.Info($"The room menu is about the conversation {chatmodel?.id}");
        // An id that is missing or not a number becomes 0, which reads as unpinned unless 0 itself
        // is among the pins.
        var id = int.TryParse(chatmodel?.id, out var number) ? number : 0;
        item.Name = DataStore.Field<PinnedChatRoom>().value.Contains(id) ? Unpin : Pin;
        item.Icon = setupMenu?.baseFields.icons.FirstOrDefault() ?? Glyph.Pin;
        return item;
    }

    public Menus.SetupMenuComponent? setupMenu { get; private set; }

    /// <summary>
    /// Prepares the room menu for this row and returns the component that shows it, or null when no
    /// live one exists, in which case the callers do nothing. setupMenu must be assigned before
    /// MenuItems runs, since MenuItems and PinUnpin read the items and icons from it.
    /// </summary>
    private Menus.ActiveDeactiveMenuComponent? Menu()
    {
        lastIdClicked = chatmodel?.id;
        setupMenu = Objects_Meta.SetupMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.ChatRoom);
        if (setupMenu is null)
            return null;
        setupMenu.baseFields.itemParent = Node.Parent;
        setupMenu.Execute(new Menus.SetupMenuDto { MenuItems = MenuItems() });
        return Objects_Meta.ActiveDeactiveMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.ChatRoom);
    }

    public void CreateChat()
    {
        LoadingOverlay.Show();
        // The overlay shown above stays up until Refix calls back, through DisableLoading or
        // CreateChatView.
        RefixCache(chatmodel);
    }

    public void RefixCache(ChatCache? cache) => ChatRepair.Refix(cache?.id, DisableLoading, CreateChatView);

    public void CreateChatView(bool removeCache)
    {
        if (chatmodel is null || chatViewParent is null)
        {
            // The overlay is already up by now, so this early exit has to hide it too.
            DisableLoading();
            return;
        }

        var view = chatView.Instantiate(chatViewParent);
        view.Execute(new CreateChatViewDto { Chat = chatmodel, BlackDivider = blackDivider, NotSeenMessagesObj = notSeenMessagesObj });
        DisableLoading();
    }

    public void DisableLoading() => LoadingOverlay.Hide();

    protected override void Start() => identifier = Identifiers.ChatRoomItemView.Social;

    protected override void OnDestroy() => identifier = Identifiers.ChatRoomItemView.Null;

    /// <summary>
    /// The tap does not open the conversation itself; it hands OpenChat to the room menu.
    /// </summary>
    protected override Node Layout() => row.Tappable(execute);
}
