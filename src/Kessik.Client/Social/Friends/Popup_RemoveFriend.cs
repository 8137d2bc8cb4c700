/*
 * Confirms and carries out the removal of a friend. Execute must come first, as it sets the
 * player, the profile popup and the question; OkBtn then covers the screen with the loading
 * overlay and sends the request, and exactly one outcome handler is meant to lift it.
 */
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using FriendIds = Features.Core.DataManagement.Friends;

namespace Kessik.Client.Social.Friends;

/// <summary>Asks before ending a friendship, and then closes the profile that it was opened from.</summary>
public sealed class Popup_RemoveFriend : SocialBasePopup
{
    private readonly Paragraph message = new();
    private int playerId;
    private BasePopup? profile;

    public void Execute(int playerId, string profileName, BasePopup profile) =>
        (this.playerId, this.profile, message.Text) = (playerId, profile, $"می‌خوای «{profileName}» از دوستانت حذف بشه؟");

    public void OkBtn()
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<SocialServerManager>().Unfriend(OnRemoved, OnFailed, playerId);
    }

    protected override Node Layout() => new DialogFrame("حذف دوست", Tone.Danger)
    {
        message,
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Danger, "حذفش کن", OkBtn),
            new GameButton(Tone.Quiet, "نه، بمونه", () => Close()),
        },
    };

    private void OnRemoved()
    {
        var friends = DataStore.Field<FriendIds>();
        // FindAll builds a new list, so the result outlives the wipe below: [4, 7, 9] without
        // player 7 becomes [4, 9]. Pins are left alone, since FriendTabItemBtn.PinnedFriends skips
        // those of non-friends.
        var remaining = friends.value.FindAll(id => id != playerId);
        friends.WipeList();
        DataStore.Set<FriendIds>(remaining);

        Close();
        profile?.Close();
        LoadingOverlay.Hide();
        PopupAndStateManagerInstance.OpenPopup<Popup_SocialMessage>().SetMessage("فرد مورد نظر از لیست دوستان شما حذف شد");
    }

    /// <summary>
    /// The failure text is not shown; a general connection toast stands for it. The friends list
    /// and the profile stay as they were.
    /// </summary>
    private void OnFailed(string failure)
    {
        LoadingOverlay.Hide();
        Toast.Show(ToastKey.ServerConnectionError);
        Close();
    }
}
