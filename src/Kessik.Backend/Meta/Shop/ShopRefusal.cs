/*
 * Builds the errors that the shop answers with, each a pair of HTTP status and stable code with a
 * readable detail. The methods only return the exception, so the caller has to throw it. A short
 * wallet is 402, a state of the sale or a used-up limit is 409 through Conflict, and a request
 * that does not suit the package is 400.
 */
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Shop;

/// <summary>The shop's refusals, by the codes that the client's payment layer tells apart.</summary>
public static class ShopRefusal
{
    public static ApiException InsufficientCoin() =>
        new(StatusCodes.Status402PaymentRequired, "insufficient_coin", "The wallet holds too few coins.");

    public static ApiException InsufficientGem() =>
        new(StatusCodes.Status402PaymentRequired, "insufficient_gem", "The wallet holds too few gems.");

    public static ApiException OutOfStock() => Conflict("out_of_stock", "Nothing is left of this turn's stock.");

    public static ApiException UsageLimit() => Conflict("player_usage_limit", "The player has bought as many as they may.");

    public static ApiException ComingSoon() => Conflict("coming_soon", "This package is not on sale yet.");

    public static ApiException Expired() => Conflict("expired", "This package is no longer on sale.");

    public static ApiException CashOnly() => new(StatusCodes.Status400BadRequest, "cash_only", "This package is paid for in cash.");

    public static ApiException NotForCash() =>
        new(StatusCodes.Status400BadRequest, "not_for_cash", "This package is paid for in coins or gems.");

    public static ApiException NotGiftable() =>
        new(StatusCodes.Status400BadRequest, "not_giftable", "This package cannot be bought as a gift.");

    public static ApiException InvalidMarket() =>
        new(StatusCodes.Status400BadRequest, "invalid_market", "A market is 1 to 40 letters, digits, '-', '_' or '.'.");

    /// <summary>
    /// The 428 is for an attempt without an acceptable key, while KeyReused's 422 is for a key
    /// already tied to another request. The header's name comes from ShopRules, so the message
    /// follows it.
    /// </summary>
    public static ApiException KeyRequired() => new(StatusCodes.Status428PreconditionRequired, "idempotency_key_required",
        $"Each attempt needs its own key of 8 to 64 letters, digits, '-' or '_' in \"{ShopRules.AttemptHeader}\".");

    public static ApiException KeyReused() => new(StatusCodes.Status422UnprocessableEntity, "idempotency_key_reused",
        "This key belongs to another request.");

    /// <summary>
    /// Fixes only the status; being public, it also lets other code raise a 409 with its own code.
    /// </summary>
    public static ApiException Conflict(string code, string detail) => new(StatusCodes.Status409Conflict, code, detail);
}
