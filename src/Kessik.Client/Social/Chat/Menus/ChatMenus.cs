using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Chat;

/// <summary>One item of a chat menu.</summary>
public sealed record SetupMenuItemDto(string Name, Glyph Icon, Identifiers.Identidier_MenuItem Identifier)
{
    public string Name { get; set; } = Name;
}

/// <summary>The items of a private chat's more menu.</summary>
public static class SetupMenu_ChatMoreMenuService
{
    public const string RemoveFriend = "حذف دوست", RemoveHistory = "پاک کردن سابقه";

    public static List<SetupMenuItemDto> CreateDto() =>
    [
        new(RemoveFriend, Glyph.RemoveFriend, Identifiers.Identidier_MenuItem.RemoveFriend),
        new(RemoveHistory, Glyph.Trash, Identifiers.Identidier_MenuItem.RemoveHistory),
    ];
}

/// <summary>The items of a conversation row's menu: its pin, named by the row before the menu shows.</summary>
public static class SetupMenu_ChatRoomService
{
    public static List<SetupMenuItemDto> CreateDto() => [new("پین", Glyph.Pin, Identifiers.Identidier_MenuItem.PinUnpinChatRoom)];
}

/// <summary>
/// The more menu of a private chat: remove the friend, or clear the conversation. Removing is greyed while the partner is
/// not a friend. Each item asks first in its own popup.
/// </summary>
public sealed class ChatMoreMenu : Component
{
    private readonly Column items = new(Gap.Tiny);
    private readonly Dictionary<Identifiers.Identidier_MenuItem, GameButton> buttons = [];

    public ChatMoreMenu()
    {
        foreach (var item in SetupMenu_ChatMoreMenuService.CreateDto())
        {
            var button = new GameButton(Tone.Quiet, item.Name, () => Choose(item.Identifier), ButtonSize.Small) { Icon = item.Icon };
            buttons[item.Identifier] = button;
            items.Add(button.FillWidth());
        }
    }

    public bool IsOpen => Node.Active;

    public GameButton Item(Identifiers.Identidier_MenuItem identifier) => buttons[identifier];

    public void Open()
    {
        AudioManager.Play(SoundType.OpenPopup);
        var isFriend = CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.IsFriend ?? false;
        buttons[Identifiers.Identidier_MenuItem.RemoveFriend].Interactable = isFriend;
        Node.Active = true;
    }

    public void Close()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Node.Active = false;
    }

    protected override void Awake() => Node.Active = false;

    /// <summary>A tap anywhere but on the menu closes it.</summary>
    protected override Node Layout() => new Node
    {
        new KitButton(Close).Named("MoreMenuBack").Fill(),
        new Card(Tone.Quiet) { items }.Wide(420).At(Anchor.TopLeft, Gap.Medium, -TopBar.UsualHeight),
    }.Fill();

    private void Choose(Identifiers.Identidier_MenuItem identifier)
    {
        Node.Active = false;
        if (identifier == Identifiers.Identidier_MenuItem.RemoveFriend)
            PopupAndStateManagerInstance.OpenPopup<Popup_ChatMenuRemoveFriend>();
        else
            PopupAndStateManagerInstance.OpenPopup<Popup_ChatMenuRemoveHistory>();
    }
}

/// <summary>A conversation row's menu: pin it to the top of the list, or unpin it.</summary>
public sealed class Popup_ChatRoomMenu() : BasePopup(ClosedBy.Anything)
{
    private readonly GameButton pin = new(Tone.Secondary, "", size: ButtonSize.Small) { Icon = Glyph.Pin };
    private ChatRoomItemView? row;

    public SetupMenuItemDto Item { get; private set; } = SetupMenu_ChatRoomService.CreateDto()[0];

    public Popup_ChatRoomMenu Setup(ChatRoomItemView row)
    {
        this.row = row;
        var id = int.TryParse(row.chatmodel?.id, out var number) ? number : 0;
        Item.Name = DataStore.Field<PinnedChatRoom>().value.Contains(id) ? ChatRoomItemView.Unpin : ChatRoomItemView.Pin;
        pin.Text = Item.Name;
        pin.SetClicked(() => new MenuItemBtn_PinUnpinChatRoomService(row).Operation(this));
        return this;
    }

    protected override Node Layout() => new DialogFrame(row?.chatmodel?.name ?? "", () => Close()) { pin };
}

/// <summary>Pins a conversation to the top of the list, up to a few, or unpins it to the bottom; the pins are kept.</summary>
public sealed class MenuItemBtn_PinUnpinChatRoomService(ChatRoomItemView chatRoomItemView)
{
    /// <summary>How many conversations may be pinned at once.</summary>
    public const int maximumPinedPlayersCount = 5;

    public ChatRoomItemView chatRoomItemView { get; } = chatRoomItemView;

    public List<int> pinnedChatRoom { get; private set; } = [];

    public int ChatId { get; private set; }

    public Node? itemsParent => chatRoomItemView.Node.Parent;

    public string SetupMenuIdentifier() => nameof(Identifiers.Identifier_Menu.ChatRoom);

    public void Operation(BasePopup? menu)
    {
        SetPinnedplayers();
        Action(menu);
    }

    public void SetPinnedplayers() => pinnedChatRoom = [.. DataStore.Field<PinnedChatRoom>().value];

    public void Action(BasePopup? menu)
    {
        ChatId = int.TryParse(chatRoomItemView.chatmodel?.id, out var id) ? id : 0;
        if (pinnedChatRoom.Contains(ChatId))
            PinUnpin(false, (itemsParent?.Children.Count ?? 1) - 1, RemoveFromChache, menu);
        else if (pinnedChatRoom.Count >= maximumPinedPlayersCount)
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.PinLimitReached, 3, TriggerPlace.Instantly);
        else
            PinUnpin(true, 0, CahechPinnedPlayer, menu);
    }

    public void PinUnpin(bool state, int childIndex, Action cachingMethod, BasePopup? menu)
    {
        chatRoomItemView.Node.SiblingIndex = childIndex;
        chatRoomItemView.Pinned = state;
        chatRoomItemView.PinIcon.Active = state;
        menu?.Close();
        cachingMethod();
    }

    public void CahechPinnedPlayer() => DataStore.Set<PinnedChatRoom>(new List<int>([.. pinnedChatRoom, ChatId]));

    public void RemoveFromChache() => DataStore.Set<PinnedChatRoom>(pinnedChatRoom.Where(id => id != ChatId).ToList());
}
