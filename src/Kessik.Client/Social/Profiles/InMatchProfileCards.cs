/*
 * Opens the in-match profile card and sends friend requests for the match table. OpenCard fetches
 * the profile and two sets of achievements before it opens the popup, while OpenSeatCard fills the
 * same popup at once from what the seat knows. Requests from here and from the card both end in
 * AskFriendship, so they answer with the same toasts.
 */
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ports;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Profiles;

/// <summary>The profiles' answer to the table: another player's in-match card, and a friend request sent from the table.</summary>
public sealed class InMatchProfileCards : InMatchProfiles
{
    private const float ToastSeconds = 3;

    /// <summary>
    /// Asked of the popup manager on each read, so no flag has to be kept in step when the card
    /// closes.
    /// </summary>
    public bool IsCardOpen => GeneralPurposePopupAndStateManager.Instance.GetPopup<Popup_InGamePlayProfile>() is not null;

    public void OpenCard(int userId, bool isInChatView, Action onFailed)
    {
        LoadingOverlay.Show();
        var achievements = ServiceLocator.Find<AchievementManager>();
        // The three requests run one after another, each started in the success callback of the
        // one before, because Setup needs all three answers together.
        ServiceLocator.Find<UserAccountManager>().GetOtherUserProfile(
            profile => achievements.GetOtherUserAchivementRequest(
                userId,
                own => achievements.GetAllAchievement(
                    all =>
                    {
                        LoadingOverlay.Hide();
                        GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_InGamePlayProfile>()
                            .Setup(profile, own, all, isInChatView);
                    },
                    onFailed,
                    false),
                onFailed,
                false),
            onFailed,
            $"{userId}",
            false);
    }

    /// <summary>
    /// Sends no request, so it takes no failure callback: the counts are zeros and both achievement
    /// models are built from null.
    /// </summary>
    public void OpenSeatCard(int userId, string name, string avatarId, bool isInChatView) =>
        GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_InGamePlayProfile>().Setup(
            new(userId, name, avatarId, 0, 0, 0, 0, null), new OtherUserAchievmentsModel(null), new AllAchievementDataModel(null),
            isInChatView);

    public void SendFriendRequest(int userId) => AskFriendship(userId);

    /// <summary>The request as the card and the avatar menu send it: the player's id alone, with a toast either way.</summary>
    internal static void AskFriendship(int userId) =>
        ServiceLocator.Find<SocialServerManager>().AddFriend(
            () => ServiceLocator.Find<ToastController>().FireToast(ToastKey.FriendRequestSent, ToastSeconds, TriggerPlace.Instantly),
            failure => ServiceLocator.Find<ToastController>()
                .FireToast(SocialServerManager.Explain(failure), ToastSeconds, TriggerPlace.Instantly),
            $"{userId}", null, null);
}
