/*
 * Shows one group member's place in a donation ranking and opens that member's profile when
 * tapped. Setup makes sure the nodes exist, copies the record into the properties, then lets
 * SetAvatarSprite and SetRankIcon paint the face and the rank. A tap runs OnLeaderboardClick,
 * which raises an event for the player's own profile, or chains three requests for another
 * member's and opens Popup_Profile with their results.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>One member: rank, face, name and the experience brought; a tap opens the member's profile.</summary>
public sealed class DonationLeaderboardSingleRowController : Component
{
    public const double ClickPause = 3;

    private readonly Portrait avatarSprite = new(side: Extent.Medium);
    private readonly TapPause tapPause = new(ClickPause);
    /// <summary>
    /// Assigned only in Layout, so profileName fails with a null reference until the nodes have
    /// been built.
    /// </summary>
    private ListRow row = null!;

    public GroupMemberLeaderboardDto? leaderboard { get; private set; }

    /// <summary>
    /// Stays -1 until Setup runs; OnLeaderboardClick treats that value like the player's own id.
    /// </summary>
    public int userId { get; private set; } = -1;

    public int UserId => userId;

    public int rank { get; private set; } = -1;

    public string avatarId { get; private set; } = "";

    public Caption xpAmount { get; } = new();

    public string profileName => row.Title;

    /// <summary>The background of a row without a medal.</summary>
    public static readonly Color designColor = new(0.16f, 0.13f, 0.2f, 0.6f);

    /// <summary>
    /// The player's own row in a medal place: a white sheen, light enough that its ivory words stay readable, where a white
    /// fill would hide them.
    /// </summary>
    public static readonly Color ownMedalColor = new(1, 1, 1, 0.2f);

    public Box background { get; } = new Box(designColor, Corner.Medium).Fill().Floating();

    public Token medalIcon { get; } = new Token(Glyph.Medal, Tone.Special, Extent.Small).Hidden();

    public Caption rankText { get; } = new();

    public Node rankAmount => rankText;

    public Color firstRankColor { get; init; } = new(0.8f, 0.6f, 0.18f, 0.5f);

    public Color secondRankColor { get; init; } = new(0.45f, 0.52f, 0.66f, 0.55f);

    public Color thirdRankColor { get; init; } = new(0.66f, 0.38f, 0.2f, 0.55f);

    public double lastClickedRowTick => tapPause.Last;

    public void Setup(GroupMemberLeaderboardDto record)
    {
        // Read for its effect alone: the row field used below is null until Layout has run.
        _ = Node;
        leaderboard = record;
        // Must come before SetAvatarSprite, which passes userId along with the avatar id.
        userId = record.User.ID;
        rank = record.Rank;
        xpAmount.Text = Persian.Times(record.Xp);
        row.Title = record.User.ProfileName ?? "";
        PlayerGoldenNameTheme.Apply(row, record.User.ProfileTheme);
        avatarId = record.User.AvatarId ?? "";
        SetAvatarSprite(avatarId);
        SetRankIcon(rank);
    }

    public void SetAvatarSprite(string avatarId) => avatarSprite.Picture = LobbyFaces.Of(avatarId, $"{userId}");

    /// <summary>
    /// The first three wear their medal and colour; the others their rank, "-" without one, on the design's background, so
    /// that a row shown again loses what its last place gave it.
    /// </summary>
    public void SetRankIcon(int rank)
    {
        // Null stands for "no medal" and drives the three choices below. Rank 2 gives
        // secondRankColor, the medal shown and the text hidden; rank 4 gives null, so its number
        // shows on designColor.
        var colour = rank switch { 1 => firstRankColor, 2 => secondRankColor, 3 => thirdRankColor, _ => (Color?)null };
        medalIcon.Active = colour is not null;
        rankText.Active = colour is null;
        rankText.Text = rank == -1 ? "-" : Persian.Digits($"{rank}");
        background.Color = colour ?? designColor;
    }

    public void OnLeaderboardClick()
    {
        // The pause covers both branches below, so a tap refused here neither raises the event nor
        // sends a request.
        if (!IsAllowedToClickAgain())
            return;
        // The stored id is text, so the number is turned into text to compare them.
        if (userId == -1 || $"{userId}" == DataStore.Field<ID>().Text)
        {
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
            return;
        }

        LoadingOverlay.Show();
        var achievements = ServiceLocator.Find<AchievementManager>();
        // The callbacks run later, when another Setup may have changed userId; the local copy
        // keeps the profile and the achievements those of the same member.
        var id = userId;
        // Each request starts only when the one before has answered, because the popup needs the
        // profile, the member's achievements and the full list together. Failed is handed to all
        // three, so a failure at any step also takes the overlay down.
        ServiceLocator.Find<UserAccountManager>().GetOtherUserProfile(
            profile => achievements.GetOtherUserAchivementRequest(
                id,
                own => achievements.GetAllAchievement(
                    all =>
                    {
                        LoadingOverlay.Hide();
                        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Profile>().Setup(profile, own, all, true);
                    },
                    Failed, false),
                Failed, false),
            Failed, $"{id}", false);
    }

    protected override Node Layout()
    {
        row = new ListRow(avatarSprite, "", new Row(Gap.Tiny) { new Icon(Glyph.Star, Extent.Small), xpAmount })
        {
            // Medal and rank text share one place; SetRankIcon activates exactly one of them.
            new Stack { medalIcon, rankText },
        };
        row.Add(background);
        return new KitButton(OnLeaderboardClick) { row.FillWidth() }.FillWidth();
    }

    private bool IsAllowedToClickAgain() => tapPause.Allow();

    private static void Failed()
    {
        LoadingOverlay.Hide();
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(title_ReferralRequestError, message_ReferralRequestError);
    }
}
