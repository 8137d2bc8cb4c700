using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Chat;

/// <summary>The items of a private chat's more menu.</summary>
public sealed class SetupMenu_ChatMoreMenuService : SetupMenu_FriendsService
{
    public const string RemoveFriend = "حذف دوست", RemoveHistory = "پاک کردن سابقه";

    public override List<SetupMenuItemDto> CreateDto() =>
    [
        new() { Identifier = Identifiers.Identidier_MenuItem.RemoveFriend, Name = RemoveFriend, Icon = Icon(0) },
        new() { Identifier = Identifiers.Identidier_MenuItem.RemoveHistory, Name = RemoveHistory, Icon = Icon(1) },
    ];
}

/// <summary>The items of a conversation row's menu: its pin, named by the row before the menu shows.</summary>
public sealed class SetupMenu_ChatRoomService : SetupMenu_FriendsService
{
    public override List<SetupMenuItemDto> CreateDto() =>
        [new() { Identifier = Identifiers.Identidier_MenuItem.PinUnpinChatRoom, Name = PinText, Icon = Icon(0) }];
}

public sealed class SetupMenuItem_PinUnpinChatRoomFields : SetupMenuItem_PinUnpinFields;

public sealed class SetupMenuItem_PinUnpinChatRoomService : SetupMenuItemAbstract<SetupMenuItem_PinUnpinChatRoomFields>;

public sealed class MenuItemBtn_PinUnpinChatRoomFields : MenuItemBtn_PinUnpinFields;

/// <summary>Pins a conversation to the top of the list, up to a few, or unpins it to the bottom; the pins are kept.</summary>
public sealed class MenuItemBtn_PinUnpinChatRoomService : MenuItemBtn_PinUnpinService<MenuItemBtn_PinUnpinChatRoomFields>
{
    private const float ToastSeconds = 3;

    public ChatRoomItemView? chatRoomItemView { get; private set; }

    public List<int> pinnedChatRoom { get; private set; } = [];

    public int ChatId { get; private set; }

    public override string SetupMenuIdentifier() => nameof(Identifiers.Identifier_Menu.ChatRoom);

    public override void SetPinnedplayers() => pinnedChatRoom = [.. DataStore.Field<PinnedChatRoom>().value];

    public override void Action()
    {
        chatRoomItemView = Objects_Meta.ChatRoomItemViews
            .FirstOrDefault(row => row.IsAlive() && row.chatmodel?.id == ChatRoomItemView.lastIdClicked);
        if (chatRoomItemView is null)
            return;
        ChatId = int.TryParse(chatRoomItemView.chatmodel?.id, out var id) ? id : 0;
        if (pinnedChatRoom.Contains(ChatId))
            PinUnpin(false, (itemsParent?.Children.Count ?? 1) - 1, RemoveFromChache);
        else if (pinnedChatRoom.Count >= baseFields.maximumPinedPlayersCount)
            toast?.FireToast(ToastKey.PinLimitReached, ToastSeconds, TriggerPlace.Instantly);
        else
            PinUnpin(true, 0, CahechPinnedPlayer);
    }

    public override void PinUnpin(bool state, int childIndex, Action cachingMethod)
    {
        AudioManager.Play(SoundType.ButtonClick);
        if (chatRoomItemView is not { } row)
            return;
        row.Node.SiblingIndex = Math.Max(0, childIndex);
        row.Pinned = state;
        row.PinIcon.Active = state;
        CloseMenus();
        cachingMethod();
    }

    public override void CahechPinnedPlayer() => Store([.. pinnedChatRoom, ChatId]);

    public override void RemoveFromChache() => Store([.. pinnedChatRoom.Where(id => id != ChatId)]);

    private static void Store(List<int> pins)
    {
        DataStore.Field<PinnedChatRoom>().WipeList();
        DataStore.Set<PinnedChatRoom>(pins);
    }
}

/// <summary>Asks before clearing a conversation.</summary>
public sealed class MenuItemBtn_RemoveHistoryService : MenuItemBtn_RemoveFriendService
{
    public override Type PopupType() => typeof(Popup_ChatMenuRemoveHistory);
}

/// <summary>
/// The more menu of a private chat: remove the friend, or clear the conversation. Removing is greyed while the partner is
/// not a friend. Each item asks first in its own popup. The chat's more button opens it (<see cref="ChatMoreMenuBtn"/>), and
/// a tap beside it closes it (<see cref="ChatMoreMenuBackBtn"/>, on the cover behind the panel).
/// </summary>
public sealed class ChatMoreMenu : Component
{
    private readonly ContextMenu menu =
        new(Identifiers.Identifier_Menu.ChatMoreMenu, icons: [Glyph.RemoveFriend, Glyph.Trash]);

    public ChatMoreMenu()
    {
        var back = menu.Back.Attach(new ChatMoreMenuBackBtn { moreMenu = menu.Panel });
        ((Engine.Widgets.Button)menu.Back).SetClicked(back.Execute);
    }

    public bool IsOpen => menu.IsOpen;

    public ContextMenu Menu => menu;

    /// <summary>The cover behind the panel, which closes the menu when tapped.</summary>
    public Node Back => menu.Back;

    /// <summary>The item of an identifier, once the menu has built its items.</summary>
    public GameButton Item(Identifiers.Identidier_MenuItem identifier) => ItemBtn(identifier)!.baseFields.button;

    /// <summary>The item button of an identifier, or none before the menu has built its items.</summary>
    public MenuItemBtnComponent? ItemBtn(Identifiers.Identidier_MenuItem identifier) =>
        menu.Items.Children.Select(item => item.Get<MenuItemBtnComponent>()).FirstOrDefault(item => item?.identifier == identifier);

    /// <summary>Shown under the chat's bar, at its start.</summary>
    public void Open()
    {
        AudioManager.Play(SoundType.OpenPopup);
        Show();
    }

    /// <summary>Shows the panel where it rests, with the remove item greyed while the partner is no friend.</summary>
    public void Show()
    {
        foreach (var item in menu.Items.Children)
            item.Get<MenuItemBtnComponent>()?.ComputeCanAction();
        menu.OpenAtRest();
    }

    public void Close() => menu.Close();

    protected override Node Layout()
    {
        menu.Panel.At(Anchor.TopLeft, Gap.Medium, -TopBar.UsualHeight);
        menu.Activation.baseFields.DeactivePosition = menu.Panel.AnchoredPosition;
        return new Node { menu }.Fill();
    }
}

/// <summary>The more button of a private chat's bar: it opens the chat's more menu, with the cover that closes it.</summary>
public sealed class ChatMoreMenuBtn : Component
{
    /// <summary>The more menu's cover; set when the chat view is built.</summary>
    public Node? moreMenuBack { get; set; }

    public void Execute()
    {
        AudioManager.Play(SoundType.OpenPopup);
        var view = CreateChatViewComponent.Open(Identifiers.ChatView.Social) ?? Node.FindAbove<CreateChatViewComponent>();
        var moreMenu = view?.baseFields.moreMenu;
        moreMenu?.Active = true;
        moreMenu?.Find<ChatMoreMenu>(includeInactive: true)?.Show();
        moreMenuBack?.Active = true;
    }
}

/// <summary>The cover behind the more menu's panel: a tap on it closes the menu.</summary>
public sealed class ChatMoreMenuBackBtn : Component
{
    /// <summary>The more menu's panel.</summary>
    public Node? moreMenu { get; set; }

    public void Execute()
    {
        AudioManager.Play(SoundType.ClosePopup);
        moreMenu?.Active = false;
        Node.Active = false;
    }
}
