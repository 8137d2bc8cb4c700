/*
 * Shows two frames in turn, one for the avatar and one for the name and rules. The layout starts
 * hidden, so a sign-up flow brings it on with EnterFrom. The picker reports to
 * SetCurrentSelectedAvatarId, and the avatarID kept there is sent after the name. Once both are
 * stored, OnSignUpSuccess raises the event on which GameStartupFlowHandler collects the player's
 * data.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Kessik.Client.App.Startup;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.App.SignUp.SignUpSteps;
using static Kessik.Client.Player.Accounts.Linking.AccountErrors;

namespace Kessik.Client.App.SignUp.Profile;

/// <summary>The last step of signing up: an avatar, then a name and the rules. Storing them lets start-up go on.</summary>
public sealed class SigninSignupProfileSettingaStep : Component
{
    private const string FirstAvatar = "2";

    private readonly Node substepOneStepThree = new Node().Fill(), substepTwoStepThree = new Node().Fill();
    private readonly Portrait preview = new(side: Extent.Huge), chosen = new(side: Extent.Huge);
    private readonly ErrorLine avatarErrorMessageText = [], stepThreeErrorMessageText = [];
    private readonly GameButton avatarButton;
    private readonly SignupSignInSelectAvatarController picker;
    private readonly SignupSignInConfirmRulesController signupSignInConfirmRulesController;
    /// <summary>
    /// Empty while no owned avatar is chosen, which stops OnContinueSelectAvatarClick from going
    /// on.
    /// </summary>
    private string avatarID = "";

    public SigninSignupProfileSettingaStep()
    {
        avatarButton = new(Tone.Primary, "ادامه", OnContinueSelectAvatarClick, ButtonSize.Large);
        picker = new(avatarButton, height: 800);
        signupSignInConfirmRulesController = new(OnContinueConfirmRulesClick);
    }

    /// <summary>Slides in, at the choice of an avatar, in place of <paramref name="previousStep"/>.</summary>
    public void EnterFrom(Node previousStep)
    {
        ServiceLocator.Find<EventManager>().Propagate(new SelectAvatarForSignupFunnel(), this);
        (substepOneStepThree.Active, substepTwoStepThree.Active) = (true, false);
        // The substeps are set before the slide, so a step last left at the name comes in at the
        // avatar again.
        FadeOutStepAndFadeInAnotherOne(previousStep, Node);
        picker.Setup(SetCurrentSelectedAvatarId, () => true).SetupNewProfileImage(FirstAvatar, true);
    }

    public void OnContinueSelectAvatarClick()
    {
        if (avatarID == "")
        {
            ErrorLine.ErrorMassagesSetup(LoginSignupErrorMassages.chooseAvatar, avatarErrorMessageText);
            return;
        }

        // Unticks the rules on each pass, so a player who went back for another avatar must accept
        // them again; the typed name stays.
        signupSignInConfirmRulesController.Setup();
        ErrorLine.ErrorMassagesRemove(avatarErrorMessageText);
        FadeOutStepAndFadeInAnotherOne(substepOneStepThree, substepTwoStepThree);
    }

    public void OnStepThreeBackButtonClick()
    {
        ErrorLine.ErrorMassagesRemove(stepThreeErrorMessageText);
        AudioManager.Play(SoundType.CancelButton);
        FadeOutStepAndFadeInAnotherOne(substepTwoStepThree, substepOneStepThree);
    }

    public void OnContinueConfirmRulesClick() => signupSignInConfirmRulesController.ConfirmRules(OnSetUserNameAndConfirmPolicies);

    /// <summary>
    /// The name comes trimmed from ConfirmRules, by the button or by Enter. With the rules ticked,
    /// " A " arrives as "A", one letter where two are the least, so Accepts shows the fault and
    /// nothing is sent. An unticked box is reported before any fault in the name.
    /// </summary>
    public void OnSetUserNameAndConfirmPolicies(string profileName, bool rulesCheck)
    {
        if (signupSignInConfirmRulesController.Accepts(profileName, rulesCheck, stepThreeErrorMessageText))
            OnSaveProfileSettingsPressed(profileName, avatarID);
    }

    public void OnSignUpSuccess()
    {
        LoadingOverlay.Hide();
        // Both values are stored before the event goes out, because its listener carries start-up
        // on from there.
        DataStore.Set<IsUserOTPVerifiedButHaventEnteredInfoYet>(-1);
        DataStore.Set<IsUserAuthenticatedProperly>(1);
        ServiceLocator.Find<EventManager>().Propagate(new AuthenticatedSuccessfully_GameStartupEvent(), this);
    }

    protected override Node Layout()
    {
        // BackButton returns a hidden button, so it is switched on here; it is silent because its
        // handler plays the cancel sound itself.
        var stepThreeBackButton = BackButton(OnStepThreeBackButtonClick);
        (stepThreeBackButton.Active, stepThreeBackButton.IsSilent) = (true, true);
        return new Node
        {
            substepOneStepThree.Holding(new DialogFrame("آواتارت رو انتخاب کن") { Spacing = Gap.Medium }
                .Holding(preview, picker, avatarErrorMessageText, avatarButton)),
            substepTwoStepThree.Holding(new DialogFrame("چی صدات کنیم؟") { Spacing = Gap.Medium }.Holding(
                chosen,
                signupSignInConfirmRulesController,
                stepThreeErrorMessageText,
                new Row(Gap.Medium) { new GameButton(Tone.Primary, "شروع", OnContinueConfirmRulesClick), stepThreeBackButton })),
        }.Fill().Hidden();
    }

    private void SetCurrentSelectedAvatarId(string avatarId, bool isOwned)
    {
        // An avatar that is not owned is still previewed, dimmed, but it empties avatarID, even if
        // an owned one was chosen before.
        avatarID = isOwned ? avatarId : "";
        // The name frame's portrait is set here too; it needs no dimming, as an avatar that is not
        // owned cannot get that far.
        preview.Picture = chosen.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatarId)?.Sprite;
        (preview.Ring, chosen.Ring, preview.IsDimmed) = (Tone.Primary, Tone.Primary, !isOwned);
        preview.PopIn();
    }

    private void OnSaveProfileSettingsPressed(string profileName, string avatarId)
    {
        LoadingOverlay.Show();
        var accounts = ServiceLocator.Find<UserAccountManager>();
        // The avatar is sent from the name's success callback, so a refused name leaves it unsent.
        // If the avatar then fails, the next try sends the name again as well.
        accounts.SignUpUserNameProfile(
            profileName, () => accounts.SignUpUserAvatarProfile(avatarId, OnSignUpSuccess, OnSignUpFailure), OnSignUpFailure);
    }

    /// <summary>The step stays as it was, for another try.</summary>
    private static void OnSignUpFailure() => StopWaiting();
}
