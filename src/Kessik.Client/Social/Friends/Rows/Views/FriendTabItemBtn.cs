using Features.Core.DataManagement;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// The whole of a friend's row as a button: a short tap opens the friend's card, a long press the friend's menu, whose one
/// item pins or unpins them. The menu is built again on every tap, so that its item always names the friend tapped.
/// </summary>
/// <param name="listItem">The row's widget among the list's rows and section headers.</param>
public sealed partial class FriendTabItemBtn(SetupSocialTabItemFields row, Node? listItem, Action openProfile) : KitButton
{
    public const string Pin = "سنجاق کردن", Unpin = "آنپین";

    /// <summary>The row tapped last, among its siblings.</summary>
    public static int LastBtnClickedIndex { get; private set; } = -1;

    public SetupSocialTabItemFields Row => row;

    public Node? ListItem => listItem;

    /// <summary>The friend menu last built.</summary>
    public SetupMenuComponent? setupMenu { get; private set; }

    /// <summary>The friends' pins, oldest first.</summary>
    public static List<int> PinnedFriends()
    {
        var friends = DataStore.Field<Features.Core.DataManagement.Friends>().value;
        return DataStore.Field<PinnedPlayer>().value.FindAll(friends.Contains);
    }

    public void Execute()
    {
        LastBtnClickedIndex = listItem?.SiblingIndex ?? -1;
        setupMenu = Objects_Meta.SetupMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.Friends);
        setupMenu?.Execute(new SetupMenuDto { MenuItems = MenuItems() });
        Objects_Meta.ActiveDeactiveMenus.FirstOrDefault(menu => menu.IsAlive() && menu.identifier == Identifiers.Identifier_Menu.Friends)
            ?.Execute(new ActiveDeactiveMenuDto { Active = true, OpenProfile = openProfile });
    }

    /// <summary>The menu's last items, the pin item first and named for this friend.</summary>
    public List<SetupMenuItemDto> MenuItems()
    {
        var items = setupMenu?.baseFields.LastSetupData ?? [];
        items.RemoveAll(item => item.Identifier == Identifiers.Identidier_MenuItem.PinUnpin);
        items.Insert(0, CreatePinUnpinDto());
        return items;
    }

    public SetupMenuItemDto CreatePinUnpinDto()
    {
        var item = Objects_Meta.SetupMenuItems
            .FirstOrDefault(item => item.IsAlive() && item.identifier == Identifiers.Identidier_MenuItem.PinUnpin)?.baseFields.LastSetup
            ?? new SetupMenuItemDto { Identifier = Identifiers.Identidier_MenuItem.PinUnpin, Icon = Glyph.Pin };
        item.Name = DataStore.Field<PinnedPlayer>().value.Contains(row.UserId) ? Unpin : Pin;
        return item;
    }

    protected override void OnClick()
    {
        if (Group is { } group)
        {
            LastBtnClickedIndex = listItem?.SiblingIndex ?? -1;
            OpenGroupRow(group);
            return;
        }

        base.OnClick();
        Execute();
    }
}
