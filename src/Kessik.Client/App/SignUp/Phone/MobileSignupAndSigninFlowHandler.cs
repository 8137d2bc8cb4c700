/*
 * Extends the mobile flow with a choice between signing in and signing up, made by whether the
 * number has an account. A new account continues from the code step to the profile step, and
 * StartFlow returns there directly if a verified player left before finishing the profile.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Core.Data;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Player.Accounts.Linking.AccountErrors;

namespace Kessik.Client.App.SignUp.Phone;

/// <summary>Signs in to the account that has a number, or makes one for it and goes on to the profile step.</summary>
public sealed class MobileSignupAndSigninFlowHandler(Node tobrikPhoto, SigninSignupProfileSettingaStep stepThree)
    : PhoneFlowHandler(tobrikPhoto, new SigninSignupPhoneNumberEnteringStep())
{
    /// <summary>
    /// Created at first use, because a property initializer cannot refer to this instance's method.
    /// The narrower type lets RequestCode set isSigningup.
    /// </summary>
    protected override SigninSignupOtpVerficationStep CodeStep => field ??= new(ProceedToSetprofileSettings);

    public override void StartFlow()
    {
        if (IsProfileStepDue)
            ProceedToSetprofileSettings();
        else
            base.StartFlow();
    }

    public void ProceedToSetprofileSettings()
    {
        stepOne.Active = stepTwo.Active = tobrikPhoto.Active = false;
        stepThree.EnterFrom(stepTwo);
    }

    protected override void RequestCode(string number, string otpMode, bool exists)
    {
        // Set before the request, because the code step later reads it to choose how to resend and
        // where to go after verification.
        CodeStep.isSigningup = !exists;
        if (exists)
            Accounts.SigninByMobile(
                number, otpMode, ContinueAuthenticationFlow, () => ShowErrorMessagePopup(title_SigninError, message_SigninError));
        else
            Accounts.SignupByMobile(
                number, otpMode, ContinueAuthenticationFlow, () => ShowErrorMessagePopup(title_SignupError, message_SignupError));
        DataStore.Set<IsThisUsersFirstGameplaySession>(exists ? -1 : 1);
    }

    protected override void ShowLookupError() => AccountErrors.ShowLookupError();
}
