using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Player.Accounts;

public enum AuthenticationStatus
{
    LoggedIn,
    NotLoggedIn,
    LoginFailed,
    Disconnected,
    None,
}

/// <summary>
/// The account service. This file signs the player in and keeps the tokens fresh; profiles and one-time codes are beside it.
/// Credentials never pass through here by hand: reading an answer with the player's record stores them.
/// </summary>
public sealed partial class UserAccountManager : Service, EventListener
{
    private const string ThrottledCode = "Request was throttled. Expected available in 7768 seconds";
    private const string DeadRefreshToken = "Token is invalid or expired";
    private const float ResendDelay = 0.5f;
    private const int MostResends = 2;
    private const int AuthenticateAgainAttempts = 3;

    private readonly ApplicationMetaDataContainer metaData = ServiceLocator.Find<ApplicationMetaDataContainer>();
    private readonly MarketType marketType;
    private readonly string applicationVersionAsIntegerUsedForAuthentication;
    private AuthenticationStatus authenticationStatus = AuthenticationStatus.None;
    private int retryCounter;

    /// <summary>What waits for the sign-in that a dead refresh token has started; null while there is none.</summary>
    private Action? afterSigningInAgain;

    public UserAccountManager()
    {
        marketType = metaData.GetMarketType();
        ServiceLocator.Find<EventManager>().Register(this);
        ServiceLocator.Find<ConfigurationManager>().FindConfigurer<UserAccountManager>()?.Configure(this);
        applicationVersionAsIntegerUsedForAuthentication = metaData.GetApplicationVersion();
    }

    private string currentMarket => marketType.ServerName();

    public AuthenticationStatus GetAuthenticationStatus() => authenticationStatus;

    public bool IsUserLoggedIn() => authenticationStatus == AuthenticationStatus.LoggedIn;

    public bool IsUserLoggingInForTheFirstTimeEver() => true;

    /// <summary>The server keeps no session to end; the rest of logging out is the menu's.</summary>
    public void SignoutOfTheGame() { }

    /// <summary>Makes the wallet hold these totals of coins and gems, as the server answered them.</summary>
    public void DecodeAndSaveWalletResponseData(int coinCount, int gemCount)
    {
        SetTotal("coin", coinCount);
        SetTotal("gem", gemCount);

        static void SetTotal(string currency, int total)
        {
            var held = ServiceLocator.FindOrNull<WalletCurrencyRetrieverService>()?.RetrieveCurrencyWithReadAccess(currency)?.GetAmount();
            // A negative deposit lowers the balance, which a withdrawal's check of the balance might refuse.
            if (held is { } amount && amount != total)
                ServiceLocator.FindOrNull<WalletDepositorService>()?.Deposit(currency, total - amount);
        }
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is AccessTokenExpiredEvent && sender is ResendableRequest request)
            SendRefreshRequest(request);
        else if (evt is RefreshTokenExpiredEvent)
            SignInAgain(null);
    }

    /// <summary>
    /// Signs in with the stored password token, or else as the device's guest. A failure asks the player to retry or quit.
    /// </summary>
    public void AuthenticateUser(Action? onSuccess = null)
    {
        var password = DataStore.Field<PasswordToken>().Text;
        if (password == "")
        {
            SignupGuest(metaData.GetDeviceId(), onSuccess, OnFailure);
            return;
        }

        var userName = DataStore.Field<IsUserAuthenticatedProperly>().value != 1 ? DataStore.Field<UserName>().Text
            : DataStore.Field<MobileNumber>().Text is not "" and var mobile ? mobile
            : metaData.GetDeviceId();
        SignInWithUserNamePassword(userName, password, onSuccess, OnFailure);

        void OnFailure(string _) => OpenMessage()?.Setup(
            title_AuthenticationFailed, message_AuthenticationFailed, confirmButtonTitle_AuthenticationFailed,
            CancelButtonTitle_AuthenticationFailed, () => AuthenticateUser(onSuccess), Device.Quit,
            mustDisableBackgroundButton: true)
            .DisableBackButton();
    }

    /// <summary>Enters the guest account of that device, which the server makes if there is none.</summary>
    public void SignupGuest(string deviceId, Action? onSignupRequestComplete, Action<string>? onSignupRequestFail) =>
        SendSignIn(
            new SignupGuestRequest(deviceId, currentMarket, metaData.GetBundleVersion()),
            onSignupRequestComplete, onSignupRequestFail);

    public void SignInWithUserNamePassword(
        string userName, string password, Action? onSignupRequestComplete, Action<string>? onSignupRequestFail) =>
        SendSignIn(new SignInWithUserNamePasswordRequest(userName, password), onSignupRequestComplete, onSignupRequestFail);

    /// <summary>
    /// Gets a new access token and sends <paramref name="sender"/> again. Whatever goes wrong, its caller gets one answer.
    /// </summary>
    public void SendRefreshRequest(ResendableRequest sender)
    {
        if (sender.ResendCount >= MostResends)
        {
            sender.Fail("");
            return;
        }

        new RefreshTokenRequest(DataStore.Field<RefreshToken>().Text, metaData.GetDeviceId()).SendRequest(
            answer =>
            {
                DataStore.Set<AccessToken>(answer.GetAccessToken());
                Stage.Persistent.After(ResendDelay, sender.Resend);
            },
            failure =>
            {
                if (ErrorBody.Read(failure).Detail == DeadRefreshToken)
                    SignInAgain(sender.Resend);
                else
                    sender.Fail(failure);
            });
    }

    /// <summary>
    /// Signs in with the password token; after three failures all stored data is wiped and the sign-up scene opens.
    /// </summary>
    public void AuthenticateAgain(Action? onSuccess)
    {
        var (password, deviceId, bundle) =
            (DataStore.Field<PasswordToken>().Text, metaData.GetDeviceId(), metaData.GetBundleVersion());
        AccountAnswerRequest request = DataStore.Field<IsGuestModeAvailable>().value
            ? new SigninGuestWithPasswordTokenRequest(deviceId, 1, bundle, password) { handleError = false }
            : new SigninWithMobilePasswordTokenRequest(
                DataStore.Field<MobileNumber>().Text, password, applicationVersionAsIntegerUsedForAuthentication, deviceId,
                DataStore.Field<ServerTimeZone>().Text, bundle);
        request.SendRequest(
            _ =>
            {
                (authenticationStatus, retryCounter) = (AuthenticationStatus.LoggedIn, 0);
                onSuccess?.Invoke();
            },
            _ =>
            {
                (authenticationStatus, retryCounter) =
                    (AuthenticationStatus.LoginFailed, (retryCounter + 1) % AuthenticateAgainAttempts);
                if (retryCounter > 0)
                    AuthenticateAgain(onSuccess);
                else
                    WipeDataAndGoToTheSignupSigninFlowAgain();
            });
    }

    private static Popup_Message? OpenMessage() => PrimitiveGameManager.PopupAndStateManagerInstance?.OpenPopup<Popup_Message>();

    private static void ExplainThrottling<T>(
        GeneralPurposeMainServerRequest<T> request) where T : IData => request.AddSpecificError(
        ThrottledCode, _ => OpenMessage()?.Setup(title_SignupError, message_SignupError, title_SignupErrorConfirmButtontitle));

    private static void WipeDataAndGoToTheSignupSigninFlowAgain() =>
        ServiceLocator.Find<ApplicationPort>().WipeAllDataAndRestartTheGame();

    private void SendSignIn<T>(
        GeneralPurposeMainServerRequest<T> request, Action? onSuccess, Action<string>? onFailure) where T : IData
    {
        ExplainThrottling(request);
        request.SendRequest(_ => onSuccess?.Invoke(), onFailure);
        authenticationStatus = AuthenticationStatus.NotLoggedIn;
    }

    /// <summary>Several requests can meet the same dead token; they share one sign-in, and so at most one popup.</summary>
    private void SignInAgain(Action? then)
    {
        var isUnderWay = afterSigningInAgain is not null;
        afterSigningInAgain += () => Log.Guard(then);
        if (isUnderWay)
            return;
        AuthenticateUser(() =>
        {
            (var waiting, afterSigningInAgain) = (afterSigningInAgain, null);
            waiting?.Invoke();
        });
    }
}

public sealed class UserAccountManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new UserAccountManager());
        LogInstalled(nameof(UserAccountManager));
    }
}
