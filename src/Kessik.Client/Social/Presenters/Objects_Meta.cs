using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Social.Presenters;

/// <summary>
/// The live components of the meta scene. A list, once read, keeps what it held then: components that start later are
/// seen only if they enter themselves. A single slot that is empty is searched for on each read unless noted.
/// </summary>
public sealed class Objects_Meta : Objects_Abstract
{
    // A scene without a registry of its own (a test's, the catalogue's) fills the slots by search alone: a new stage lets go
    // of what they kept of the last one.
    static Objects_Meta() => Stage.Renewed += typeof(Objects_Meta).EmptySlots;

    private static List<CreateChatViewComponent>? createChatViews;
#pragma warning disable CS0414 // filled by registration, by name; nothing reads it here
    // A slot that registration alone fills; it has no accessor.
    private static RefreshFriendTabComponent? refreshFriendTab = null;
#pragma warning restore CS0414
    private static List<ChatRoomItemView>? chatRoomItemViews;
    private static List<ExpandCollapseListBtnComponent>? expandCollapseListBtns;
    private static List<SetupMenuComponent>? setupMenus;
    private static List<ActiveDeactiveMenuComponent>? activeDeactiveMenus;
    private static PinUnpinPlayerComponent? pinUnpinPlayer;
    private static List<SetupSocialPartComponent>? setupSocialParts;
    private static List<SetupMenuItemComponent>? setupMenuItems;
    private static List<MenuItemBtnComponent>? menuItemBtns;
    private static GroupCreationAvatars? groupCreationAvatars = null;
    private static GroupCreationFriends? groupCreationFriends = null;
    private static GroupSearchBtn? groupSearchBtn = null;
    private static SetupNotificationComponent? setupNotificationComponent = null;
    private static SaveComponent? saveComponent = null;
    private static BuyShopPackageComponent? buyShopPackageComponent = null;
    private static List<CreateTabComponent>? createTabs;
    private static List<InitializeChatListComponent>? initializeChatLists;
#pragma warning disable CS0414 // filled by the member list's builds; the accessor searches the scene instead
    // Filled by registration; the members' accessor searches the scene whatever it holds.
    private static List<GroupMember>? groupMembers = null;
#pragma warning restore CS0414

    /// <summary>The friends tab's keeper of pins; the one found in the scene is kept.</summary>
    public static PinUnpinPlayerComponent? PinUnpinPlayer => pinUnpinPlayer ??= Stage.Find<PinUnpinPlayerComponent>();

    /// <summary>The chat views, private and group.</summary>
    public static List<CreateChatViewComponent> CreateChatView => createChatViews ??= Search<CreateChatViewComponent>();

    /// <summary>The context menus: their panels and where they are shown.</summary>
    public static List<ActiveDeactiveMenuComponent> ActiveDeactiveMenus => activeDeactiveMenus ??= Search<ActiveDeactiveMenuComponent>();

    public static List<SetupMenuItemComponent> SetupMenuItems => setupMenuItems ??= Search<SetupMenuItemComponent>();

    /// <summary>The rows of the chats tab, as its last build made them.</summary>
    public static List<ChatRoomItemView> ChatRoomItemViews => chatRoomItemViews ??= Search<ChatRoomItemView>();

    /// <summary>The section headers of the social lists.</summary>
    public static List<SetupSocialPartComponent> SetupSocialParts => setupSocialParts ??= Search<SetupSocialPartComponent>();

    /// <summary>The section arrows of the last build of a social list.</summary>
    public static List<ExpandCollapseListBtnComponent> ExpandCollapseListBtns =>
        expandCollapseListBtns ??= Search<ExpandCollapseListBtnComponent>();

    /// <summary>The context menus: their items.</summary>
    public static List<SetupMenuComponent> SetupMenus => setupMenus ??= Search<SetupMenuComponent>();

    public static List<MenuItemBtnComponent> MenuItemBtns => menuItemBtns ??= Search<MenuItemBtnComponent>();

    /// <summary>The chat lists: private and group.</summary>
    public static List<InitializeChatListComponent> InitializeChatLists => initializeChatLists ??= Search<InitializeChatListComponent>();

    /// <summary>The social and match TV tabs.</summary>
    public static List<CreateTabComponent> CreateTab => createTabs ??= Search<CreateTabComponent>();

    public static GroupSearchBtn? GroupSearchBtn => groupSearchBtn ?? Stage.Find<GroupSearchBtn>();

    public static GroupCreationAvatars? GroupCreationAvatars => groupCreationAvatars ?? Stage.Find<GroupCreationAvatars>();

    public static GroupCreationFriends? GroupCreationFriends => groupCreationFriends ?? Stage.Find<GroupCreationFriends>();

    public static SetupNotificationComponent? SetupNotificationComponent =>
        setupNotificationComponent ?? Stage.Find<SetupNotificationComponent>();

    /// <summary>The group shop's pending choice of avatar and banner.</summary>
    public static SaveComponent? SaveComponent => saveComponent ?? Stage.Find<SaveComponent>();

    public static BuyShopPackageComponent? BuyShopPackageComponent => buyShopPackageComponent ?? Stage.Find<BuyShopPackageComponent>();

    public static SocialPageController? SocialPageController => Stage.Find<SocialPageController>();

    public static GroupPageController? GroupPageController => Stage.Find<GroupPageController>();

    public static CreateSocialLeaderboard? CreateSocialLeaderboard => Stage.Find<CreateSocialLeaderboard>();

    public static AchievementPageController? AchievementPageController => Stage.Find<AchievementPageController>();

    public static List<NavigationItemPresenter> NavigationItemPresenters => Search<NavigationItemPresenter>();

    /// <summary>The items of the menus on screen, and of the private chat's more menu among them.</summary>
    public static List<MenuItemBtnComponent> ChatMoreMenuItemBtns => Search<MenuItemBtnComponent>();

    /// <summary>The member rows of the group profile on screen, found afresh each time.</summary>
    public static List<GroupMember> GroupMembers => Search<GroupMember>();
}
