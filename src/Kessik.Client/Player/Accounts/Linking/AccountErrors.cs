using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ui.Loading;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>How a failed request of the account screens ends: the waiting stops, and the player hears and reads why.</summary>
internal static class AccountErrors
{
    public static void StopWaiting()
    {
        AudioManager.Play(SoundType.HardError);
        LoadingOverlay.Hide();
    }

    public static void ShowErrorMessagePopup(string title, string errorMassage)
    {
        StopWaiting();
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title, errorMassage);
    }

    public static void ShowCodeError(string text) => ShowErrorMessagePopup(title_VerifyOTPExpired, text);

    public static void ShowLookupError() =>
        ShowErrorMessagePopup(LoginSignupErrorMassages.loginSignupServerError, message_SignupError);
}
