/*
 * Puts a confirmation between the account lookup and the code request of the mobile flow. The
 * lookup result picks the text of the popup, and only its confirm button requests the code; the
 * other button closes the popup and leaves the number step as it was.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.SignUp.Phone;

/// <summary>Gives a guest's account a mobile number, after saying what that will mean for it.</summary>
public sealed class GuestSyncMobileFlowHandler(Node tobrikPhoto)
    : PhoneFlowHandler(tobrikPhoto, new GuestSyncPhoneNumberEnteringStep())
{
    protected override OtpVerificationStep CodeStep { get; } = new GuestMobileOtpVerficationStep();

    protected override void RequestCode(string number, string otpMode, bool exists) => ShowMessagePopup(
        "ثبت اکانت",
        exists
            ? DataStore.Field<AfterGuestIsOverMessageForOldMobile>().Text
            : DataStore.Field<AfterGuestIsOverMessageForNewMobile>().Text,
        () => SingupGuestByMobile(number, otpMode));

    protected override void ShowLookupError() =>
        ShowMessagePopup(LoginSignupErrorMassages.loginSignupServerError, message_SignupError);

    private static void ShowMessagePopup(string title, string errorMassage, Action? onConfirm = null)
    {
        // The lookup and the request both run under the loading overlay, so the wait is ended
        // before the popup asks for an answer.
        AccountErrors.StopWaiting();
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
        popup.Setup(title, errorMassage, "تایید", "بازگشت", onConfirm, () => popup.Close());
    }

    private void SingupGuestByMobile(string number, string otpMode)
    {
        // The same value that MobileSignupAndSigninFlowHandler stores for a number that already
        // has an account.
        DataStore.Set<IsThisUsersFirstGameplaySession>(-1);
        // The wait ended when the popup opened, so the overlay is shown again for this second
        // request. ContinueAuthenticationFlow hides it on success.
        LoadingOverlay.Show();
        Accounts.SignupByMobile(
            number, otpMode, ContinueAuthenticationFlow, () => ShowMessagePopup(title_SignupError, message_SignupError));
    }
}
