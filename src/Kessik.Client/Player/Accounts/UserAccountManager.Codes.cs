using Features.Core.DataManagement;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Player.Users;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.Tools;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Player.Accounts;

// Tying an account to a mobile number with a one-time code, and the last steps of signing up.
public sealed partial class UserAccountManager
{
    private bool mustIncludeFakeOTP;

    /// <summary>
    /// Not in <see cref="MobileNumber"/> until it is verified: that is the sign-in name, and quitting here would lock the player
    /// out.
    /// </summary>
    private string? numberAwaitingCode;

    public void SetMustIncludeFakeOTP(bool must) => mustIncludeFakeOTP = must;

    /// <summary>Lets the next <see cref="SigninByMobile"/> ask for a code even while the last one's wait is running.</summary>
    public void ForgetCodeRequest() => numberAwaitingCode = null;

    public void SignupByMobile(string mobileNumber, string otpMode, Action? onSignupRequestComplete, Action? onSignupRequestFail)
    {
        numberAwaitingCode = mobileNumber;
        SendSignIn(
            new SignupMobileRequest(
                mobileNumber, metaData.GetDeviceId(), otpMode, mustIncludeFakeOTP, $"{marketType}", metaData.GetBundleVersion()),
            onSignupRequestComplete, _ => onSignupRequestFail?.Invoke());
    }

    /// <summary>
    /// While the wait after a code for the same number is running, that code still serves and none is asked for.
    /// </summary>
    public void SigninByMobile(string mobileNumber, string otpMode, Action? onSigninRequestComplete, Action? onSigninRequestFail)
    {
        if (!CanResendCode(mobileNumber))
        {
            onSigninRequestComplete?.Invoke();
            return;
        }

        numberAwaitingCode = mobileNumber;
        new SigninMobileRequest(
            mobileNumber, metaData.GetDeviceId(), otpMode, mustIncludeFakeOTP, $"{marketType}", metaData.GetBundleVersion())
            .SendRequest(_ => onSigninRequestComplete?.Invoke(), _ => onSigninRequestFail?.Invoke());
        authenticationStatus = AuthenticationStatus.NotLoggedIn;
    }

    public void VerifyNormalAccountOTP(string phoneNumber, string otp, Action? onVerificationComplete, Action? onVerificationFail)
    {
        var request = new SignupOrSigninMobileVerifyOTPRequest(phoneNumber, otp, currentMarket, metaData.GetBundleVersion());
        request.AddSpecificError("otp_expired", _ =>
            OpenMessage()?.Setup(title_VerifyOTPExpired, message_verifyOTPExpired, buttonTitle_verifyOTPExpired));
        request.SendRequest(
            _ =>
            {
                DataStore.Set<IsUserAuthenticatedProperly>(-1);
                (authenticationStatus, numberAwaitingCode) = (AuthenticationStatus.LoggedIn, null);
                onVerificationComplete?.Invoke();
            },
            _ =>
            {
                authenticationStatus = AuthenticationStatus.LoginFailed;
                onVerificationFail?.Invoke();
            });
    }

    public void SyncGuestMobileNumber(
        string deviceId, string mobileNumber, string otpMode, Action? onSignupRequestComplete, Action? onSignupRequestFail) =>
        SendSignIn(
            new SyncGuestMobileNumberRequest(mobileNumber, deviceId, otpMode, mustIncludeFakeOTP),
            onSignupRequestComplete, _ => onSignupRequestFail?.Invoke());

    public void VerifyGuestOtp(string mobileNumber, string otp, Action? onSignupRequestComplete, Action? onSignupRequestFail) =>
        SendSignIn(
            new VerifyGuestOtpRequest(mobileNumber, metaData.GetDeviceId(), otp),
            onSignupRequestComplete,
            _ => onSignupRequestFail?.Invoke());

    public void SendSyncMobileRequest(string mobileNumber, string otpMode, Action? onSuccess, Action<string>? onFailed) =>
        new SyncMobileRequest(mobileNumber, otpMode)
            .SendLinking(onSuccess, onFailed, LinkingSteps.InUse, message_mobileAlreadyInUsed);

    public void SendSyncMobileVerifyRequest(string mobileNumber, string otp, Action? onSuccess, Action<string>? onFailed) =>
        new SyncMobileVerifyRequest(mobileNumber, otp).SendVerification(
            ServiceLocator.Find<UserPhoneNumberCheckerService>().MarkPhoneNumberAsSet + onSuccess, onFailed);

    public void SignUpUserNameProfile(string profileName, Action? onSuccess, Action? onFailure) =>
        new UpdateUserProfileNameRequest(OwnId, profileName).SendRequest(_ => onSuccess?.Invoke(), _ => onFailure?.Invoke());

    /// <summary>Reports once, when the user model has been fetched again: its success lets start-up go on.</summary>
    public void SignUpUserAvatarProfile(string avatarId, Action? onSuccess, Action? onFailure) =>
        new UpdateUserCosmeticDataRequest(OwnId, [new("avatar", avatarId)]).SendRequest(
            _ => ServiceLocator.Find<UserModelDataGetterRequestService>().SendUserDataGetterRequest(onSuccess, onFailure),
            _ => onFailure?.Invoke());

    private bool CanResendCode(string mobileNumber)
    {
        if (mobileNumber == numberAwaitingCode && Utility.GetCurrentUnixTime() <= DataStore.Field<NextCodeResendTime>().value)
            return false;
        DataStore.Set<NextCodeResendTime>(0);
        return true;
    }
}
