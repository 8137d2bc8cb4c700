/*
 * Shows one place in a leaderboard and decides what a tap on it opens. Setup copies a
 * LeaderboardRowData into the widgets and keeps userId, which a later tap reads, so it has to run
 * before the row can open the right player. Layout sends the tap to showProfile if
 * OpeningThroughProfiles made one, and otherwise to OnLeaderboardClick, which picks between the
 * own profile, a bot's card and another player's profile. The static helpers turn the row's data
 * into the attributes that _userPresenter shows.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>A row of standings, or the player's own. A tap opens the player's card, or the own profile for the player.</summary>
public sealed class LeaderboardSingleRowController : Component
{
    private const double ClickPause = 3;
    private const float RewardTooltipSeconds = 3;

    private readonly OtherUserPresenter _userPresenter = new();
    private readonly Quantity cupAmount = new(Emblem.Cup, 0);
    private readonly Icon medalIcon = new(Emblem.MedalGold, Extent.Medium);
    private readonly Node rankAmount;
    private readonly Subheading rankText = new();
    public Icon rewardIcon { get; } = new(Emblem.Gift, Extent.Small);
    private readonly Icon infoIcon = new(Glyph.Info, Extent.Tiny, Tone.Quiet);
    public RewardTooltipPresenter rewardTooltipPresenter { get; } = new();
    private ListRow? row;
    private readonly TapPause tapPause = new(ClickPause);
    private int userId, rank;

    /// <summary>
    /// Assigned here because a field initialiser in C# may not read another instance field, and
    /// rankAmount is built around rankText.
    /// </summary>
    public LeaderboardSingleRowController() => rankAmount = LeaderboardPlace.Number(rankText);

    /// <summary>The row's player; -1 on the player's own row. A bot, which has no account, ranks under a negative id.</summary>
    public int UserId => userId;

    /// <summary>
    /// Null until Setup runs, which is why the bot branch and the tooltip both test for it.
    /// </summary>
    public LeaderboardRowData? leaderboard { get; private set; }

    /// <summary>Marks the player's own row.</summary>
    public bool IsOwnRow { get; init; }

    /// <summary>Where the row opens its player through the profile services, as the friends' leaderboard does.</summary>
    public ShowProfileComponent? showProfile { get; private set; }

    /// <summary>The row's tap opens its player through the profile services rather than on its own.</summary>
    public LeaderboardSingleRowController OpeningThroughProfiles()
    {
        // The component gets this row in its fields. Each call makes and attaches another
        // component, so call it once per row.
        showProfile = new(Ui.Facades.Identifiers.Identifier_ShowProfile.SocialLeaderboard)
        {
            showProfile_SocialLeaderboardFields = new() { leaderboardSingleRowController = this },
        };
        Node.Attach(showProfile);
        return this;
    }

    public LeaderboardSingleRowController Setup(LeaderboardRowData leaderboard)
    {
        // The value is discarded: Node is read only for what getting it does, and that has to come
        // before the widgets are filled.
        _ = Node;
        (this.leaderboard, userId, rank) = (leaderboard, leaderboard.userId, leaderboard.rank);
        cupAmount.Counter.Value = leaderboard.cupAmount;
        // Set both ways, so a row that is set up again with data lacking a reward loses its icons.
        rewardIcon.Active = infoIcon.Active = leaderboard.HasReward;
        _userPresenter.Present(CreateUserAttributes(leaderboard));
        SetRankIcon(rank);
        // The amounts go in even without a reward; ShowRewardTooltip is what keeps the tip closed
        // then.
        rewardTooltipPresenter.rewardTooltipItemPresenter.Setup(leaderboard.coinRewardAmount, leaderboard.gemRewardAmount, leaderboard.avatarRewardAmount);
        return this;
    }

    /// <summary>
    /// Gives two attributes, profile and avatar, for a player without a clan, and a third, the
    /// clan's tag, for one with a clan. The tag's look comes from the role's name, first turned
    /// into a ClanRole and then into a TagCosmetic; that role may be null at either step.
    /// </summary>
    public static IReadOnlyList<UserAttribute> CreateUserAttributes(LeaderboardRowData leaderboard)
    {
        List<UserAttribute> attributes =
        [
            new UserProfileImplementation(leaderboard.userId, "", leaderboard.profileName, leaderboard.profileTheme, isNameThemeVisible: true),
            new UserCosmeticImplementation(leaderboard.userId, [new UserAvatarAssetImplementation("", leaderboard.avatarId)]),
        ];
        if (leaderboard.ClanDigstedDto is { } clan)
        {
            attributes.Add(new UserTagImplementation(
                -1, clan.TagName, isHidden: false, CreateTagCosmetic(ConvertClanRoleNameToClanRoleClass(clan.ClanUserRole))));
        }

        return attributes;
    }

    public static ClanRole? ConvertClanRoleNameToClanRoleClass(string? clanRole) =>
        ClanDataAdapter.ConvertClanRoleNameToClanRoleClass(clanRole);

    public static TagCosmetic CreateTagCosmetic(ClanRole? clanRole) => ClanDataAdapter.CreateTagCosmetic(clanRole);

    /// <summary>
    /// Redraws the place only. The parameter hides the field of the same name, so a direct call
    /// leaves the stored rank as Setup set it.
    /// </summary>
    public void SetRankIcon(int rank) => LeaderboardPlace.Show(rank, medalIcon, rankAmount, rankText);

    public void OnLeaderboardClick()
    {
        // Asked before the target is chosen, so the same pause covers the own profile, bots and
        // other players.
        if (!IsAllowedToClickAgain())
            return;
        // This test must stay ahead of the one for negative ids: the own row carries -1 and would
        // otherwise open as a bot. The text comparison catches the player among the ordinary rows
        // too: with a stored ID of 42, the row of user 42 opens the own profile.
        if (IsOwnRow || $"{userId}" == DataStore.Field<ID>().Text)
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
        else if (userId < 0)
            ServiceLocator.Find<Ports.ProfileCards>().OpenBot(userId, leaderboard?.profileName, leaderboard?.avatarId);
        else
            new ProfileOpenerImplementation(notFromChatview: true, onFailed: CreateErrorPopUp).OpenProfile(userId);
    }

    public bool IsAllowedToClickAgain() => tapPause.Allow();

    /// <summary>
    /// Static, so it can serve as the failure callback without holding a row, and
    /// LiveOpsLeaderboardSingleRowController shares it.
    /// </summary>
    public static void CreateErrorPopUp() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);

    protected override Node Layout()
    {
        var rankGroup = LeaderboardPlace.Group(medalIcon, rankAmount);
        // The face and the name take the row's own place beside the rank, at the right.
        row = new ListRow(rankGroup, "", _userPresenter.Node)
        {
            // The place's reward shows in a tip beside its icons, for a while after they are tapped.
            new Row(Gap.Tiny)
            {
                rewardTooltipPresenter,
                new KitButton(ShowRewardTooltip) { new Row(Gap.Tiny) { rewardIcon, infoIcon } }.Named("LeaderboardReward"),
            }.Aligned(Align.Center),
            cupAmount,
        };
        // IsOwnRow can be set only while the object is being created, so the highlight never needs
        // refreshing in Setup.
        row.Highlight = IsOwnRow ? Tone.Primary : null;
        return row.Tappable(() =>
        {
            // Read at the time of the tap, not of the layout, so OpeningThroughProfiles may be
            // called after the row is built. On this branch the handler does not ask tapPause
            // itself.
            if (showProfile is { } profiles)
                profiles.Execute();
            else
                OnLeaderboardClick();
        }).Named("LeaderboardRow");
    }

    private void ShowRewardTooltip()
    {
        // The pattern fails both before Setup, when leaderboard is null, and for a place without a
        // reward.
        if (leaderboard is { HasReward: true })
            rewardTooltipPresenter.DOShow(RewardTooltipSeconds);
    }
}
