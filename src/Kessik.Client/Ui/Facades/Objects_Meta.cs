using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Ui.Facades;

/// <summary>The live components of the meta scene.</summary>
public sealed class Objects_Meta : Objects_Abstract
{
    private static List<CreateTabComponent>? createTabs;
    private static List<ExpandCollapseListBtnComponent>? expandCollapseListBtns;
    private static RefreshFriendTabComponent? refreshFriendTab = null;
    private static List<ActiveDeactiveMenuComponent>? activeDeactiveMenus;
    private static List<SetupMenuComponent>? setupMenus;
    private static List<SetupMenuItemComponent>? setupMenuItems;
    private static List<MenuItemBtnComponent>? menuItemBtns;
    private static PinUnpinPlayerComponent? pinUnpinPlayer;

    public static List<NavigationItemPresenter> NavigationItemPresenters => Search<NavigationItemPresenter>();

    /// <summary>The social and match TV tabs that have started, without those destroyed since.</summary>
    public static List<CreateTabComponent> CreateTab => (createTabs ??= Search<CreateTabComponent>()).FindAll(tab => tab.IsAlive());

    /// <summary>The section headers of the last build of a social list.</summary>
    public static List<ExpandCollapseListBtnComponent> ExpandCollapseListBtns => expandCollapseListBtns ??= [];

    /// <summary>The scene's single first-load component of the friends tab.</summary>
    public static RefreshFriendTabComponent? RefreshFriendTab => refreshFriendTab.IfAlive();

    /// <summary>The friends tab's keeper of pins, found in the scene while none has entered itself.</summary>
    public static PinUnpinPlayerComponent? PinUnpinPlayer => pinUnpinPlayer.IfAlive() ?? (pinUnpinPlayer = Stage.Find<PinUnpinPlayerComponent>());

    /// <summary>The context menus: their panels and where they are shown.</summary>
    public static List<ActiveDeactiveMenuComponent> ActiveDeactiveMenus => activeDeactiveMenus ??= Search<ActiveDeactiveMenuComponent>();

    /// <summary>The context menus: their items.</summary>
    public static List<SetupMenuComponent> SetupMenus => setupMenus ??= Search<SetupMenuComponent>();

    public static List<SetupMenuItemComponent> SetupMenuItems => setupMenuItems ??= Search<SetupMenuItemComponent>();

    public static List<MenuItemBtnComponent> MenuItemBtns => menuItemBtns ??= Search<MenuItemBtnComponent>();

    /// <summary>The items of the menus on screen, and of the private chat's more menu among them.</summary>
    public static List<MenuItemBtnComponent> ChatMoreMenuItemBtns => Search<MenuItemBtnComponent>();

    /// <summary>The rows of the chats tab.</summary>
    public static List<ChatRoomItemView> ChatRoomItemViews => Search<ChatRoomItemView>();

    public static List<GroupCreationAvatars> GroupCreationAvatars => Search<GroupCreationAvatars>();

    public static List<GroupCreationFriends> GroupCreationFriends => Search<GroupCreationFriends>();

    public static List<GroupSearchBtn> GroupSearchBtn => Search<GroupSearchBtn>();

    /// <summary>The member rows of the group profile on screen.</summary>
    public static List<GroupMember> GroupMembers => Search<GroupMember>();
}
