/*
 * Carries the email side of an account: linking an address with a code, moving to the account that
 * owns one, asking whether an address exists, and reading the reward for registering. Each request
 * fixes its verb, path and body in the base call, so sending it is all that is left to the caller.
 * Where the answer lambda ignores its argument, the body is dropped and success or failure is the
 * whole result. The code check for changing accounts and the two reward requests do read the body.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Presets;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Player.Accounts.Requests;

public sealed class SyncEmailRequest(string emailAddress)
    : PlainRequest<SyncEmailResponse>(POST, "/api/player/sync_email/", _ => new(), new() { ["email"] = emailAddress });

public sealed class SyncEmailResponse : IData;

public sealed class SyncEmailVerifyRequest(string emailAddress, string otpCode) : PlainRequest<SyncEmailVerifyResponse>(
    POST, "/api/player/sync_email/verify/", _ => new(), new() { ["email"] = emailAddress, ["otp"] = otpCode });

public sealed class SyncEmailVerifyResponse : IData;

public sealed class ChangeAccountByEmailRequest(string emailAddress, string deviceId) : PlainRequest<ChangeAccountByEmailResponse>(
    POST, "/api/player/resend/email/", _ => new(), new() { ["email"] = emailAddress, ["device_id"] = deviceId });

public sealed class ChangeAccountByEmailResponse : IData;

public sealed class VerifyEmailOtpChangeAccountRequest(string emailAddress, string otpCode)
    : PlainRequest<VerifyEmailOtpChangeAccountResponse>(
    POST, "/api/player/signup/email/verify/", answer => new(answer), new() { ["email"] = emailAddress, ["otp"] = otpCode });

/// <summary>Reading it has stored the other account's credentials.</summary>
public sealed class VerifyEmailOtpChangeAccountResponse(JsonNode? jsonNode) : IData
{
    public AuthDataResponseDeserializer AuthData { get; } = new(jsonNode);
}

public sealed class EmailExistRequest(string emailAddress) : PlainRequest<EmailExistResponse>(
    GET, $"/api/player/exists/email/?email={Uri.EscapeDataString(emailAddress)}", _ => new());

public sealed class EmailExistResponse : IData;

public sealed class RegisterEmailRewardRequest()
    : PlainRequest<RegisterEmailRewardResponse>(GET, "/api/reward/package/list_with_item/?type=21", answer => new(answer));

public sealed class RegisterMobileRewardRequest()
    : PlainRequest<RegisterEmailRewardResponse>(GET, "/api/reward/package/list_with_item/?type=20", answer => new(answer));

/// <summary>The first item of the first reward package.</summary>
public sealed class RegisterEmailRewardResponse : IData
{
    public RegisterEmailRewardResponse(JsonNode? answer)
    {
        // Leaves Reward null when the answer is not an array, holds no package, or the first
        // package has no items, since the list pattern fails on null as well as on an empty array.
        // Later packages and items are not looked at.
        if (answer is not JsonArray { Count: > 0 } packages || packages[0].GetJsonArray("items") is not [var item, ..])
            return;
        // A null name compares as false and so counts as coins: "Gems" gives Gem, "coin" gives
        // Coin.
        var isGem = item.GetJsonNode("currency").GetString("name")?.Contains("gem", StringComparison.OrdinalIgnoreCase) == true;
        Reward = new(isGem ? RewardType.Gem : RewardType.Coin, item.GetInt("amount"));
    }

    /// <summary>Null when the server offers none.</summary>
    public RewardDto? Reward { get; }
}
