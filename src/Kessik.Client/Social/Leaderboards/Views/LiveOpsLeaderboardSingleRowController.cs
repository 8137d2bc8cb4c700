using Features.Core.DataManagement;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;
using LoadedAvatar = Kessik.Client.Net.Assets.AvatarAsset;

namespace Kessik.Client.Social.Leaderboards;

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
