using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Services.Links;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;
using LoadedAvatar = Kessik.Client.Net.Assets.AvatarAsset;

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

    public LeaderboardSingleRowController() => rankAmount = LeaderboardPlace.Number(rankText);

    /// <summary>The row's player; -1 on the player's own row.</summary>
    public int UserId => userId;

    public LeaderboardRowData? leaderboard { get; private set; }

    /// <summary>Marks the player's own row.</summary>
    public bool IsOwnRow { get; init; }

    /// <summary>Where the row opens its player through the profile services, as the friends' leaderboard does.</summary>
    public ShowProfileComponent? showProfile { get; private set; }

    /// <summary>The row's tap opens its player through the profile services rather than on its own.</summary>
    public LeaderboardSingleRowController OpeningThroughProfiles()
    {
        showProfile = new(Ui.Facades.Identifiers.Identifier_ShowProfile.SocialLeaderboard)
        {
            showProfile_SocialLeaderboardFields = new() { leaderboardSingleRowController = this },
        };
        Node.Attach(showProfile);
        return this;
    }

    public LeaderboardSingleRowController Setup(LeaderboardRowData leaderboard)
    {
        _ = Node;
        (this.leaderboard, userId, rank) = (leaderboard, leaderboard.userId, leaderboard.rank);
        cupAmount.Counter.Value = leaderboard.cupAmount;
        rewardIcon.Active = infoIcon.Active = leaderboard.HasReward;
        _userPresenter.Present(CreateUserAttributes(leaderboard));
        SetRankIcon(rank);
        rewardTooltipPresenter.rewardTooltipItemPresenter.Setup(leaderboard.coinRewardAmount, leaderboard.gemRewardAmount, leaderboard.avatarRewardAmount);
        return this;
    }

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

    public void SetRankIcon(int rank) => LeaderboardPlace.Show(rank, medalIcon, rankAmount, rankText);

    public void OnLeaderboardClick()
    {
        if (!IsAllowedToClickAgain())
            return;
        if (userId != -1 && $"{userId}" != DataStore.Field<ID>().Text)
            new ProfileOpenerImplementation(notFromChatview: true, onFailed: CreateErrorPopUp).OpenProfile(userId);
        else
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
    }

    public bool IsAllowedToClickAgain() => tapPause.Allow();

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
        row.Highlight = IsOwnRow ? Tone.Primary : null;
        return row.Tappable(() =>
        {
            if (showProfile is { } profiles)
                profiles.Execute();
            else
                OnLeaderboardClick();
        }).Named("LeaderboardRow");
    }

    private void ShowRewardTooltip()
    {
        if (leaderboard is { HasReward: true })
            rewardTooltipPresenter.DOShow(RewardTooltipSeconds);
    }
}

/// <summary>
/// A row of an event's standings: its place, the player's face and name, and their stars. A tap opens the player's card, or
/// the own profile on the player's own row; the game server's bots, under negative ids, have no card and take no tap.
/// </summary>
public sealed class LiveOpsLeaderboardSingleRowController : Component
{
    private const double ClickPause = 3;

    private readonly Quantity starAmount = new(Emblem.Star, 0);
    private readonly Subheading profileName = new();
    private readonly Image avatarSprite = new Image((Sprite?)null, ImageMode.Fit).Sized(Extent.Medium);

    private readonly TapPause tapPause = new(ClickPause);
    private int userId, rank;
    private string avatarId = "";

    public LiveOpsLeaderboardSingleRowController() => rankAmount = LeaderboardPlace.Number(rankText);

    public Icon medalIcon { get; } = new(Emblem.MedalGold, Extent.Medium);

    /// <summary>The place's number, shown for any place past the third.</summary>
    public Node rankAmount { get; }

    public Subheading rankText { get; } = new();

    public LeaderboardRowData? leaderboard { get; private set; }

    /// <summary>The row's player; a bot of the game server's below zero.</summary>
    public int UserId => userId;

    public string ProfileName => profileName.Text;

    /// <summary>The stars as the row shows them.</summary>
    public string StarText => starAmount.Counter.Text;

    public string AvatarId => avatarId;

    public Sprite? AvatarSprite => avatarSprite.Sprite;

    public LiveOpsLeaderboardSingleRowController Setup(LeaderboardRowData leaderboard)
    {
        _ = Node;
        (this.leaderboard, userId, rank) = (leaderboard, leaderboard.userId, leaderboard.rank);
        starAmount.Counter.Value = leaderboard.cupAmount;
        profileName.Text = leaderboard.profileName;
        avatarId = leaderboard.avatarId;
        SetAvatarSprite(avatarId);
        SetRankIcon(rank);
        return this;
    }

    /// <summary>The face of the avatar under that id among the art the game ships; none when it has no such avatar.</summary>
    public void SetAvatarSprite(string avatarId) =>
        avatarSprite.Sprite = AssetManagerService.Local.GetAssetOfType<LoadedAvatar>(avatarId)?.Sprite;

    public void SetRankIcon(int rank) => LeaderboardPlace.Show(rank, medalIcon, rankAmount, rankText);

    public void OnLeaderboardClick()
    {
        if (userId < 0 || !IsAllowedToClickAgain())
            return;
        if ($"{userId}" == DataStore.Field<ID>().Text)
        {
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
            return;
        }

        var achievements = ServiceLocator.Find<AchievementManager>();
        LoadingOverlay.Show();
        ServiceLocator.Find<UserAccountManager>().GetOtherUserProfile(
            profile => achievements.GetOtherUserAchivementRequest(
                userId,
                earned =>
                {
                    LoadingOverlay.Show();
                    achievements.GetAllAchievement(
                        all =>
                        {
                            LoadingOverlay.Hide();
                            var popup = PopupAndStateManagerInstance.OpenPopup<Popup_Profile>();
                            popup.Node.DrawOrder = SortingLayer.Popup.At(ProfileOpenerImplementation.SortingOrder);
                            popup.Setup(profile, earned, all, notFromChatview: false);
                        },
                        Failed,
                        mustShowLoading: false);
                },
                Failed,
                mustShowLoading: false),
            // The profile's request takes its overlay down as it fails, and the page stays as it was.
            LoadingOverlay.Hide,
            $"{userId}",
            mustShowLoadingOverlay: true);
    }

    public bool IsAllowedToClickAgain() => tapPause.Allow();

    public static void CreateErrorPopUp() => LeaderboardSingleRowController.CreateErrorPopUp();

    protected override Node Layout()
    {
        var rankGroup = LeaderboardPlace.Group(medalIcon, rankAmount);
        var face = new Stack { new Pane(Coat.Line, 1, Corner.Round), avatarSprite }.Sized(Extent.Medium);
        return new ListRow(rankGroup, "", new Row(Gap.Medium) { face, new Stack { Horizontal = Align.Start }.Holding(profileName).Grow() }.FillWidth()) { starAmount }
            .Tappable(OnLeaderboardClick).Named("LiveOpsLeaderboardRow");
    }

    private static void Failed()
    {
        LoadingOverlay.Hide();
        CreateErrorPopUp();
    }
}

/// <summary>
/// A row's place: a medal for the first three, their number kept beneath; any other place by its number in a ring, "-" for
/// none.
/// </summary>
internal static class LeaderboardPlace
{
    private static readonly Emblem[] Medals = [Emblem.MedalGold, Emblem.MedalSilver, Emblem.MedalBronze];

    /// <summary>The ring that holds the place's number.</summary>
    public static Node Number(Subheading rankText) => new Stack { new Pane(Coat.Line, 1, Corner.Round), rankText }.Sized(Extent.Medium);

    /// <summary>The medal over the number, where the row shows its place.</summary>
    public static Node Group(Icon medalIcon, Node rankAmount) => new Stack { medalIcon, rankAmount }.Sized(Extent.Medium);

    public static void Show(int rank, Icon medalIcon, Node rankAmount, Subheading rankText)
    {
        var medal = rank is >= 1 and <= 3;
        medalIcon.Active = medal;
        rankAmount.Active = !medal;
        if (medal)
            medalIcon.Symbol = Medals[rank - 1];
        rankText.Text = rank == -1 ? "-" : Persian.Digits(rank);
    }
}

/// <summary>A leaderboard's promotion; a tap opens its popup.</summary>
public sealed class LeaderboardBanner : Component
{
    private readonly Picture BannerRawImage = new Picture(Scenery.Flourish).Wide(380).Tall(110);

    public string BannerUrl = "", BannerPopupDescription = "", BannerPopupTitle = "", BannerPopupButtonText = "", BannerImageUrl = "", BannerPopupImageUrl = "";

    public LeaderboardBanner Setup(LeaderBoardBannerData banner)
    {
        (BannerUrl, BannerPopupDescription, BannerPopupTitle, BannerPopupButtonText, BannerImageUrl, BannerPopupImageUrl) = (
            banner.bannerUrl ?? "", banner.bannerPopupDescText ?? "", banner.bannerPopupTitleText ?? "",
            banner.bannerPopupButtonText ?? "", banner.bannerImageUrl ?? "", banner.bannerPopupImageUrl ?? "");
        if (BannerImageUrl != "")
        {
            ServiceLocator.Find<ImageLoadManager>().SetImage(BannerImageUrl, sprite =>
            {
                try
                {
                    BannerRawImage.IfAlive()?.Sprite = sprite;
                }
                catch (Exception error)
                {
                    Log.Info($"The banner's image was not applied: {error.Message}");
                }
            });
        }

        return this;
    }

    public void OpenBannerPopup() => PopupAndStateManagerInstance.OpenPopup<Popup_Banner>()
        .Setup(BannerPopupTitle, BannerPopupDescription, BannerPopupButtonText, BannerPopupImageUrl, BannerUrl);

    protected override Node Layout() => new KitButton(OpenBannerPopup)
    {
        new Card(Tone.Special) { BannerRawImage, new Subheading(LeaderboardStaticTexts.BannerTitle) },
    }.FillWidth().Named("LeaderboardBanner");
}

/// <summary>The banner's popup. Its button opens the banner's link only when that is a web address.</summary>
public sealed class Popup_Banner() : BasePopup(ClosedBy.Player)
{
    private const float CloseDelay = 0.1f;

    private readonly Heading title = new();
    private readonly Paragraph description = new();
    private readonly Picture bannerImage = new Picture(Scenery.Flourish).Wide(380).Tall(130);
    private readonly GameButton Button = new(Tone.Confirm);
    private string bannerUrl = "";

    /// <summary>Whether a link may be opened from a banner: the server's word, so only http and https.</summary>
    public static bool IsWebLink(string? link) => WebLinks.IsWebLink(link);

    public Popup_Banner Setup(string? title, string? description, string? buttonText, string? popupBannerUrl, string? url)
    {
        this.title.Text = string.IsNullOrEmpty(title) ? LeaderboardStaticTexts.BannerTitle : title;
        this.description.Text = string.IsNullOrEmpty(description) ? LeaderboardStaticTexts.BannerDescription : description;
        Button.Text = string.IsNullOrEmpty(buttonText) ? LeaderboardStaticTexts.BannerPopupButtonText : buttonText;
        if (!string.IsNullOrEmpty(popupBannerUrl))
            ServiceLocator.Find<ImageLoadManager>().SetImage(popupBannerUrl, sprite => bannerImage.IfAlive()?.Sprite = sprite);
        bannerUrl = string.IsNullOrEmpty(url) ? "" : url;
        Button.SetClicked(bannerUrl != "" ? OpenLink : ClosePopup);
        return this;
    }

    public void ClosePopup() => Close(null, CloseDelay);

    protected override Node Layout() => new DialogFrame(title, ClosePopup) { bannerImage, description, Button };

    private void OpenLink()
    {
        if (IsWebLink(bannerUrl))
            Device.OpenLink(bannerUrl);
        else
            Log.Warning("[Popup_Banner]: refused a banner link that is not a web address");
    }
}
