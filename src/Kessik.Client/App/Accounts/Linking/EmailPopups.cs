/*
 * Runs the two steps by which a player confirms an e-mail address: the address is checked and a
 * code requested, then the code is checked and sent back with that address. The abstract popup
 * holds the fields, the order of the steps and the resend countdown, while its subclasses choose
 * the service requests and what follows a success. Each request goes out behind the loading
 * overlay, which the success callbacks take down. The resend deadline lives in the data store, so
 * reopening a popup does not shorten the wait.
 */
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
using static Kessik.Client.App.Accounts.Linking.AccountErrors;

namespace Kessik.Client.App.Accounts.Linking;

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
    private readonly Column OtpSection = new Column(Gap.Medium).FillWidth().Hidden();
    private readonly Caption resendTimerCounter = new();
    private readonly GameButton resendOtpButton = new(Tone.Secondary, "ارسال مجدد");
    private Routine? countdown;
    /// <summary>
    /// The trimmed address that was confirmed last. Resending and verifying use this copy, so both
    /// concern the same address whatever the field holds.
    /// </summary>
    private string email = "";

    protected static EmailAuthentication_Service Emails => ServiceLocator.Find<EmailAuthentication_Service>();

    /// <summary>Starts a wait unless one is running. It outlives the popup, and the codes by mobile share it.</summary>
    public static float GetRemainTimeToResend()
    {
        // The deadline is kept in Unix seconds. Once it has passed, a new one is set 120 seconds
        // ahead; one that is still 45.7 seconds away is left alone and gives 45, as the cast drops
        // the fraction.
        var deadline = DataStore.Field<NextCodeResendTime>();
        if (Utility.GetDateTime(deadline.value) < Clock.UtcNow)
            deadline.SetValue(Utility.GetCurrentUnixTime() + ResendSeconds);
        return (int)(Utility.GetDateTime(deadline.value) - Clock.UtcNow).TotalSeconds;
    }

    /// <summary>
    /// Called with the loading overlay up. Calling onSent hides it and opens the code step, so a
    /// failed request must not call it.
    /// </summary>
    protected abstract void SendCodeRequest(string email, Action onSent);

    protected abstract void SendRegisterEmailOtpRequest(string emailAddress, string otpCode);

    protected override Node Layout()
    {
        emailField.Submitted += _ => OnEmailConfirmButtonClick();
        codeField.Submitted += _ => OnOtpConfirmButtonClick();
        // Resending skips the step that reads the field and goes out with the address already
        // confirmed.
        resendOtpButton.SetClicked(ValidateAndSendCodeRequest);
        return new DialogFrame(title, () => Close())
        {
            new Token(Glyph.Mail, Tone.Secondary, Extent.Large),
            new Paragraph(message),
            registerEmailSection.Holding(emailField, new GameButton(Tone.Primary, "ارسال کد", OnEmailConfirmButtonClick)),
            OtpSection.Holding(
                codeField,
                resendTimerCounter,
                new Row(Gap.Medium) { new GameButton(Tone.Confirm, "تایید", OnOtpConfirmButtonClick), resendOtpButton }),
        };
    }

    private void OnEmailConfirmButtonClick()
    {
        email = emailField.Text.Trim();
        ValidateAndSendCodeRequest();
    }

    private void ValidateAndSendCodeRequest()
    {
        // A valid address sets the error to null, which also clears the message of an earlier
        // attempt.
        emailField.Error = InputFieldChecker.IsValidEmail(email) ? null : RegisterEmailStaticTexts.emailFormatIsInvalid;
        if (emailField.Error is not null)
            return;
        LoadingOverlay.Show();
        // The combined delegate runs in order: the overlay is hidden first, so it goes away even
        // when the popup has closed and SetupOtpState returns early.
        SendCodeRequest(email, LoadingOverlay.Hide + (Action)SetupOtpState);
    }

    private void SetupOtpState()
    {
        // The answer can arrive after the popup has gone; then neither the countdown nor a new
        // resend wait is started here.
        if (!IsActiveAndEnabled)
            return;
        (codeField.Text, registerEmailSection.Active) = ("", false);
        OtpSection.FadeIn();
        ShowResendButton(false);
        // A resend comes through here again, and an old countdown left running would write to the
        // same caption and could show the button too early.
        countdown?.Stop();
        countdown = StartRoutine(AccountFields.CountDown(
            GetRemainTimeToResend(), left => resendTimerCounter.Text = AccountFields.ResendWait(left),
            () => ShowResendButton(true)));
    }

    /// <summary>
    /// One of the two is shown at a time: the button when a resend is allowed, the caption while
    /// the wait runs.
    /// </summary>
    private void ShowResendButton(bool shown) => (resendOtpButton.Active, resendTimerCounter.Active) = (shown, !shown);

    private void OnOtpConfirmButtonClick()
    {
        var otpCode = codeField.Text.Trim();
        // The code's form is checked here first, so a malformed one costs no request.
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

    protected override void SendCodeRequest(string email, Action onSent) =>
        Emails.SendSyncEmailRequest(email, onSent, ShowCodeError);

    protected override void SendRegisterEmailOtpRequest(string emailAddress, string otpCode) =>
        Emails.SendVerifyOtpRequest(emailAddress, otpCode, OnRegistered, ShowCodeError);

    private void OnRegistered()
    {
        LoadingOverlay.Hide();
        SendSourceEvent();
        Toast.Show(RegisterEmailStaticTexts.emailSuccessfullyRegistered);
    }

    /// <summary>
    /// Reports a coin source with an amount of 0, under the same name for both item arguments.
    /// </summary>
    private void SendSourceEvent() => ServiceLocator.Find<EventManager>().Propagate(
        new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Coin, 0, AnalyticsItem, AnalyticsItem), this);
}

/// <summary>Signs in to the account that has an address. The e-mail service then starts the client again.</summary>
public sealed class Popup_ChangeAccountByEmail() : EmailCodePopup("ورود با ایمیل", "با ایمیلی که قبلاً ثبت کردی به حسابت برگرد.")
{
    /// <summary>
    /// This request's failure callback takes no argument, so a fixed title is passed to
    /// ShowCodeError.
    /// </summary>
    protected override void SendCodeRequest(string email, Action onSent) =>
        Emails.SendChangeEmailRequest(email, onSent, () => ShowCodeError(title_CommonConfigGetFailed));

    protected override void SendRegisterEmailOtpRequest(string emailAddress, string otpCode) =>
        Emails.SendVerifyOtpChangeEmailRequest(emailAddress, otpCode, OnVerified, ShowCodeError);

    private void OnVerified()
    {
        LoadingOverlay.Hide();
        Close();
    }
}
