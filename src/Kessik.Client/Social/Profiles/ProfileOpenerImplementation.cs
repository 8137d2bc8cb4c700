using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Profiles;

/// <summary>
/// The one way to another player's card: chat headers, the social leaderboard, group views, friend rows and match TV all come
/// here. The three requests run one after another under the loading overlay; a failure hides it and opens nothing, unless the
/// caller asked to hear of it.
/// </summary>
/// <param name="notFromChatview">Whether the card may offer the friend's own buttons (removing, writing).</param>
/// <param name="onFailed">Runs after the overlay is hidden when a request fails.</param>
public sealed class ProfileOpenerImplementation(bool notFromChatview = true, Action? onFailed = null) : ProfileOpener
{
    /// <summary>Above every other popup, so that a card opened from inside one shows in front of it.</summary>
    public const int SortingOrder = 1;

    public void OpenProfile(int userId) => Open(userId, popup => (profile, earned, all) => popup.Setup(profile, earned, all, notFromChatview));

    /// <summary>From a row of the friends tab, whose kind decides what the card offers.</summary>
    public void OpenProfile(int userId, Node? clickedItem, socialTabItemType friendTabItemType) =>
        Open(userId, popup => (profile, earned, all) => popup.Setup(profile, clickedItem, friendTabItemType, earned, all));

    private void Open(
        int userId,
        Func<Popup_Profile, Action<OtherUserProfileDataStructure, OtherUserAchievmentsModel, AllAchievementDataModel>> setup)
    {
        LoadingOverlay.Show();
        var achievements = ServiceLocator.Find<AchievementManager>();
        ServiceLocator.Find<UserAccountManager>().GetOtherUserProfile(
            profile => achievements.GetOtherUserAchivementRequest(
                userId,
                earned => achievements.GetAllAchievement(
                    all =>
                    {
                        LoadingOverlay.Hide();
                        var popup = PopupAndStateManagerInstance.OpenPopup<Popup_Profile>();
                        popup.Node.DrawOrder = SortingLayer.Popup.At(SortingOrder);
                        setup(popup)(profile, earned, all);
                    },
                    Failed,
                    mustShowLoading: false),
                Failed,
                mustShowLoading: false),
            Failed,
            $"{userId}",
            mustShowLoadingOverlay: false);
    }

    private void Failed()
    {
        LoadingOverlay.Hide();
        onFailed?.Invoke();
    }
}
