using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Player.Accounts.Linking.AccountErrors;

namespace Kessik.Client.Player.Accounts.Linking;

public static class RegisterEmailStaticTexts
{
    public const string emailFormatIsInvalid = "آدرس ایمیل نامعتبر است, لطفا یک ایمیل معتبر وارد کنید! ";
    public const string placeHolderForEnterOtp = "کد ارسال شده به ایمیل را وارد کنید . ";
    public const string placeHolderForEnterEmail = "ایمیل خودتون رو وارد کنید ";
    public const string enteredOtpIsNotValid = "کد وارد شده معتبر نیست ! ";
    public const string emailSuccessfullyRegistered = "ایمیل شما با موفقیت ثبت شد! ";
}

/// <summary>Asks for an e-mail address and then, in the same window, for the code that was sent to it.</summary>
public abstract class EmailCodePopup(string title, string message) : BasePopup(ClosedBy.Back | ClosedBy.Force)
{
    private const int ResendSeconds = 120;

    private readonly TextField emailField = AccountFields.Email(RegisterEmailStaticTexts.placeHolderForEnterEmail);
    private readonly TextField codeField = AccountFields.Code(RegisterEmailStaticTexts.placeHolderForEnterOtp);
    private readonly Column registerEmailSection = new Column(Gap.Large).FillWidth();
    private readonly Column otpSection = new Column(Gap.Medium).FillWidth().Hidden();
    private readonly Caption resendTimerCounter = new();
    private readonly GameButton resendOtpButton = new(Tone.Secondary, "ارسال مجدد");
    private Routine? countdown;
    private string otpCode = "";

    /// <summary>The address the code went to. A resend sends to it again, whatever the field holds by then.</summary>
    protected string email { get; private set; } = "";

    protected static EmailAuthentication_Service Emails => ServiceLocator.Find<EmailAuthentication_Service>();

    /// <summary>Starts a wait unless one is running. It outlives the popup, and the codes by mobile share it.</summary>
    public static float GetRemainTimeToResend()
    {
        var nextCodeResendTime = DataStore.Field<NextCodeResendTime>();
        var nextResendTime = Utility.GetDateTime(nextCodeResendTime.value);
        if (nextResendTime < Clock.UtcNow)
        {
            nextCodeResendTime.SetValue(Utility.GetCurrentUnixTime() + ResendSeconds);
            nextResendTime = Utility.GetDateTime(nextCodeResendTime.value);
        }

        return (int)(nextResendTime - Clock.UtcNow).TotalSeconds;
    }

    /// <summary>The button under the address, which asks for a code.</summary>
    protected abstract void OnAddressConfirmButtonClick();

    public abstract void OnResendOtpButtonClick();

    public void SetupRegisterEmailState()
    {
        (emailField.Error, codeField.Error) = (null, null);
        (registerEmailSection.Active, otpSection.Active) = (true, false);
    }

    public void OnOtpConfirmButtonClick()
    {
        codeField.Error = null;
        otpCode = codeField.Text.Trim();
        ValidateAndSendConfirmOtpRequest();
    }

    protected abstract void SendRegisterEmailOtpRequest(string emailAddress, string otpCode);

    protected override Node Layout()
    {
        emailField.Submitted += _ => OnAddressConfirmButtonClick();
        codeField.Submitted += _ => OnOtpConfirmButtonClick();
        resendOtpButton.SetClicked(OnResendOtpButtonClick);
        var frame = new DialogFrame(title, () => Close())
        {
            new Token(Glyph.Mail, Tone.Secondary, Extent.Large),
            new Paragraph(message),
            registerEmailSection.Holding(emailField, new GameButton(Tone.Primary, "ارسال کد", OnAddressConfirmButtonClick)),
            otpSection.Holding(
                codeField,
                resendTimerCounter,
                new Row(Gap.Medium) { new GameButton(Tone.Confirm, "تأیید", OnOtpConfirmButtonClick), resendOtpButton }),
        };
        SetupRegisterEmailState();
        return frame;
    }

    /// <summary>Keeps the address as typed, without the blanks around it.</summary>
    protected void KeepEmail()
    {
        emailField.Error = null;
        email = emailField.Text.Trim();
    }

    /// <summary>Says what is wrong with the kept address, or covers the screen for its request.</summary>
    protected bool IsEmailSendable()
    {
        emailField.Error = InputFieldChecker.IsValidEmail(email) ? null : RegisterEmailStaticTexts.emailFormatIsInvalid;
        if (emailField.Error is not null)
            return false;
        LoadingOverlay.Show();
        return true;
    }

    /// <summary>A code is on its way: the popup asks for it.</summary>
    protected void OnCodeSent()
    {
        LoadingOverlay.Hide();
        SetupOtpState();
    }

    private void SetupOtpState()
    {
        if (!IsActiveAndEnabled)
            return;
        (codeField.Text, registerEmailSection.Active) = ("", false);
        otpSection.FadeIn();
        ShowResendButton(false);
        countdown?.Stop();
        countdown = StartRoutine(AccountFields.CountDown(
            GetRemainTimeToResend(), left => resendTimerCounter.Text = AccountFields.ResendWait(left),
            () => ShowResendButton(true)));
    }

    private void ShowResendButton(bool shown) => (resendOtpButton.Active, resendTimerCounter.Active) = (shown, !shown);

    private void ValidateAndSendConfirmOtpRequest()
    {
        codeField.Error = InputFieldChecker.IsValidOtp(otpCode) ? null : RegisterEmailStaticTexts.enteredOtpIsNotValid;
        if (codeField.Error is not null)
            return;
        LoadingOverlay.Show();
        SendRegisterEmailOtpRequest(email, otpCode);
    }
}

/// <summary>Links an address to the current account. It stays open afterwards; a toast tells of the success.</summary>
public sealed class Popup_RegisterEmail() : EmailCodePopup("ثبت ایمیل", "ایمیلت رو ثبت کن و جایزه بگیر.")
{
    private const string AnalyticsItem = "RegisterEmail";

    // The reward is the server's to grant and the wallet's to count; this window reports none of it.
    private const int rewardAmountForRegisterEmail = 0;

    public void OnInputRegisterEmailConfirmButtonClick()
    {
        KeepEmail();
        ValidateAndSendRegisterEmailRequest();
    }

    public override void OnResendOtpButtonClick() => ValidateAndSendRegisterEmailRequest();

    protected override void OnAddressConfirmButtonClick() => OnInputRegisterEmailConfirmButtonClick();

    protected override void SendRegisterEmailOtpRequest(string emailAddress, string otpCode) =>
        Emails.SendVerifyOtpRequest(emailAddress, otpCode, OnRegistered, ShowCodeError);

    private void ValidateAndSendRegisterEmailRequest()
    {
        if (IsEmailSendable())
            SendRegisterEmailRequest(email);
    }

    private void SendRegisterEmailRequest(string email) => Emails.SendSyncEmailRequest(email, OnCodeSent, ShowCodeError);

    private void OnRegistered()
    {
        LoadingOverlay.Hide();
        SendSourceEvent();
        Toast.Show(RegisterEmailStaticTexts.emailSuccessfullyRegistered);
    }

    private void SendSourceEvent() => ServiceLocator.Find<EventManager>().Propagate(
        new ResourceChangedEvent(
            ResourceFlowType.Source, ResourceCurrencyType.Coin, rewardAmountForRegisterEmail, AnalyticsItem, AnalyticsItem),
        this);
}

/// <summary>Signs in to the account that has an address. The e-mail service then starts the client again.</summary>
public sealed class Popup_ChangeAccountByEmail() : EmailCodePopup("ورود با ایمیل", "با ایمیلی که قبلاً ثبت کردی به حسابت برگرد.")
{
    public void OnChangeEmailButtonClick()
    {
        KeepEmail();
        ValidateAndSendChangeEmailRequest();
    }

    public override void OnResendOtpButtonClick() => ValidateAndSendChangeEmailRequest();

    protected override void OnAddressConfirmButtonClick() => OnChangeEmailButtonClick();

    protected override void SendRegisterEmailOtpRequest(string emailAddress, string otpCode) =>
        Emails.SendVerifyOtpChangeEmailRequest(emailAddress, otpCode, OnVerified, ShowCodeError);

    private void ValidateAndSendChangeEmailRequest()
    {
        if (IsEmailSendable())
            SendChangeEmailRequest(email);
    }

    private void SendChangeEmailRequest(string email) =>
        Emails.SendChangeEmailRequest(email, OnCodeSent, () => ShowCodeError(title_CommonConfigGetFailed));

    private void OnVerified()
    {
        LoadingOverlay.Hide();
        Close();
    }
}
