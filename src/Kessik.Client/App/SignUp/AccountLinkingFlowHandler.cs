/*
 * Decides which sign-up page a player sees first, and moves between the guest-is-over page and the
 * two mobile flows. StartFlow either goes straight to sign-up or shows the page, whose two buttons
 * lead through Enter into one of the flows. Enter also hands that flow a back action that returns
 * here.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.SignUp.Phone;
using Kessik.Core.Data;
using static Kessik.Client.App.SignUp.SignUpSteps;

namespace Kessik.Client.App.SignUp;

/// <summary>Leads into the mobile flow. A guest whose time is over may instead give their account a number.</summary>
public sealed class AccountLinkingFlowHandler(
    Node tobrik,
    MobileSignupAndSigninFlowHandler mobileSignupAndSigninFlowHandler,
    GuestSyncMobileFlowHandler guestSyncMobileFlowHandler) : Component
{
    private readonly Paragraph afterGuestModeIsOverText = new();
    private Action? onBackButtonClicked;
    private bool isBackButtonFromStepOneActive;

    /// <summary>
    /// Built at the first access and then kept, so StartFlow and Layout work on the same node
    /// whichever runs first.
    /// </summary>
    private Node container => field ??= Holding(new DialogFrame("پایان دورهٔ مهمانی") { Spacing = Gap.Medium }.Holding(
        new Token(Glyph.Hourglass, Tone.Primary, Extent.Large),
        afterGuestModeIsOverText,
        new GameButton(Tone.Secondary, "ورود یا ثبت‌نام", StartSignupSigbinFlow, ButtonSize.Large),
        new GameButton(Tone.Primary, "حفظ همین حساب", StartSyncGuestMobileFlow, ButtonSize.Large)));

    private Node guestStepOneContainer => guestSyncMobileFlowHandler.stepOne;

    private Node mobileSignupSigninStepOneContainer => mobileSignupAndSigninFlowHandler.stepOne;

    public void ActivateGoBackButton(Action onBackButtonClicked) =>
        (this.onBackButtonClicked, isBackButtonFromStepOneActive) = (onBackButtonClicked, true);

    public void StartFlow()
    {
        container.Active = false;
        // Only a guest whose guest mode is no longer available gets past this test to the page; a
        // player who is not a guest, or a guest with time left, goes to sign-up.
        if (!DataStore.Field<IsUserGuest>().value || DataStore.Field<IsGuestModeAvailable>().value)
        {
            EnterSignupSigninFlow();
            return;
        }

        afterGuestModeIsOverText.Text = DataStore.Field<AfterGuestIsOverMessageGeneral>().Text;
        container.FadeIn();
        tobrik.FadeIn();
    }

    public void EnterSignupSigninFlow()
    {
        // Without a stored back action the number step keeps its back button hidden.
        if (isBackButtonFromStepOneActive && onBackButtonClicked is not null)
            mobileSignupAndSigninFlowHandler.ActivateGoBackButton(onBackButtonClicked);
        mobileSignupAndSigninFlowHandler.StartFlow();
    }

    public void StartSignupSigbinFlow()
    {
        // When Enter returns false, nothing has faded this page out, because the flow went to the
        // profile step, so it is hidden here.
        if (!Enter(mobileSignupAndSigninFlowHandler, mobileSignupSigninStepOneContainer))
            container.Active = false;
    }

    public void StartSyncGuestMobileFlow() => Enter(guestSyncMobileFlowHandler, guestStepOneContainer);

    public void ReturnToThisPageFrom(Node from) => FadeOutStepAndFadeInAnotherOne(from, container);

    protected override Node Layout() =>
        new Node { container, mobileSignupAndSigninFlowHandler, guestSyncMobileFlowHandler }.Fill();

    /// <returns>Whether the flow began at its number step, which it does not while a sign-up waits for its profile.</returns>
    private bool Enter(PhoneFlowHandler flow, Node stepOneContainer)
    {
        flow.ActivateGoBackButton(() => ReturnToThisPageFrom(stepOneContainer));
        flow.StartFlow();
        // StartFlow shows the number step unless a profile is due, so its Active state tells
        // whether there is a step to fade to.
        if (stepOneContainer.Active)
            FadeOutStepAndFadeInAnotherOne(container, stepOneContainer);
        return stepOneContainer.Active;
    }
}
