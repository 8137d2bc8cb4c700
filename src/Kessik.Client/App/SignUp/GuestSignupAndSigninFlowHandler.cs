/*
 * Signs a guest up by device ID under the loading overlay, then chooses the next step by whether a
 * profile name is stored. On failure only an error popup is shown, and neither the guest flag nor
 * the caller's callback is touched.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.SignUp;

/// <summary>Signs the device's guest in. One who has no name yet goes through the profile step first.</summary>
public sealed class GuestSignupAndSigninFlowHandler(Node stepTwo, SigninSignupProfileSettingaStep stepThree)
{
    public void StartFlow(Action oncomplete)
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<UserAccountManager>().SignupGuest(
            DataStore.Field<DeviceID>().Text,
            () =>
            {
                LoadingOverlay.Hide();
                DataStore.Set<IsUserGuest>(true);
                // The caller's callback runs after the guest flag is stored but before the profile
                // step is entered or sign-up is completed.
                oncomplete();
                if (DataStore.Field<ProfileName>().Text == "")
                    ProceedToSteProfileSettings();
                else
                    stepThree.OnSignUpSuccess();
            },
            _ => AccountErrors.ShowErrorMessagePopup(title_SignupError, message_SignupError));
    }

    public void ProceedToSteProfileSettings() => stepThree.EnterFrom(stepTwo);
}
