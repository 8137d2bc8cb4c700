using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Menus;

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
