/*
 * Keeps one shared instance of each facade of the social page, groups and group shop. A property
 * makes its facade when first read, stores it in its own backing field, and returns that same
 * object on later reads; nothing is made ahead of time. State that a facade holds is therefore
 * shared by everyone who reads it here. FacadeReward is an alias that keeps nothing itself and
 * forwards to Reward.
 */
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Rewards;
using Kessik.Client.Social.Groups.Roadmap;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Social.Menus;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Presenters;

/// <summary>The facades of the social page, the groups and the group shop.</summary>
public sealed class IOC_Social : IOCAbstract
{
    /// <summary>
    /// Not the object of IOC.RefreshFriendTab: each class has a backing field of its own, so
    /// anything kept in the one is not seen through the other. The same holds for Reward.
    /// </summary>
    public static FacadeRefreshFriendTab RefreshFriendTab => field ??= new();
    public static FacadeReward Reward => field ??= new();

    /// <summary>The group level rewards' facade, by its own name; the kit reaches the same one through <see cref="Reward"/>.</summary>
    public static FacadeReward FacadeReward => Reward;

    /// <summary>
    /// Reading this makes this facade alone: SetupShop and the others below stay empty until each
    /// is read in its turn.
    /// </summary>
    public static FacadeSetupShopPanel SetupShopPanel => field ??= new();
    public static FacadeSetupShop SetupShop => field ??= new();
    public static FacadeSetupItem SetupItem => field ??= new();
    public static FacadeSelectItem SelectItem => field ??= new();
    public static FacadeHandleItemSelection HandleItemSelection => field ??= new();
    public static FacadeSave Save => field ??= new();
    public static FacadeBuyShopPackage BuyShopPackage => field ??= new();
    public static FacadeCreateTab CreateTab => field ??= new();
    public static FacadeRoadmap Roadmap => field ??= new();
    public static FacadeShowLevelsPanel ShowLevelsPanel => field ??= new();
    public static FacadeInitializeChatList InitializeChatList => field ??= new();
    public static FacadeSetupGroupMatch SetupGroupMatch => field ??= new();
    public static FacadeSetupNotification SetupNotification => field ??= new();
    public static FacadeCreateChatView CreateChatView => field ??= new();
    public static FacadeSetupMessage SetupMessage => field ??= new();
    public static FacadeSetupChooseSticker SetupChooseSticker => field ??= new();
    public static FacadeGroupChatBtn GroupChatBtn => field ??= new();
    public static FacadeGroupBtn GroupBtn => field ??= new();
    public static FacadeSetupProfile SetupProfile => field ??= new();
    public static FacadeShowProfile ShowProfile => field ??= new();
    public static FacadeSetupSocialTabItem SetupSocialTabItem => field ??= new();
    public static FacadeSetupSocialPart SetupSocialPart => field ??= new();
    public static FacadeExpandCollapseListBtn ExpandCollapseListBtn => field ??= new();
    /// <summary>
    /// The property's name leaves out the Friend of its type, so a search for one spelling misses
    /// the other.
    /// </summary>
    public static FacadeViewMoreFriendBtn ViewMoreBtn => field ??= new();
    public static FacadeRefreshSocialData RefreshSocialData => field ??= new();
    public static FacadeRefreshTabByScroll RefreshTabByScroll => field ??= new();
    public static FacadeActiveDeactiveMenu ActiveDeactiveMenu => field ??= new();
    public static FacadeSetupMenu SetupMenu => field ??= new();
    public static FacadeSetupMenuItem SetupMenuItem => field ??= new();
    public static FacadeMenuItemBtn MenuItemBtn => field ??= new();
    public static FacadePinUnpinPlayer PinUnpinPlayer => field ??= new();
    /// <summary>
    /// Qualified because Groups.Members and Groups.Donations are not among the usings; Social is
    /// found from the enclosing Kessik.Client namespace.
    /// </summary>
    public static Social.Groups.Members.FacadeGroupProfileBtn GroupProfileBtn => field ??= new();
    public static Social.Groups.Donations.FacadeDonationHistory DonationHistory => field ??= new();
    public static Social.Groups.Donations.FacadeDonationLeaderboard DonationLeaderboard => field ??= new();
}
