/*
 * Shows another player's card during a match and lets the viewer ask for friendship. Setup fills
 * every part from data that the caller already holds, so it makes no server request itself; the
 * widgets are built once with the popup and only their values change. The player's id decides
 * whether friendship is offered, and SendFriendRequest tests it again before handing it to
 * InMatchProfileCards. The badge row is drawn by Popup_Profile, whose helper both cards share.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Tags;
using Kessik.Client.Social.Achievements;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Profiles;

/// <summary>Another player's card during a match: face, record and badges, and a friend request.</summary>
public sealed class Popup_InGamePlayProfile() : BasePopup(ClosedBy.Player)
{
    private const float BadgeSide = 88;

    private readonly GameButton friendButton = new(Tone.Confirm, "درخواست دوستی", size: ButtonSize.Small) { Icon = Glyph.AddFriend };
    private readonly Caption noAchievements = new("هنوز نشانی نگرفته.", Tone.Quiet);

    public Portrait avatarSpine { get; } = new(side: Extent.Giant);
    public Heading profileName { get; } = new("");
    public Quantity trophyAmount { get; } = new(Emblem.Cup, 0);
    public Quantity medalAmount { get; } = new(Emblem.MedalGold, 0);
    public Quantity playerWinsAsRizov { get; } = new(Emblem.Pomegranate, 0);
    public Quantity playerWinsAsCity { get; } = new(Emblem.Shield, 0);
    public QuorvelIdBtn quorvelIdButton { get; } = new();
    public Row AchivementParent { get; } = new(Gap.Small);

    /// <summary>
    /// Stays -1 until Setup, which HasAccount refuses, so a friend request before then does
    /// nothing.
    /// </summary>
    public int playerId { get; private set; } = -1;
    public bool isInChatView { get; private set; }
    /// <summary>
    /// The order within the popup layer when opened from the chat view; at the table the lower one
    /// below is used. Setup picks between them on each call.
    /// </summary>
    public int sortingLayerInChat { get; init; } = 10;
    public int sortingLayerInGamePlay { get; init; } = -10;

    public Popup_InGamePlayProfile Setup(
        OtherUserProfileDataStructure data, OtherUserAchievmentsModel achievementData, AllAchievementDataModel allAchievement,
        bool isInChatView)
    {
        this.isInChatView = isInChatView;
        ShowBadges(achievementData.GetHighestAchievements(allAchievement));
        AudioManager.Play(SoundType.OpenPopup);
        Node.DrawOrder = SortingLayer.Popup.At(isInChatView ? sortingLayerInChat : sortingLayerInGamePlay);
        playerId = data.ID;
        profileName.Text = data.ProfileName ?? "";
        trophyAmount.Counter.Value = data.CupCount;
        // Counts all the achievements, while the badge row gets only what GetHighestAchievements
        // returns, so the number and the badges shown can differ.
        medalAmount.Counter.Value = achievementData.otherUserAchievements.Count;
        (playerWinsAsRizov.Counter.Value, playerWinsAsCity.Counter.Value) = (data.RizovWins, data.CityWins);
        // When the avatar's id is missing or its lookup yields no sprite, a face chosen by the
        // player's id stands in, so the portrait is not left without a picture.
        avatarSpine.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(data.AvatarId ?? "")?.Sprite
            ?? Faces.Of(data.ID).CloseUp;
        quorvelIdButton.idText.Text = data.QuorvelID ?? "";
        // A seat without an account has no code to copy and takes no friend request.
        quorvelIdButton.Node.Active = !string.IsNullOrEmpty(data.QuorvelID);
        // With the viewer's id 7, a card for 42 offers friendship, but one for 7 (the viewer) or
        // -3 (a bot) does not.
        friendButton.Active = HasAccount(playerId) && !IsMe(playerId);
        Visible = true;
        return this;
    }

    public void SendFriendRequest()
    {
        // Repeats the button's test because this method is public and can be called without the
        // button.
        if (!HasAccount(playerId) || IsMe(playerId))
            return;
        InMatchProfileCards.AskFriendship(playerId);
    }

    /// <summary>
    /// Compared as text because the stored id is read through its Text.
    /// </summary>
    private static bool IsMe(int id) => $"{id}" == DataStore.Field<ID>().Text;

    /// <summary>Accounts have positive ids; the table's bots, who have none, sit with negative ones.</summary>
    private static bool HasAccount(int id) => id > 0;

    protected override Node Layout()
    {
        friendButton.SetClicked(SendFriendRequest);
        return new DialogFrame("نمایهٔ بازیکن", () => Close(), Tone.Primary)
        {
            new Row(Gap.Large) { avatarSpine, new Column(Gap.Small) { profileName.AtStart(), quorvelIdButton } },
            new Row(Gap.Medium) { trophyAmount, medalAmount, playerWinsAsCity, playerWinsAsRizov },
            AchivementParent,
            noAchievements,
            friendButton,
        };
    }

    private void ShowBadges(List<SingleOtherUserAchievmentModel> highest)
    {
        noAchievements.Active = highest.Count == 0;
        Popup_Profile.AddBadges(AchivementParent, highest, BadgeSide);
    }
}
