using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.App.Hud;

// The one way to the player's own profile, for the bar and for every feature that lists players.
public sealed partial class MetaHUDController
{
    private const float ClickPause = 0.5f;

    // A time and not a routine, which would end with the pause unfinished when a page hides the bar.
    private double lastClick = double.NegativeInfinity;

    private bool alreadyClicked => Clock.Time - lastClick < ClickPause;

    public void OnProfileClickForUi() => OnProfileClick();

    /// <param name="onComplete">Runs once the popup is set up, and not at all if the achievements do not arrive.</param>
    public void OnProfileClick(Action? onComplete = null)
    {
        if (alreadyClicked)
            return;
        lastClick = Clock.Time;

        var (profile, achievements) = (OwnProfile(), ServiceLocator.Find<AchievementManager>());
        LoadingOverlay.Show();
        if (!int.TryParse(DataStore.Field<ID>().Text, out var id))
        {
            ReportFailure();
            return;
        }
        achievements.GetOtherUserAchivementRequest(id, earned => achievements.GetAllAchievement(all =>
        {
            LoadingOverlay.Hide();
            if (IsDestroyed)
                return;
            PopupAndStateManagerInstance.OpenPopup<Popup_Profile>().Setup(profile, earned, all);
            onComplete?.Invoke();
        }, ReportFailure, false), ReportFailure, false);
    }

    private static ProfileDataStructure OwnProfile() => new(
        avatarID: DataStore.Field<AvatarID>().Text,
        profileName: DataStore.Field<ProfileName>().Text,
        playerLevel: $"{DataStore.Field<LevelCount>().value}",
        playerRank: "",
        trophyAmount: $"{DataStore.Field<CupCount>().value}",
        playerWinsAsRizov: $"{DataStore.Field<PlayerWinsAsRizov>().value}",
        playerWinsAsCity: $"{DataStore.Field<PlayerWinsAsCity>().value}",
        playerWinsAsRoriva: $"{DataStore.Field<PlayerWinsAsRoriva>().value}");

    private static void ReportFailure()
    {
        LoadingOverlay.Hide();
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);
    }
}
