/*
 * Opens the new-friend popup with a sound, keeping the loading overlay up just for the length of
 * the OpenPopup call.
 */
using Kessik.Client.Social.Friends;

namespace Kessik.Client.Social.Menus;

/// <summary>The friends tab's button that asks someone new.</summary>
public static class NewFriendBtn
{
    public static void Execute()
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.OpenPopup);
        Ui.Loading.LoadingOverlay.Show();
        Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_NewFriend>();
        Ui.Loading.LoadingOverlay.Hide();
    }
}
