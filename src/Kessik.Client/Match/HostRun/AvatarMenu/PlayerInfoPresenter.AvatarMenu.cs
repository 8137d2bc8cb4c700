using Kessik.Client.Match.HostRun.AvatarMenu;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

// A tap on another player's portrait opens the in-match avatar menu.
public sealed partial class PlayerInfoPresenter
{
    static PlayerInfoPresenter() => OpenInGameplayProfilePopup = popup_InGamePlayAvatarMenu.Open;
}
