/*
 * Gets the player into an account and keeps the session going: guest, user name and mobile
 * sign-in, token renewal, market and push-token registration, and checks for an existing account.
 * The sign-ins derive from AccountAnswerRequest, so a successful answer has stored the record
 * before any callback runs. Requests that prove themselves by a password or refresh token are sent
 * without the access token where sendsToken is false.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Player.Accounts.Requests;

/// <summary>
/// The bundle travels as text here, while the other requests send it as a number.
/// </summary>
public sealed class SignupGuestRequest(string deviceId, string currentMarket, int currentBundle) : AccountAnswerRequest(
    POST, "/api/player/signup/guest/",
    new() { ["device_id"] = deviceId, ["current_market"] = currentMarket, ["current_bundle"] = $"{currentBundle}" });

/// <summary>
/// Takes the market as a number, unlike the guest sign-up, which takes its name.
/// </summary>
public sealed class SigninGuestWithPasswordTokenRequest(
    string deviceId, int currentMarket, int currentBundle, string passwordToken)
    : AccountAnswerRequest(POST, "/api/player/signin/guest/", new()
    {
        ["device_id"] = deviceId,
        ["password"] = passwordToken,
        ["current_market"] = currentMarket,
        ["current_bundle"] = currentBundle,
    });

public sealed class SignInWithUserNamePasswordRequest(string userName, string password) : AccountAnswerRequest(
    POST, "/api/player/signin/username/", new() { ["username"] = userName, ["password"] = password }, sendsToken: false)
{
    // The record is stored on success, but the user model is not rebuilt from it, so the caller
    // must not expect a fresh model in its callback.
    protected override bool RebuildsModel => false;
}

public sealed class SigninWithMobilePasswordTokenRequest : AccountAnswerRequest
{
    public SigninWithMobilePasswordTokenRequest(
        string mobileNumber, string password, string version, string deviceId, string zone, int marketBundleId)
        : base(POST, "/api/player/signin/mobile/", new()
        {
            ["mobile_number"] = mobileNumber,
            ["password"] = password,
            ["device_id"] = deviceId,
            ["bundle_id"] = marketBundleId,
        }, sendsToken: false)
    {
        // An empty version or zone means unknown, and its header is then left out instead of being
        // sent blank.
        if (version != "")
            AppendHeader("version", version);
        if (zone != "")
            AppendHeader("zone", zone);
    }

    protected override bool IsCached => false;
}

public sealed class RefreshTokenRequest(string refreshToken, string deviceId) : PlainRequest<RefreshTokenResponseData>(
    POST, "/api/player/token/refresh/", answer => new(answer),
    new() { ["refresh"] = refreshToken, ["device_id"] = deviceId }, sendsToken: false)
{
    // A renewal answered from a cache would hand back an older token, perhaps the very one that
    // has just expired.
    protected override bool IsCached => false;
}

/// <summary>
/// The renewed access token. An answer without one, which can only have been damaged on its way, cannot be read: stored, a
/// blank token would send every later request without one, and the server would refuse them all.
/// </summary>
public sealed class RefreshTokenResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// The pattern asks for a non-empty string, so a missing access, a number or "" all throw from
    /// the constructor, and no instance ever holds a blank token.
    /// </summary>
    private readonly string accessToken =
        answer is JsonObject record && record["access"] is JsonBasic { Value: string { Length: > 0 } token }
            ? token
            : throw new FormatException("The renewal holds no access token.");

    public string GetAccessToken() => accessToken;
}

public sealed class SetMarketRequest(string currentMarket, int currentBundle)
    : PlainRequest(POST, "/api/player/set_market/", new() { ["market"] = currentMarket, ["bundle"] = currentBundle });

public sealed class RefreshFCMTokenRequest(string profileName, string deviceId, string token) : PlainRequest<RefreshFCMTokenResponseData>(
    POST, "/api/fcm/", _ => new(),
    new()
    {
        ["name"] = profileName,
        ["registration_id"] = token,
        ["device_id"] = deviceId,
        ["active"] = true,
        ["type"] = nameof(DeviceType.android),
    })
{
    /// <summary>The kinds of device the server keeps push tokens for. This client is always the second.</summary>
    public enum DeviceType
    {
        /// <summary>
        /// These names are what the server receives, through nameof, so renaming a member changes
        /// the request.
        /// </summary>
        ios,
        android,
        web,
    }
}

public sealed class RefreshFCMTokenResponseData : IData;

/// <summary>
/// The number is escaped because a bare plus sign in a query can be read as a space: "+1" is sent
/// as "%2B1".
/// </summary>
public sealed class DoesAccountExistWithMobileRequest(string phoneNumber) : PlainRequest<DoesAccountExistResponseData>(
    GET, $"/api/player/exists/mobile/?mobile_number={Uri.EscapeDataString(phoneNumber)}", answer => new(answer));

public sealed class DoesAccountExistWithDeviceIdRequest(string deviceId) : PlainRequest<DoesAccountExistResponseData>(
    GET, $"/api/player/exists/device_id/?device_id={Uri.EscapeDataString(deviceId)}", answer => new(answer));

/// <summary>
/// Shared by both existence checks, which lets UserAccountManager send either through one helper.
/// </summary>
public sealed class DoesAccountExistResponseData(JsonNode? answer) : IData
{
    private readonly bool exists = answer.GetBoolean("detail");

    public bool DoesItExist() => exists;
}
