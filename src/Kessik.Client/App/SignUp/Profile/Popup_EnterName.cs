using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.App.Hud;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Accounts.Linking;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.App.SignUp.Profile;

/// <summary>Asks a new player for a name and to accept the rules, and then hands over to the choice of an avatar.</summary>
public sealed class Popup_EnterName : BasePopup
{
    private const string AnalyticsItem = "Sign-up";

    private readonly SignupSignInConfirmRulesController signupSignInConfirmRulesController;
    private readonly ErrorLine stepThreeErrorMessageText = [];

    public Popup_EnterName() => signupSignInConfirmRulesController = new(OnContinueConfirmRulesClick);

    public void OnContinueConfirmRulesClick() => signupSignInConfirmRulesController.ConfirmRules(OnSetUserNameAndConfirmPolicies);

    public void OnSetUserNameAndConfirmPolicies(string profileName, bool rulesCheck)
    {
        if (signupSignInConfirmRulesController.Accepts(profileName, rulesCheck, stepThreeErrorMessageText))
            OnSaveProfileSettingsPressed(profileName);
    }

    protected override Node Layout() => new DialogFrame("به کسیک خوش اومدی", Tone.Primary) { Spacing = Gap.Medium }.Holding(
        signupSignInConfirmRulesController,
        stepThreeErrorMessageText,
        new GameButton(Tone.Primary, "ادامه", OnContinueConfirmRulesClick, ButtonSize.Large));

    private void OnSaveProfileSettingsPressed(string profileName)
    {
        LoadingOverlay.Show();
        ServiceLocator.Find<UserAccountManager>()
            .ChangeAvatarIDAndProfileName(profileName, "", OnSignUpSuccess, OnSignUpFailure);
    }

    /// <summary>The popup stays as it was, for another try.</summary>
    private static void OnSignUpFailure() => AccountErrors.StopWaiting();

    private void OnSignUpSuccess()
    {
        var wallet = ServiceLocator.Find<WalletCurrencyRetrieverService>();
        var coins = wallet.RetrieveCurrencyWithReadAccess("coin")?.GetAmount() ?? 0;
        ServiceLocator.Find<EventManager>().Propagate(
            new ResourceChangedEvent(ResourceFlowType.Source, ResourceCurrencyType.Coin, coins, AnalyticsItem, AnalyticsItem),
            this);
        LoadingOverlay.Hide();
        DataStore.Set<HasChooseName>(true);
        if (Stage.Find<MetaHUDController>() is { } hud)
        {
            // The face is chosen next, in the profile, which comes once its achievements are read: what waits in the home
            // page's queue, such as the news of a referral link, waits for that popup as it waited for this one.
            PopupAndStateManagerInstance.BeginQueueHandoff(this);
            hud.OnProfileClick(() => PopupAndStateManagerInstance.GetPopup<Popup_Profile>()?.OnEditAvatarButtonClick(closeOnConfirm: true));
        }
        Close();
    }
}
