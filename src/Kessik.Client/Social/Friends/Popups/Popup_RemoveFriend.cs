using Features.Core.DataManagement;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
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

    /// <summary>The name goes in as it is: the text is laid out right to left, a Latin name included.</summary>
    public void Execute(int playerId, string profileName, BasePopup profile)
    {
        (this.playerId, this.profile, message.Text) = (playerId, profile, $"می‌خوای «{profileName}» از دوستانت حذف بشه؟");
        RebuildFriendsTab(null);
    }

    public void OkBtn()
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.ButtonClick);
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

    /// <summary>The friends tab, when it is the one on screen, built again; then <paramref name="built"/>.</summary>
    private static void RebuildFriendsTab(Action? built)
    {
        if (Objects_Meta.CreateTab.FirstOrDefault() is not { identifier: Identifiers.CreateTab.Friends } tab)
        {
            built?.Invoke();
            return;
        }

        tab.Execute(new CreateTabDto { CreateFriendTabEnded = _ => built?.Invoke() });
    }

    private void OnRemoved()
    {
        var removed = playerId;
        RebuildFriendsTab(() =>
        {
            var friends = DataStore.Field<FriendIds>();
            var remaining = friends.value.FindAll(id => id != removed);
            friends.WipeList();
            DataStore.Set<FriendIds>(remaining);
            Objects_Meta.CreateSocialLeaderboard?.Execute();
        });

        // An unfriended player's pin goes with the friendship, or it would hold one of the few places for nobody.
        var pins = DataStore.Field<PinnedPlayer>();
        if (pins.value.Contains(removed))
        {
            var kept = pins.value.FindAll(id => id != removed);
            pins.WipeList();
            DataStore.Set<PinnedPlayer>(kept);
        }

        Close();
        profile?.Close();
        LoadingOverlay.Hide();
        PopupAndStateManagerInstance.OpenPopup<Popup_SocialMessage>().SetMessage("فرد مورد نظر از لیست دوستان شما حذف شد");
    }

    private void OnFailed(string failure)
    {
        LoadingOverlay.Hide();
        Toast.Show(ToastKey.ServerConnectionError);
        Close();
    }
}
