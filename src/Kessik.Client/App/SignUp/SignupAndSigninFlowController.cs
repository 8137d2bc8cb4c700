/*
 * Start decides between two openings: with guest mode off the mobile flow begins at once and the
 * first page stays hidden, otherwise the page and its picture fade in. From the page, each button
 * leads to a flow handler or a popup. The mobile and guest flows share one profileStep, and the
 * handlers are given the picture or the page to work with.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.SignUp.Phone;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Kessik.Client.App.SignUp.SignUpSteps;

namespace Kessik.Client.App.SignUp;

/// <summary>The sign-up scene and its first page, which offers a guest account or one with a mobile number.</summary>
public sealed class SignupAndSigninFlowController : PrimitiveGameManager
{
    /// <summary>What the picture leaves free for the steps.</summary>
    private const float StepRoom = 880;

    private readonly Node tobrik = new() { new ArchScene().Fill(new(Gap.Huge, 160, StepRoom, 160)) };
    private readonly SigninSignupProfileSettingaStep profileStep = new();
    private readonly GameButton mobileButton, emailButton;
    private readonly Node container;
    private readonly MobileSignupAndSigninFlowHandler mobileFlow;
    private readonly AccountLinkingFlowHandler accountLinkingFlowHandler;
    private readonly GuestSignupAndSigninFlowHandler guestSignUpSignInFlow;

    public SignupAndSigninFlowController()
    {
        mobileButton = new(Tone.Primary, "ورود با موبایل", StartMobileFlow, ButtonSize.Large) { Icon = Glyph.Phone };
        emailButton = new(Tone.Secondary, "ورود با ایمیل", OpenEmailSignIn, ButtonSize.Large) { Icon = Glyph.Mail };
        container = Holding(new DialogFrame("به کسیک خوش اومدی", Tone.Primary) { Spacing = Gap.Medium }.Holding(
            new Paragraph("یک صندلی سر میز برات نگه داشتیم.\nچطور وارد می‌شی؟"),
            mobileButton,
            emailButton,
            new GameButton(Tone.Quiet, "ورود مهمان", StartGuestFlow, ButtonSize.Large) { Icon = Glyph.User }));
        // The order matters: the linking handler takes mobileFlow, and the guest flow takes the
        // container built above.
        mobileFlow = new(tobrik, profileStep);
        accountLinkingFlowHandler = new(tobrik, mobileFlow, new(tobrik));
        guestSignUpSignInFlow = new(container, profileStep);
    }

    private Node mobileSignInStepOne => mobileFlow.stepOne;

    /// <summary>
    /// The guest flow starts on the popup's confirmation, not on the button's click. The picture
    /// and the page stay up until the flow runs the callback it is given.
    /// </summary>
    public void StartGuestFlow() => PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
        "ورود موقت", DataStore.Field<CreateGuestAccountMessage>().Text, "تایید", "",
        () => guestSignUpSignInFlow.StartFlow(() => tobrik.Active = container.Active = false));

    public void StartMobileFlow()
    {
        // The way back is given on this route alone; when Start skips the page, there is none to
        // return to.
        accountLinkingFlowHandler.ActivateGoBackButton(ReturnToThisPage);
        // Must run before the check below, which reads from the mobile step's Active where the
        // flow has begun.
        accountLinkingFlowHandler.StartFlow();

        // A sign-up that was left at its profile step has resumed there.
        if (mobileSignInStepOne.Active)
            FadeOutStepAndFadeInAnotherOne(container, mobileSignInStepOne);
        else
            container.Active = false;
    }

    /// <summary>
    /// Works after the slide in StartMobileFlow because that slide puts the container back in its
    /// place once it is hidden.
    /// </summary>
    public void ReturnToThisPage() => FadeOutStepAndFadeInAnotherOne(mobileSignInStepOne, container);

    protected override Node Layout() => new Node
    {
        new Backdrop(),
        new Lantern(-420),
        new Lantern(420),
        tobrik.Fill().Hidden(),
        container,
        accountLinkingFlowHandler,
        profileStep,
    }.Fill();

    protected override void Start()
    {
        if (!DataStore.Field<IsGuestModeAvailable>().value)
        {
            accountLinkingFlowHandler.StartFlow();
            return;
        }

        // With no authentication method and email turned off, the guest button is the one way in
        // that is left.
        mobileButton.Active = !ServiceLocator.Find<AuthenticationMethodRepositoryService>().HasNoAuthMethod();
        emailButton.Active = DataStore.Field<IsEmailActiveForNewLogin>().value;
        container.FadeIn();
        tobrik.FadeIn();
    }

    private static void OpenEmailSignIn() => PopupAndStateManagerInstance.OpenPopup<Popup_ChangeAccountByEmail>();
}
