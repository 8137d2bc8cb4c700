using Features.Core.DataManagement;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Player.Accounts.Linking.AccountErrors;

namespace Kessik.Client.Player.Accounts.Linking;

/// <summary>Links an e-mail address or a mobile number to the current account, and shows the reward for it.</summary>
public sealed class SyncAccountFlowPresenter : AccountFlowPresenter
{
    private const string EmailTitle = "ثبت ایمیل", MobileTitle = "ثبت موبایل";

    /// <summary>Sends a code to be checked, and calls one of the two actions.</summary>
    private delegate void Verification(string code, Action onSuccess, Action<string> onFailed);

    public void StartSyncAccountFlow()
    {
        // Taken now, so that a fetch which answers during the run does not change what it promised.
        var (emailRewardDto, mobileRewardDto) = (Emails.EmailRewardDto, Emails.MobileRewardDto);
        var popup = Open<Popup_ChooseEmailOrMobile>();
        popup.SetupForSyncAccount(
            "ثبت اکانت",
            "با متصل کردن حساب کاربریت به شماره موبایل یا ایمیلت، هم جایزه بگیر هم خیالت راحت باشه که اکانتت ذخیره شده",
            emailRewardDto, mobileRewardDto,
            () => Leave(popup, () => AskForEmail(emailRewardDto)), () => Leave(popup, () => AskForMobile(mobileRewardDto)));
    }

    private static void AskForEmail(RewardDto reward)
    {
        var popup = Open<Popup_EnterEmail>();
        const string message = "میتونی با ثبت کردن ایمیل، حساب کاربریت رو ذخیره کنی و جایزه بگیری";
        popup.SetupForSyncEmail(EmailTitle, message, reward, address =>
        {
            void Send(Action sent) => Emails.SendSyncEmailRequest(address, sent, ShowCodeError);
            Wait(Send, () => Leave(popup, () => AskForCode(
                EmailTitle, CodeSentByEmail, reward, Send,
                (code, verified, refused) => Emails.SendVerifyOtpRequest(address, code, verified, refused),
                () => Celebrate<SyncedEmail>(address, ToastKey.EmailRegistered, reward))));
        });
    }

    private static void AskForMobile(RewardDto reward)
    {
        var popup = Open<Popup_EnterMobile>();
        popup.SetupForSyncEmail(
            MobileTitle, "میتونی با ثبت کردن موبایل، حساب کاربریت رو ذخیره کنی و جایزه بگیری", reward,
            number => LookUp(popup, number, (exists, otpMode) => RequestMobileCode(number, exists, otpMode, reward)));
    }

    private static void RequestMobileCode(string number, bool exists, string otpMode, RewardDto reward)
    {
        if (exists)
        {
            ShowErrorMessagePopup(title_VerifyOTPExpired, message_mobileAlreadyInUsed);
            return;
        }

        Wait(
            sent => Accounts.SendSyncMobileRequest(number, otpMode, sent, text => ShowErrorMessagePopup(title_SigninError, text)),
            () => AskForCode(
                MobileTitle, CodeSentByMobile, reward,
                sent => Accounts.SendSyncMobileRequest(number, otpMode, sent, ShowCodeError),
                (code, verified, refused) => Accounts.SendSyncMobileVerifyRequest(number, code, verified, refused),
                () => Celebrate<SyncedMobile>(number, ToastKey.MobileRegistered, reward)));
        MarkAsReturningPlayer();
    }

    private static void AskForCode(
        string title, string message, RewardDto reward, Action<Action> resend, Verification verify, Action linked)
    {
        var popup = Open<Popup_EnterOtp>();
        popup.SetupForSyncAccount(title, message, reward, ResendSeconds, () => Wait(resend, popup.ResetCountDown), code =>
        {
            // Nothing covers the screen here, and a code sent twice would be refused just after it was accepted.
            popup.ConfirmButton.IsBusy = true;
            verify(code, linked + (() => popup.Close()), text =>
            {
                popup.IfAlive()?.ConfirmButton.IsBusy = false;
                ShowCodeError(text);
            });
        });
    }

    private static void Celebrate<TField>(string address, ToastKey toast, RewardDto reward) where TField : StringDataField
    {
        Toast.Show(toast);
        var itemName = reward.RewardType switch { RewardType.Coin => "coin", RewardType.Gem => "gem", _ => "" };
        ServiceLocator.Find<LinkRewardPopup>().ShowLinkReward(itemName, reward.RewardCount);
        DataStore.Set<TField>(address);
    }
}
