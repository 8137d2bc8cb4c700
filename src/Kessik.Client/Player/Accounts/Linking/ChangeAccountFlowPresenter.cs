/*
 * Leads the player from a choice of e-mail or mobile, through entering the address or number and
 * the code sent to it, to the switch of accounts. Each step opens the next popup from a callback,
 * and the address, number and code channel travel as arguments, not in fields. The routes part at
 * the end: the e-mail service completes its own switch, while the mobile route does so in
 * SwitchByMobile. Both clear the account caches on the way.
 */
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Player.Accounts.Linking.AccountErrors;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>Moves this device to another account, once its address or number is proved, and starts up again.</summary>
public sealed class ChangeAccountFlowPresenter : AccountFlowPresenter
{
    private const string Title = "ورود به حساب";

    /// <summary>Drops what the old account owned, borrowed and was about to buy.</summary>
    public static void ClearAccountCaches() => ServiceLocator.Find<AccountCaches>().ClearAccountCaches();

    public void StartChangeAccountFlow()
    {
        var popup = Open<Popup_ChooseEmailOrMobile>();
        popup.SetupForChangeAccount(
            "ورود به حساب کاربری", "برای ورود به حساب کاربریت، روی دکمه ایمیل یا موبایلت بزن",
            () => Leave(popup, AskForEmail), () => Leave(popup, AskForMobile));
    }

    private static void AskForEmail()
    {
        var popup = Open<Popup_EnterEmail>();
        // The address popup closes only once the request has succeeded. After a failure it is
        // still open under the error, so the player can correct the address and try again.
        popup.SetupForChangeEmail(Title, "اگر قبلا حساب کاربری داشتی شماره ایمیلت رو وارد کن تا وارد حسابت بشی", address => Wait(
            sent => Emails.SendChangeEmailRequest(address, sent, () => ShowCodeError(title_CommonConfigGetFailed)),
            () => Leave(popup, () => AskForEmailCode(address))));
    }

    private static void AskForEmailCode(string address)
    {
        var popup = Open<Popup_EnterOtp>();
        popup.SetupForChangeAccount(Title, CodeSentByEmail, ResendSeconds, Resend, Verify);

        // The countdown restarts only when the new code was sent; a failed resend shows an error
        // and leaves the countdown alone.
        void Resend() => Wait(
            sent => Emails.SendChangeEmailRequest(address, sent, () => ShowCodeError(CodeSentByEmail)), popup.ResetCountDown);

        // The e-mail service does the rest of the switch: it wipes the old account's data and asks for the intro scene.
        void Verify(string code) => Wait(
            verified => Emails.SendVerifyOtpChangeEmailRequest(address, code, verified, ShowCodeError), ClearAccountCaches);
    }

    private static void AskForMobile()
    {
        var popup = Open<Popup_EnterMobile>();
        // LookUp closes this popup itself once the code's channel is settled, which is why there
        // is no Leave here.
        popup.SetupForChangeEmail(
            "ورود حساب کاربری", "اگر قبلا حساب کاربری داشتی شماره موبایلت رو وارد کن تا وارد حسابت بشی",
            number => LookUp(popup, number, (exists, otpMode) => RequestMobileCode(number, exists, otpMode)));
    }

    private static void RequestMobileCode(string number, bool exists, string otpMode)
    {
        // LookUp left the screen covered. Showing the error lifts that cover, and the other path
        // hands it on to Wait, so a new early return must hide it too.
        if (!exists)
        {
            ShowErrorMessagePopup(title_SigninError, message_mobileNotFound);
            return;
        }

        Wait(sent => Accounts.SigninByMobile(number, otpMode, sent, Fail), () => AskForMobileCode(number, otpMode));
        // Runs once the request has been started and does not depend on its outcome.
        MarkAsReturningPlayer();

        static void Fail() => ShowErrorMessagePopup(title_SigninError, message_SigninError);
    }

    private static void AskForMobileCode(string number, string otpMode)
    {
        var popup = Open<Popup_EnterOtp>();
        popup.SetupForChangeAccount(Title, CodeSentByMobile, ResendSeconds, Resend, Verify);

        void Resend() => Wait(
            sent => Accounts.SigninByMobile(number, otpMode, sent, () => ShowCodeError(message_CommonConfigGetFailed)),
            popup.ResetCountDown);

        // A refused code leaves the popup open for another try; only success reaches
        // SwitchByMobile, which closes it.
        void Verify(string code) => Wait(
            verified => Accounts.VerifyNormalAccountOTP(number, code, verified, () => ShowCodeError(CodeSentByMobile)),
            () => SwitchByMobile(popup));
    }

    /// <summary>
    /// Wait has already lifted its cover when this runs, so the overlay is shown anew with the
    /// account text. The session and caches are dropped before the scene change is requested, so
    /// that the next scene does not start with them. Unlike the e-mail route, this one asks for the
    /// sub-intro scene and wipes no stored data itself.
    /// </summary>
    private static void SwitchByMobile(Popup_EnterOtp popup)
    {
        AccountSwitchSessionTeardown.DisconnectGameServer();
        AccountSwitchSessionTeardown.ForgetStarterPack();
        ClearAccountCaches();
        LoadingOverlay.Show(EmailAuthentication_Service.LoadingAccountText);
        popup.Close();
        PrimitiveGameManager.PopupAndStateManagerInstance.CloseAllClosablePopup();
        ApplicationManagerSceneController.Current.RequestToChangeSceneToSubIntro();
        LoadingOverlay.Hide();
    }
}
