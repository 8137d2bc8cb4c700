/*
 * Supplies the names by which components choose their behaviour. ComponentAbstract turns its
 * identifier into text and looks up the facade's property, its own public fields member and its
 * hidden methods by it, so a rename has to be made there too, and the compiler will not point
 * those places out. A missing property throws, while a missing fields member or hidden method
 * passes quietly. Where Null comes first it is the default, which an unrecognised name in a JSON
 * call selects and to which a destroyed component returns.
 */
namespace Kessik.Client.Ui.Facades;

/// <summary>The variants of each kind of component. A variant's name is also that of its property in the facade.</summary>
public static class Identifiers
{
    // The social page and the chats.
    public enum CreateTab { Null, Friends, Groups, RizovTvRandom, RizovTvGroup }
    /// <summary>
    /// Shares names with Identifier_FriendTabItemType but not their numbers: Group is 4 here and 8
    /// there, where 4 is RequestEmpty. Convert by name, not by cast.
    /// </summary>
    public enum Identifier_ExpandCollapseListBtn { Null, Requests, Friend, PlayMate, Group, GroupRequests }

    public enum Identifier_FriendTabItemType
    {
        Null, Requests, Friend, PlayMate, RequestEmpty, FriendEmpty, PlayMateEmpty, GroupsEmpty, Group, GroupRequests,
    }

    /// <summary>
    /// The enum's own name plays no part in the lookup: the kind comes from the component's class.
    /// </summary>
    public enum Identifier_Menu { Null, ChatMoreMenu, Friends, ChatRoom, GroupMember }

    public enum Identidier_MenuItem
    {
        Null, RemoveFriend, RemoveHistory, PinUnpin, PinUnpinChatRoom, Promote, Demote, Kick, Nickname,
    }

    public enum RefreshFriendTab { Null, Social, Group }
    public enum PinUnpinPlayer { Null, Social }
    public enum Identifier_RefreshSocialData { Null, Friends, Leaderboard, Chats, Groups }
    public enum SetupSocialTabItem { Null, Social, Group }
    public enum ChatView { Null, Social, Group }
    public enum RefreshSocialTabByScroll { Null, Friends, Groups, RizovTv }
    public enum InitializeChatlist { Null, Social, Group }
    public enum Identifier_ShowProfile { Null, ChatView, SocialLeaderboard, GroupView, GroupMemberView }

    // The groups and their shop.
    public enum GroupBtn
    {
        /// <summary>
        /// A variant's name must have no underscore, because CreateNewService splits the service's
        /// class name there and keeps only the second piece as the Identifier.
        /// </summary>
        Null, EditName, Search, EditNameSetting, UpdateGroup, DeleteGroup, OpenSettingPanel, SearchInGroupTab,
        CreateGroupInGroupTab, AcceptInvitation, DeclineInvitation, CreateLobby, OpenChatBox, OpenChoseStickers,
        OpenGroupMatches, OpenGiftsTab, OpenAddMember, GroupProfileJoinOpen, GroupProfileJoinRequestOnly,
        GroupProfileJoinClose, GroupProfileLeave, JoinLobbyInGroupMatch, ConfirmChangeAvatar, OpenAvatarChange, OpenRoadmap,
        SpectateMatchInGroupMatch, SaveGroupShop,
    }

    public enum SetupProfile { Null, Group }
    public enum SetupChooseSticker { Null, Group }
    public enum SetupGroupMatch { Null, Group }
    public enum SetupNotification { Null, Group }
    public enum DonationHistory { Null, Group }
    public enum DonationLeaderboard { Null, Group }
    public enum Roadmap { Null, Group }
    public enum SetupShop { Null, Group }
    public enum SetupMessage { Null, System, Donation }
    public enum GroupChatBtn { Null, JoinLobby }
    public enum Reward { Null, Searchable, Sticker, Coin, CustomLobby, PermanentOffer, TimeLimitedOffer }
    public enum GroupProfileBtn { Null, Nickname, Shop, Achievements }
    public enum SetupShopPanel { Null, VIP, Banner, Avatar, Sticker }
    public enum Save { Null, GroupShop }
    public enum BuyShopPackage { Null, GroupShop }
    /// <summary>
    /// Ordered unlike SetupShopPanel: 1 is GroupShopAvatar here but VIP there.
    /// </summary>
    public enum SetupItem { Null, GroupShopAvatar, GroupShopBanner, GroupShopVIP, GroupShopSticker }
    public enum SelectItem { Null, GroupBannerInShop, GroupAvatarInShop }
    /// <summary>
    /// Numbered the other way round from SelectItem, where the banner is 1 and the avatar 2.
    /// </summary>
    public enum HandleItemSelection { Null, GroupAvatarPanel, GroupBannerPanel }

    // Match TV, popups and paging.
    public enum SetupRizovTvItem { Null, Random, Group }
    public enum SetupPlayer { Null, RizovTv }
    public enum Show { Null, Popup }
    /// <summary>
    /// A service built on PaginateServiceAbstract remembers that it is armed, so its facade
    /// property must return the same instance between runs; a fresh one would only arm itself each
    /// time.
    /// </summary>
    public enum Paginate { Null, ChatView, GroupView, RizovTvRandom, RizovTvGroup }

    // The game master's tools.
    public enum Kick { Null, Instant, EndOfNight }
    public enum Warning { Null, Public, Private }
    public enum Silent { Null, Silent }
    public enum Skip { Null, Player }
    public enum VotePermission { Null, VotePermission }
    public enum SpeakPermission { Null, SpeakPermission }
    public enum SetActive { Null, GodAbility, GodVoice, GodPanel }
    public enum SetData { Null, GodPresenter }
    public enum Rate { Null, GodReport, GodActScore, GodOverallScore }

    // Choices that have no facade.
    public enum ActiveDeactiveMenuSocial { Null }
    public enum ChatRoomItemView { Null, Social }
    public enum GroupMatchRowItemStatus { Null, Spectate, JoinLobby, LobbyIsFull }
    public enum PinUnpin { Null, Player, ChatRoom }
    public enum SendSocialRequest { Null, SendFirendRequest, SendAddMemberRequest }
    /// <summary>
    /// There is no Null here, so an unset value means Group.
    /// </summary>
    public enum SetupLobby { Group, FriendlyMatch }
    public enum SetupSocialPart { Null, Social }
    public enum Shop { Null, Group }
    public enum ShopPanel { Null, VIP, Banner, Avatar, Sticker }
    public enum ViewMoreFriendBtn { Null, Social }
}
