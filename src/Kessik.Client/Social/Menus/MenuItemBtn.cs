using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Menus;

/// <summary>What an item's action needs: its looks, whether it may act, and the list it acts on.</summary>
public sealed class MenuItemBtnFields
{
    public required GameButton button { get; init; }

    /// <summary>Whether the item does anything when chosen.</summary>
    public bool CanAction { get; set; } = true;

    /// <summary>How many may be pinned at once.</summary>
    public int maximumPinedPlayersCount { get; set; } = 5;

    /// <summary>The list whose rows the menu acts on, as the menu was given it.</summary>
    public Node? itemsParent { get; set; }

    public int groupId { get; set; }

    public int playerId { get; set; }

    /// <summary>The item's look while it is not chosen: a warning for what cannot be undone.</summary>
    public Tone RestingTone
    {
        get;
        set => button.Tone = field = value;
    } = Tone.Quiet;

    /// <summary>The item's chosen look: it stays lit while its question is open.</summary>
    public bool Selected
    {
        get => button.Tone == Tone.Secondary;
        set => button.Tone = value ? Tone.Secondary : RestingTone;
    }
}

/// <summary>The pin item's action holds nothing of its own.</summary>
public class MenuItemBtn_PinUnpinFields;

/// <summary>Carries out the item it sits on when chosen.</summary>
public sealed class MenuItemBtnComponent : ComponentAbstract<Identifiers.Identidier_MenuItem, MenuItemBtnComponent, Empty, MenuItemBtnFields>
{
    public MenuItemBtnComponent(GameButton button) => baseFields = new() { button = button };

    public MenuItemBtn_PinUnpinFields menuItemBtn_PinUnpinFields { get; } = new();

    public MenuItemBtn_PinUnpinChatRoomFields menuItemBtn_PinUnpinChatRoomFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    /// <summary>
    /// Removing the partner of a private chat is offered only while they are a friend; the item is greyed out and still
    /// otherwise.
    /// </summary>
    public void ComputeCanAction()
    {
        var removes = identifier == Identifiers.Identidier_MenuItem.RemoveFriend;
        baseFields.CanAction = !removes || (CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.IsFriend ?? false);
        baseFields.button.Interactable = baseFields.CanAction;
    }

    protected override void OnEnable() => ComputeCanAction();

    protected override void Start()
    {
        ComputeCanAction();
        // A screen shown on its own, outside the meta scene, has no registry to enter; lookups then search the scene.
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, true);
    }
}

/// <summary>
/// Pins the friend of the row tapped last to the top of the friends, or unpins them to the last place before the suggestions.
/// Only the friends' pins count against the limit: a pin left by one who is no longer a friend is dropped here, and holds no
/// place.
/// </summary>
public class MenuItemBtn_PinUnpinService<TFields> : ServiceAbstract<TFields, Empty, Empty, MenuItemBtnFields>
{
    private const float ToastSeconds = 3;

    public Node? player { get; protected set; }
    public SetupSocialTabItemFields? setupFriendTabItem { get; protected set; }
    public List<int> pinnedPlayers { get; protected set; } = [];
    public int userId { get; protected set; }
    public Node? itemsParent { get; protected set; }

    protected static ToastController? toast => ServiceLocator.FindOrNull<ToastController>();

    /// <summary>The menu this item belongs to.</summary>
    public SetupMenuComponent? setupMenu =>
        Objects_Meta.SetupMenus.FirstOrDefault(menu => menu.IsAlive() && $"{menu.identifier}" == SetupMenuIdentifier());

    public virtual string SetupMenuIdentifier() => nameof(Identifiers.Identifier_Menu.Friends);

    protected override void Operation()
    {
        itemsParent = setupMenu?.baseFields.itemParent ?? baseFields.itemsParent;
        SetPinnedplayers();
        Action();
    }

    protected override void HandleException(Exception exception) { }

    /// <summary>The friends' pins, oldest first.</summary>
    public virtual void SetPinnedplayers()
    {
        var friends = DataStore.Field<Features.Core.DataManagement.Friends>().value;
        pinnedPlayers = DataStore.Field<PinnedPlayer>().value.FindAll(friends.Contains);
    }

    public virtual void Action()
    {
        var index = FriendTabItemBtn.LastBtnClickedIndex;
        if (itemsParent is null || index < 0 || index >= itemsParent.Children.Count)
            return;
        player = itemsParent.Children[index];
        Toggle(player.Get<SetupSocialTabItemComponent>()?.baseFields ?? throw new InvalidOperationException("The row is no player's."));
    }

    /// <summary>Pins or unpins the friend of a row.</summary>
    public void Toggle(SetupSocialTabItemFields row)
    {
        setupFriendTabItem = row;
        userId = row.UserId;
        if (pinnedPlayers.Contains(userId))
        {
            PinUnpin(false, PlaymatesHeader() is { } playmates ? playmates.SiblingIndex - 1 : int.MaxValue, RemoveFromChache);
        }
        else if (pinnedPlayers.Count >= baseFields.maximumPinedPlayersCount)
        {
            toast?.FireToast(ToastKey.PinLimitReached, ToastSeconds, TriggerPlace.Instantly);
        }
        else
        {
            PinUnpin(true, FriendsHeader() is { } friends ? friends.SiblingIndex + 1 : 0, CahechPinnedPlayer);
        }
    }

    /// <summary>Moves the row, marks it and closes the menu; then keeps the change.</summary>
    public virtual void PinUnpin(bool state, int childIndex, Action cachingMethod)
    {
        AudioManager.Play(SoundType.ButtonClick);
        if (player?.Parent is { } list)
            player.SiblingIndex = Math.Clamp(childIndex, 0, list.Children.Count - 1);

        if (setupFriendTabItem is { } row)
        {
            row.Pinned = state;
            row.PinIcon.Active = state;
        }

        CloseMenus();
        cachingMethod();
    }

    public virtual void CahechPinnedPlayer() => Store([.. pinnedPlayers, userId]);

    public virtual void RemoveFromChache() => Store([.. pinnedPlayers.Where(id => id != userId)]);

    /// <summary>Every context menu of the scene is closed.</summary>
    protected static void CloseMenus()
    {
        foreach (var menu in Objects_Meta.ActiveDeactiveMenus)
            menu.Execute(new ActiveDeactiveMenuDto { Active = false });
    }

    private static void Store(List<int> pins)
    {
        DataStore.Field<PinnedPlayer>().WipeList();
        DataStore.Set<PinnedPlayer>(pins);
    }

    private Node? FriendsHeader() => Header(Identifiers.Identifier_FriendTabItemType.Friend);

    private Node? PlaymatesHeader() => Header(Identifiers.Identifier_FriendTabItemType.PlayMate);

    private Node? Header(Identifiers.Identifier_FriendTabItemType kind) =>
        player?.Parent?.Children.FirstOrDefault(child => child.Get<SetupSocialPartComponent>()?.identifier == kind);
}

public sealed class MenuItemBtn_PinUnpinService : MenuItemBtn_PinUnpinService<MenuItemBtn_PinUnpinFields>;

/// <summary>Asks first, in the popup that <see cref="PopupType"/> names, with the item lit meanwhile.</summary>
public class MenuItemBtn_RemoveFriendService : ServiceAbstract<Empty, Empty, Empty, MenuItemBtnFields>
{
    protected override void Operation()
    {
        if (!baseFields.CanAction)
            return;
        AudioManager.Play(SoundType.OpenPopup);
        baseFields.Selected = true;
        PopupAndStateManagerInstance.OpenPopupUntyped(PopupType());
    }

    protected override void HandleException(Exception exception) { }

    public virtual Type PopupType() => typeof(Popup_ChatMenuRemoveFriend);
}

public sealed class FacadeMenuItemBtn : FacadeAbstract<FacadeMenuItemBtn>
{
    public MenuItemBtn_PinUnpinService PinUnpin => Kept<MenuItemBtn_PinUnpinService>();
    public MenuItemBtn_PinUnpinChatRoomService PinUnpinChatRoom => Kept<MenuItemBtn_PinUnpinChatRoomService>();
    public MenuItemBtn_RemoveFriendService RemoveFriend => Kept<MenuItemBtn_RemoveFriendService>();
    public MenuItemBtn_RemoveHistoryService RemoveHistory => Kept<MenuItemBtn_RemoveHistoryService>();
    public Groups.Members.MenuItemBtn_PromoteService Promote => Kept<Groups.Members.MenuItemBtn_PromoteService>();
    public Groups.Members.MenuItemBtn_DemoteService Demote => Kept<Groups.Members.MenuItemBtn_DemoteService>();
    public Groups.Members.MenuItemBtn_KickService Kick => Kept<Groups.Members.MenuItemBtn_KickService>();
    public Groups.Members.MenuItemBtn_NicknameService Nickname => Kept<Groups.Members.MenuItemBtn_NicknameService>();
}

/// <summary>One item of a context menu: a button that its set-up names and its action carries out.</summary>
public sealed class MenuItemView : Stack
{
    public MenuItemView()
    {
        Button = new GameButton(Tone.Quiet, "", null, ButtonSize.Small).FillWidth();
        Action = Attach(new MenuItemBtnComponent(Button));
        SetUp = Attach(new SetupMenuItemComponent(Button, Action));
        Button.SetClicked(Action.Execute);
        Add(Button);
        this.FillWidth();
    }

    public static Template<MenuItemView> Template { get; } = new(() => new(), "MenuItem");

    public GameButton Button { get; }

    public MenuItemBtnComponent Action { get; }

    public SetupMenuItemComponent SetUp { get; }
}
