/*
 * Asks for a phone number and passes it to the flow once it is valid. The flow supplies its two
 * callbacks through Setup and turns on the back button when there is a page behind it. The derived
 * steps differ only in their title and message.
 */
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.App.SignUp.Phone;

/// <summary>The first step of a flow by mobile: it asks for the number, and hands on only one that is well formed.</summary>
public abstract class PhoneNumberEnteringStep(string title, string message) : Component
{
    private readonly TextField phoneNumberInputField = AccountFields.Mobile();
    private readonly ErrorLine requestErrorMessage = [];
    /// <summary>
    /// Null until Setup, and until then a valid number is accepted without effect.
    /// </summary>
    private Action<string>? confirmSuccess;
    /// <summary>
    /// Read when the button is tapped, not when it is built, so the button may be created before
    /// Setup has run.
    /// </summary>
    private Action? onBack;
    private string phoneNumberTempHolder = "";

    /// <summary>Hidden until the flow has a page to go back to.</summary>
    public Node backButtonContainer => field ??= SignUpSteps.BackButton(() => onBack?.Invoke());

    public void Setup(Action<string> confirmSuccess, Action onBack) =>
        (this.confirmSuccess, this.onBack) = (confirmSuccess, onBack);

    /// <summary>Its tap is the flow's, given to <see cref="Setup"/>.</summary>
    public void ActivateBackButton() => backButtonContainer.Active = true;

    public void OnConfirmPhoneNumberButtonPressed()
    {
        // The old error goes first, so that none is left beside a number that is now valid.
        ErrorLine.ErrorMassagesRemove(requestErrorMessage);
        // Digits are converted before validation, and the flow receives the converted number, not
        // the text as typed.
        phoneNumberTempHolder = ArabicToEnglishConvertor.toEnglishNumber(phoneNumberInputField.Text);
        if (InputFieldChecker.IsPhoneNumberValid(phoneNumberTempHolder))
            confirmSuccess?.Invoke(phoneNumberTempHolder);
        else
            ErrorLine.ErrorMassagesSetup(LoginSignupErrorMassages.InvalidPhoneNumber, requestErrorMessage);
    }

    protected override Node Layout()
    {
        // Submitting the field runs the same check as the confirm button.
        phoneNumberInputField.Submitted += _ => OnConfirmPhoneNumberButtonPressed();
        var confirmButton = new GameButton(Tone.Primary, "دریافت کد", OnConfirmPhoneNumberButtonPressed);
        return SignUpSteps.Holding(new DialogFrame(title)
        {
            new Token(Glyph.Phone, Tone.Primary, Extent.Large),
            new Paragraph(message),
            new Column(Gap.Small) { phoneNumberInputField, requestErrorMessage }.FillWidth(),
            new Row(Gap.Medium) { confirmButton, backButtonContainer },
        });
    }
}

/// <summary>
/// Wording for signing in or up; the same number step serves both, since the lookup comes later.
/// </summary>
public sealed class SigninSignupPhoneNumberEnteringStep()
    : PhoneNumberEnteringStep("ورود با موبایل", "شماره‌ات رو بنویس تا برات کد بفرستیم. حساب نداری؟ همین‌جا یکی می‌سازیم.");

/// <summary>
/// Wording for a guest who keeps the current account by adding a number.
/// </summary>
public sealed class GuestSyncPhoneNumberEnteringStep()
    : PhoneNumberEnteringStep("ثبت شماره", "شماره‌ات رو بنویس تا حساب مهمانت برای همیشه مال خودت بشه.");
