/*
 * Runs the mobile flow that its subclasses complete. A number from the number step goes to a
 * method popup, or directly to the only method; then the account lookup runs, the subclass's
 * RequestCode asks for the code, and ContinueAuthenticationFlow opens the code step. The number
 * and method are kept in fields along the way, because later callbacks and the switch to another
 * method read them again.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.App.SignUp.SignUpSteps;
using static Kessik.Client.Player.Accounts.Linking.Popup_SelectAuthenticationMethod;

namespace Kessik.Client.App.SignUp.Phone;

/// <summary>Leads from a mobile number, through the choice of how the code is sent, to the code.</summary>
public abstract class PhoneFlowHandler(Node tobrikPhoto, PhoneNumberEnteringStep numberStep) : Component
{
    /// <summary>
    /// Kept so that ChangeAuthenticationMethod can ask again without the player retyping the
    /// number.
    /// </summary>
    private string phoneNumberHolder = "";
    private AuthenticationMethod selectedAuthMethod;
    private Popup_SelectAuthenticationMethod? popupSelectAuthenticationMethod;
    private Action? onBackButtonClicked;
    /// <summary>
    /// Remembers that the flow has a page to return to, since the back button itself is hidden and
    /// shown again as steps change.
    /// </summary>
    private bool isBackButtonFromStepOneActive;

    public Node stepOne => numberStep.Node;

    protected static UserAccountManager Accounts => ServiceLocator.Find<UserAccountManager>();

    protected static bool IsProfileStepDue => DataStore.Field<IsUserOTPVerifiedButHaventEnteredInfoYet>().GetBool();

    protected Node tobrikPhoto { get; } = tobrikPhoto;

    protected Node stepTwo => CodeStep.Node;

    protected abstract OtpVerificationStep CodeStep { get; }

    private Node backButton => numberStep.backButtonContainer;

    /// <summary>
    /// Decides both whether the popup opens and whether the code step offers another method.
    /// </summary>
    public static bool HasMultipleAuthChoice() => AvailableMethods.Count > 1;

    public virtual void StartFlow()
    {
        // Leaves the nodes untouched when a verified player still owes a profile;
        // MobileSignupAndSigninFlowHandler overrides this method to go to that step instead.
        if (IsProfileStepDue)
            return;
        (tobrikPhoto.Active, stepOne.Active, stepTwo.Active) = (true, true, false);
        numberStep.Setup(ResolveAuthenticationMethodAndContinueFlow, OnBackButtonFromStepOne);
    }

    public void ActivateGoBackButton(Action onBackButtonClicked)
    {
        (this.onBackButtonClicked, isBackButtonFromStepOneActive) = (onBackButtonClicked, true);
        numberStep.ActivateBackButton();
    }

    public void OnBackButtonFromStepOne()
    {
        onBackButtonClicked?.Invoke();
        backButton.Active = false;
    }

    public void ResolveAuthenticationMethodAndContinueFlow(string phoneNumber)
    {
        phoneNumberHolder = phoneNumber;
        // With one method there is nothing to ask, so the popup is skipped. The list must hold at
        // least one method, because its first entry is read in that case.
        if (HasMultipleAuthChoice())
            popupSelectAuthenticationMethod = Ask((_, method) => RequestOtpBasedOnMode(method));
        else if (AvailableMethods[0] != AuthenticationMethod.UserPassword)
            RequestOtpBasedOnMode(AvailableMethods[0]);
    }

    public void ChangeAuthenticationMethod()
    {
        // The code that is on its way went by the other method, and must not stand in for a new one.
        Accounts.ForgetCodeRequest();
        // Starts over from the choice with the same number, while the code step stays on screen
        // behind the popup.
        ResolveAuthenticationMethodAndContinueFlow(phoneNumberHolder);
    }

    public void OnNotCorrectMobileNumberClick()
    {
        // ProceedToVerifyOTPStep hid the back button, so it has to be shown again on the way back,
        // but only if there is a page behind it.
        if (isBackButtonFromStepOneActive)
            numberStep.ActivateBackButton();
        FadeOutStepAndFadeInAnotherOne(stepTwo, stepOne);
    }

    /// <summary>Goes on once it is known whether the number has an account. The screen is still covered.</summary>
    protected abstract void RequestCode(string number, string otpMode, bool exists);

    protected abstract void ShowLookupError();

    /// <summary>The code has been sent.</summary>
    protected void ContinueAuthenticationFlow()
    {
        LoadingOverlay.Hide();
        popupSelectAuthenticationMethod.IfAlive()?.Close();
        // These two methods deliver a code, so only they lead to the code step.
        if (selectedAuthMethod is AuthenticationMethod.Sms or AuthenticationMethod.Bale)
            ProceedToVerifyOTPStep();
        else
            Log.Info("Should Implement Password Here");
    }

    protected override Node Layout() => new Node { numberStep, CodeStep }.Fill();

    private void RequestOtpBasedOnMode(AuthenticationMethod method)
    {
        // Stored before the lookup, because ContinueAuthenticationFlow and the code step's Setup
        // read it once the answers are in.
        selectedAuthMethod = method;
        // Covers the screen through the lookup and the code request that follows it; the later
        // callbacks end the wait.
        LoadingOverlay.Show();
        Accounts.DoesThisAccountExistWithMobile(
            phoneNumberHolder, exists => RequestCode(phoneNumberHolder, ResolveAuthNameBasedOnType(method), exists),
            ShowLookupError);
    }

    private void ProceedToVerifyOTPStep()
    {
        backButton.Active = false;
        ServiceLocator.Find<EventManager>().Propagate(new EnterOTPFunnel(), this);
        // Comes before Setup, which starts a countdown that runs only while the code step is
        // showing.
        FadeOutStepAndFadeInAnotherOne(stepOne, stepTwo, [tobrikPhoto]);
        CodeStep.Setup(
            phoneNumberHolder, HasMultipleAuthChoice(), selectedAuthMethod,
            ChangeAuthenticationMethod, OnNotCorrectMobileNumberClick);
    }
}
