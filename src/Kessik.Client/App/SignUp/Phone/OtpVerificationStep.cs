/*
 * Takes the code that was sent to a phone number, verifies it and moves the player on. Setup fills
 * the page and starts the resend countdown; confirming checks the input and calls Verify, which
 * answers through Accept or Refuse. The derived steps supply the account calls, for normal
 * accounts and for guests, and decide what follows success.
 */
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.App.Startup;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Widgets;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.SignUp.Phone;

/// <summary>The second step of a flow by mobile: it takes the code, and offers another one after two minutes.</summary>
public abstract class OtpVerificationStep : Component
{
    private const float ResendSeconds = 120;

    /// <summary>
    /// Searched by ShowCorrectTitle. For a method that is not listed, Array.Find returns a default
    /// tuple whose title is null, and the general title is used instead.
    /// </summary>
    private static readonly (AuthenticationMethod method, string title)[] authenticationMethodPairs =
    [
        (AuthenticationMethod.Sms, "کد رو به این شماره پیامک کردیم:"),
        (AuthenticationMethod.Bale, "کد رو در بله به این شماره فرستادیم:"),
    ];

    private readonly Paragraph methodTitle = new();
    private readonly Heading stepTwophoneNumberText = new(tone: Tone.Primary);
    private readonly TextField otpInputField = AccountFields.Code();
    private readonly ErrorLine stepTwoErrorMessageText = [];
    private readonly Caption resendTimerCounter = new();
    private readonly GameButton resendButton = new(Tone.Secondary, "ارسال مجدد", size: ButtonSize.Small);
    private readonly GameButton changeAuthenticationMethodContainer = new(Tone.Quiet, "روش دیگر", size: ButtonSize.Small);
    private readonly CountdownTimer timer = new();
    /// <summary>
    /// Kept from Setup so that a resend goes out by the same method as the first code.
    /// </summary>
    private AuthenticationMethod authenticationMethod;
    private string phoneNumberHolder = "", otpTempHolder = "";
    private Action? notCorrectPhoneNumber;

    protected static UserAccountManager Accounts => ServiceLocator.Find<UserAccountManager>();

    /// <summary>The step must be showing, for its countdown to run.</summary>
    public void Setup(
        string phoneNumberHolder, bool isMultipleAuthMethodAvailable, AuthenticationMethod authenticationMethod,
        Action changeAuthenticationMethod, Action notCorrectPhoneNumber)
    {
        (this.phoneNumberHolder, this.authenticationMethod) = (phoneNumberHolder, authenticationMethod);
        this.notCorrectPhoneNumber = notCorrectPhoneNumber;
        ShowCorrectTitle(authenticationMethod);
        // Only the displayed text gets Persian digits; requests keep using phoneNumberHolder as it
        // was passed in.
        stepTwophoneNumberText.Text = Persian.Digits(phoneNumberHolder);
        changeAuthenticationMethodContainer.Active = isMultipleAuthMethodAvailable;
        changeAuthenticationMethodContainer.SetClicked(changeAuthenticationMethod);
        RestartCountdown();
    }

    /// <summary>A method without a title of its own is named by none.</summary>
    public void ShowCorrectTitle(AuthenticationMethod authenticationMethod) => methodTitle.Text =
        Array.Find(authenticationMethodPairs, pair => pair.method == authenticationMethod).title ?? "کد رو به این شماره فرستادیم:";

    public void OnConfirmOTPButtonPressed()
    {
        ErrorLine.ErrorMassagesRemove(stepTwoErrorMessageText);
        // Digits are converted before the check, and the converted text is what gets verified, so
        // a code typed on a Persian keyboard can pass.
        otpTempHolder = ArabicToEnglishConvertor.toEnglishNumber(otpInputField.Text);
        if (!InputFieldChecker.IsInputFieldOnlyNumber(otpTempHolder))
        {
            // Input that is not a number is turned down here, without a request, and with the same
            // message as a code that fails verification.
            Refuse();
            return;
        }

        LoadingOverlay.Show();
        Verify(phoneNumberHolder, otpTempHolder, Accept, Refuse);
    }

    public void OnResendOTPButtonPressed()
    {
        // The earlier request is forgotten first, so that it cannot stand in for the new one.
        Accounts.ForgetCodeRequest();
        LoadingOverlay.Show();
        // Bale is the only method with its own mode here; any other value is sent as "sms".
        var otpMode = authenticationMethod == AuthenticationMethod.Bale ? "bale" : "sms";
        Resend(phoneNumberHolder, otpMode, LoadingOverlay.Hide, AccountErrors.StopWaiting);
        // Starts at once without waiting for the answer, so the resend button is already gone
        // while the request runs.
        RestartCountdown();
    }

    public void OnNotCorrectMobileNumberClick()
    {
        // Played here because the button that leads here is made silent in Layout; otherwise two
        // sounds would overlap.
        AudioManager.Play(SoundType.CancelButton);
        (otpInputField.Text, otpTempHolder) = ("", "");
        ErrorLine.ErrorMassagesRemove(stepTwoErrorMessageText);
        notCorrectPhoneNumber?.Invoke();
    }

    /// <summary>
    /// Called with the loading overlay up. An implementation must see that one of the callbacks
    /// runs, since they are what ends the wait.
    /// </summary>
    protected abstract void Resend(string number, string otpMode, Action onSent, Action onFail);

    /// <summary>
    /// The same rule holds as for Resend: onVerified and onFail both take the loading overlay down.
    /// </summary>
    protected abstract void Verify(string number, string code, Action onVerified, Action onFail);

    /// <summary>
    /// Announces the finished sign-in as an event. An override that leaves out the base call must
    /// lead the player on by itself.
    /// </summary>
    protected virtual void OnVerified() =>
        ServiceLocator.Find<EventManager>().Propagate(new AuthenticatedSuccessfully_GameStartupEvent(), this);

    protected override Node Layout()
    {
        // Submitting the field does the same as pressing the confirm button.
        otpInputField.Submitted += _ => OnConfirmOTPButtonPressed();
        resendButton.SetClicked(OnResendOTPButtonPressed);
        var confirmButton = new GameButton(Tone.Confirm, "تأیید", OnConfirmOTPButtonPressed);
        var incorrectMobileNumber = new GameButton(Tone.Quiet, "تغییر شماره", OnNotCorrectMobileNumberClick) { IsSilent = true };
        return SignUpSteps.Holding(new DialogFrame("کد ورود") { Spacing = Gap.Medium }.Holding(
            new Column { methodTitle, stepTwophoneNumberText },
            otpInputField,
            stepTwoErrorMessageText,
            new Row(Gap.Medium) { resendTimerCounter, resendButton, changeAuthenticationMethodContainer }.Tall(Extent.Large),
            new Row(Gap.Medium) { confirmButton, incorrectMobileNumber })).With(timer);
    }

    /// <summary>
    /// Hides the resend button and counts down from 120, the first value being written as soon as
    /// the count begins. StartCountdown ends any earlier count, so this may be called while one is
    /// running.
    /// </summary>
    private void RestartCountdown()
    {
        ShowResendButton(false);
        timer.StartCountdown(
            ResendSeconds, left => resendTimerCounter.Text = AccountFields.ResendWait(left), () => ShowResendButton(true));
    }

    /// <summary>
    /// Exactly one of the two is visible: the waiting text while counting, the button afterwards.
    /// </summary>
    private void ShowResendButton(bool shown) => (resendButton.Active, resendTimerCounter.Active) = (shown, !shown);

    private void Accept()
    {
        LoadingOverlay.Hide();
        // Stored before OnVerified, so that whatever reacts to the success no longer sees a guest.
        DataStore.Set<IsUserGuest>(false);
        OnVerified();
    }

    /// <summary>
    /// Serves both malformed input and a failed verification, so the player gets one message for
    /// either.
    /// </summary>
    private void Refuse()
    {
        ErrorLine.ErrorMassagesSetup(LoginSignupErrorMassages.OTPInvalidInput, stepTwoErrorMessageText);
        LoadingOverlay.Hide();
    }
}

/// <param name="confirmSuccess">Where a new account goes on; an old one goes straight to the game.</param>
public sealed class SigninSignupOtpVerficationStep(Action confirmSuccess) : OtpVerificationStep
{
    /// <summary>
    /// Set by MobileSignupAndSigninFlowHandler.RequestCode for each number. It must match the call
    /// that sent the first code, because both Resend and OnVerified branch on it.
    /// </summary>
    public bool isSigningup { get; set; } = true;

    protected override void Resend(string number, string otpMode, Action onSent, Action onFail)
    {
        if (isSigningup)
            Accounts.SignupByMobile(number, otpMode, onSent, onFail);
        else
            Accounts.SigninByMobile(number, otpMode, onSent, onFail);
    }

    protected override void Verify(string number, string code, Action onVerified, Action onFail) =>
        Accounts.VerifyNormalAccountOTP(number, code, onVerified, onFail);

    protected override void OnVerified()
    {
        // An existing account has its profile, so the base announces success at once. A new one
        // skips that event here and goes to the profile step.
        if (!isSigningup)
        {
            base.OnVerified();
            return;
        }

        // PhoneFlowHandler.IsProfileStepDue reads this flag, which lets a later StartFlow resume
        // at the profile step. It is stored before confirmSuccess moves the player on.
        DataStore.Set<IsUserOTPVerifiedButHaventEnteredInfoYet>(1);
        DataStore.Set<IsUserAuthenticatedProperly>(-1);
        confirmSuccess();
    }
}

/// <summary>
/// Ties the code to a guest's account: a resend names the guest by device ID, while verification
/// needs only the number and the code. Success is logged and then announced by the base.
/// </summary>
public sealed class GuestMobileOtpVerficationStep : OtpVerificationStep
{
    protected override void Resend(string number, string otpMode, Action onSent, Action onFail) =>
        Accounts.SyncGuestMobileNumber(DataStore.Field<DeviceID>().Text, number, otpMode, onSent, onFail);

    protected override void Verify(string number, string code, Action onVerified, Action onFail) =>
        Accounts.VerifyGuestOtp(number, code, onVerified, onFail);

    protected override void OnVerified()
    {
        Log.Info("OTP verification done.");
        base.OnVerified();
    }
}
