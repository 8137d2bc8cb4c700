/*
 * Chooses what tapping a mail button does; Popup_Mail treats unlisted values like ClosePopup.
 */
namespace Kessik.Client.Social.Inbox;

public enum ButtonFunction
{
    ClosePopup,
    OpenUrl,
    UseGiftCode,
    OpenBanPopup,
}
