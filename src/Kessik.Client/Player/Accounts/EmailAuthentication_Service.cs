/*
 * Carries the requests that link an e-mail address to an account or switch the device to another
 * one, passing each outcome to the caller's callbacks. Linking asks for a code, verifies it, then
 * announces the registration before the caller hears of success. Switching begins the same way,
 * but a verified code also drops the old account's connection and starter pack, runs the caller's
 * callback, and only then replaces the stored data and asks for the intro scene. The two rewards
 * start from built-in values that a server answer may replace.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Player.Accounts;

public enum RewardType
{
    Coin,
    Gem,
}

public sealed record RewardDto(RewardType RewardType, int RewardCount);

/// <summary>
/// Links an e-mail address to the account, switches to another account by its address, and knows the rewards for linking.
/// </summary>
public sealed class EmailAuthentication_Service : Service
{
    public const string LoadingAccountText = "بارگزاری حساب کاربری";

    /// <summary>
    /// SwitchAccount runs both its wipe and its reread over this list, so a category added here
    /// takes part in both.
    /// </summary>
    private static readonly DataFieldCategory[] AccountCategories =
        [DataFieldCategory.CoreAuth, DataFieldCategory.Profile, DataFieldCategory.Flags, DataFieldCategory.Match];

    /// <summary>
    /// This value and the one below stand until SendGettingRewardRequest brings an answer that
    /// holds a reward.
    /// </summary>
    public RewardDto EmailRewardDto { get; private set; } = new(RewardType.Coin, 500);
    public RewardDto MobileRewardDto { get; private set; } = new(RewardType.Gem, 300);
    public LoginMessageTotalDto? LoginMessageTotalDto { get; set; }

    /// <summary>
    /// Null as long as LoginMessageTotalDto has not been set, so callers must cope without a
    /// message.
    /// </summary>
    public LoginFlowMessage? GetMessageDtoForSync() => LoginMessageTotalDto?.syncFlowMessage;

    public LoginFlowMessage? GetMessageDtoForChange() => LoginMessageTotalDto?.changeFlowMessage;

    public void SendSyncEmailRequest(string emailAddress, Action? onSuccess, Action<string>? onFailed) =>
        new SyncEmailRequest(emailAddress).SendLinking(onSuccess, onFailed, LinkingSteps.InUse, message_emailAlreadyInUsed);

    /// <summary>
    /// The two delegates are joined in order: the announcement goes out first, and a null onSuccess
    /// leaves the announcement alone.
    /// </summary>
    public void SendVerifyOtpRequest(string emailAddress, string otpCode, Action? onSuccess, Action<string>? onFailed) =>
        new SyncEmailVerifyRequest(emailAddress, otpCode).SendVerification(AnnounceRegistration + onSuccess, onFailed);

    /// <summary>
    /// The device's identifier goes with the address. The failure's details are dropped, so the
    /// caller must supply its own error text.
    /// </summary>
    public void SendChangeEmailRequest(string emailAddress, Action? onSuccess, Action? onFailed) =>
        new ChangeAccountByEmailRequest(emailAddress, DataStore.Field<DeviceID>().Text)
            .SendRequest(_ => onSuccess?.Invoke(), _ => onFailed?.Invoke());

    /// <summary>After <paramref name="onSuccess"/>, the client starts again as the other account.</summary>
    public void SendVerifyOtpChangeEmailRequest(
        string emailAddress, string otpCode, Action? onSuccess, Action<string>? onFailed) =>
        new VerifyEmailOtpChangeAccountRequest(emailAddress, otpCode).SendVerification(
            () =>
            {
                // The order matters: the old session is let go first, and the caller's callback
                // still runs before the stored data is wiped and the scene change is requested.
                AccountSwitchSessionTeardown.DisconnectGameServer();
                AccountSwitchSessionTeardown.ForgetStarterPack();
                onSuccess?.Invoke();
                SwitchAccount();
            },
            onFailed);

    /// <summary>A reward that cannot be fetched stays as it was.</summary>
    public void SendGettingRewardRequest()
    {
        // The two requests are independent, so one reward can change while the other stays. With
        // no failure handler, callers are not told when either fails.
        new RegisterEmailRewardRequest().SendRequest(answer => EmailRewardDto = answer.Reward ?? EmailRewardDto, null);
        new RegisterMobileRewardRequest().SendRequest(answer => MobileRewardDto = answer.Reward ?? MobileRewardDto, null);
    }

    /// <summary>
    /// The answer's content is not read: a successful request is the yes, and onFailed receives no
    /// reason.
    /// </summary>
    public void DoesThisEmailExist(string emailAddress, Action? onSuccess, Action? onFailed) =>
        new EmailExistRequest(emailAddress).SendRequest(_ => onSuccess?.Invoke(), _ => onFailed?.Invoke());

    private static void SwitchAccount()
    {
        LoadingOverlay.Hide();
        LoadingOverlay.Show(LoadingAccountText);

        // Text fields keep what they hold through this, and so the new account's credentials survive it.
        var data = ServiceLocator.Find<DataManager>();
        // Two full passes: the last category is wiped before the first is read back.
        Array.ForEach(AccountCategories, data.WipePersistentDataOfCategory);
        Array.ForEach(AccountCategories, data.ReadFieldsDataOfCategory);
        // Set after the wipe and the reread, so that neither can undo it, and before the scene
        // change is requested.
        DataStore.Set<IsUserAuthenticatedProperly>(1);
        ApplicationManagerSceneController.Current.RequestToChangeSceneToIntro();
        LoadingOverlay.Hide();
    }

    private void AnnounceRegistration() => ServiceLocator.Find<EventManager>().Propagate(new OnUserRegisteredEmail(), this);
}

public sealed class RegisterEmail_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        // One instance is registered, so the rewards and login messages it holds are shared by
        // whoever looks the service up.
        RegisterService(new EmailAuthentication_Service());
        Log.Info("[RegisterEmail_ServiceInstaller] RegisterEmail_Service Installed");
    }
}
