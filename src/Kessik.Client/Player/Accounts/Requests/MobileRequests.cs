/*
 * Carries the mobile-number side of an account in two steps: one request asks for a one-time code,
 * a second sends the code back with the same number. The plain requests drop the body of their
 * answer, while those built on AccountAnswerRequest read it as the player's record and so change
 * stored data. UserAccountManager sends them and tracks the number that awaits its code.
 */
using Kessik.Client.Net;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Player.Accounts.Requests;

/// <summary>Asks for a one-time code for a mobile number. Its answer says only that the code is on its way.</summary>
public abstract class MobileCodeRequest<T>(
    string path, string mobileNumber, string deviceId, string otpMode, bool mustIncludeFakeOTP, string currentMarket,
    int currentBundle)
    : PlainRequest<T>(POST, MobileCodeRequest.WithDeveloperCode(path, mustIncludeFakeOTP), _ => new(), new()
    {
        ["mobile_number"] = mobileNumber,
        ["device_id"] = deviceId,
        ["otp_mode"] = otpMode,
        ["current_market"] = currentMarket,
        ["current_bundle"] = currentBundle,
    })
    where T : IData, new();

/// <summary>
/// Stands apart from the generic class so that the guest request, which has another base, can build
/// its path in the same way.
/// </summary>
internal static class MobileCodeRequest
{
    /// <summary>
    /// Adds the query with its own question mark, so the path passed in must not have one already:
    /// "/a/" becomes "/a/?fake=" and the code, or stays "/a/" when the flag is off.
    /// </summary>
    internal static string WithDeveloperCode(string path, bool mustIncludeFakeOTP) =>
        mustIncludeFakeOTP ? $"{path}?fake={UserAccountBuildOptions.DeveloperCode}" : path;
}

public sealed class SignupMobileRequest(
    string mobileNumber, string deviceId, string otpMode, bool mustIncludeFakeOTP, string currentMarket, int currentBundle)
    : MobileCodeRequest<SignupMobileResponseData>(
        "/api/player/signup/mobile/", mobileNumber, deviceId, otpMode, mustIncludeFakeOTP, currentMarket, currentBundle);

public sealed class SigninMobileRequest(
    string mobileNumber, string deviceId, string otpMode, bool mustIncludeFakeOTP, string currentMarket, int currentBundle)
    : MobileCodeRequest<SigninMobileResponseData>(
        "/api/player/resend/mobile/", mobileNumber, deviceId, otpMode, mustIncludeFakeOTP, currentMarket, currentBundle);

public sealed class SignupOrSigninMobileVerifyOTPRequest(string mobileNumber, string otp, string marketType, int currentBundle)
    : AccountAnswerRequest(POST, "/api/player/signup/mobile/verify/", new()
    {
        ["mobile_number"] = mobileNumber,
        ["otp"] = otp,
        ["current_market"] = marketType,
        ["current_bundle"] = currentBundle,
    });

/// <summary>
/// Unlike the other requests for a code, this one has its answer read as the player's record, so
/// the user model is rebuilt before the code is verified.
/// </summary>
public sealed class SyncGuestMobileNumberRequest(string mobileNumber, string deviceId, string otpMode, bool mustIncludeFakeOtp)
    : AccountAnswerRequest(
        POST, MobileCodeRequest.WithDeveloperCode("/api/player/guest/sync/", mustIncludeFakeOtp),
        new() { ["device_id"] = deviceId, ["mobile_number"] = mobileNumber, ["otp_mode"] = otpMode });

public sealed class VerifyGuestOtpRequest(string phoneNumber, string deviceId, string otp) : AccountAnswerRequest(
    POST, "/api/player/signup/mobile/guest_verify/",
    new() { ["mobile_number"] = phoneNumber, ["device_id"] = deviceId, ["otp"] = otp });

public sealed class SyncMobileRequest(string mobileNumber, string otpMode) : PlainRequest<SyncMobileResponse>(
    POST, "/api/player/sync-mobile-number/", _ => new(), new() { ["mobile_number"] = mobileNumber, ["otp_mode"] = otpMode });

public sealed class SyncMobileVerifyRequest(string mobileNumber, string otpCode) : AccountAnswerRequest(
    POST, "/api/player/sync-mobile-number-verify/", new() { ["mobile_number"] = mobileNumber, ["otp"] = otpCode })
{
    // The answer is still read, and so stored, but the user model in memory is left as it was.
    protected override bool RebuildsModel => false;
}

public sealed class SignupMobileResponseData : IData;

public sealed class SigninMobileResponseData : IData;

public sealed class SyncMobileResponse : IData;
