using Kessik.Client.Net;

namespace Kessik.Client.Economy.Payments;

/// <summary>Sends a receipt to the one verify route of a kind of package.</summary>
public abstract class PackagePurchaseVerifierRequester
{
    /// <summary>The answer to a second verify of a receipt: its package was granted by the first.</summary>
    public const string ReceiptUsed = "receipt_used";

    /// <summary>The refusals after which the receipt is void: nothing was granted, and asking again cannot change that.</summary>
    public static readonly IReadOnlySet<string> Voiding = new HashSet<string>(StringComparer.Ordinal)
    {
        "insufficient_coin", "insufficient_gem", "out_of_stock", "player_usage_limit", "coming_soon", "expired", "not_found",
    };

    public abstract string Route { get; }

    public async Task<VerifyAnswer> VerifyAsync(PaymentReceipt receipt)
    {
        var outcome = await TimedExchange.Send(new VerifyPaymentRequest(receipt.VerifyRoute, receipt.Receipt, receipt.VerifyKey)
        {
            handleError = false,
        });
        return outcome switch
        {
            { Succeeded: true } => new(VerifyOutcome.Granted, Wallet: outcome.Answer?.Wallet),
            { Code: ReceiptUsed } => new(VerifyOutcome.Granted, ReceiptUsed),
            { Code: var code } when Voiding.Contains(code) => new(VerifyOutcome.Refused, code, outcome.Detail),
            _ => new(VerifyOutcome.Unreached, "", outcome.Failure),
        };
    }
}
