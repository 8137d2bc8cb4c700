using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Payments;

/// <summary>How a purchase through the payment system ended.</summary>
public interface PurchaseResult;

/// <summary>A purchase that the server made, with what its answer says of the wallet.</summary>
public sealed class PurchaseSuccessResult : PurchaseResult
{
    /// <summary>The wallet as the purchase left it, which the server's answer carried; none where it carried none.</summary>
    public WalletDataGetterResponse? Wallet { get; init; }

    /// <summary>
    /// Whether the handler has put what the answer said of the wallet in place itself, as an advert's claim does with its
    /// totals; the wallet is then as the purchase left it though <see cref="Wallet"/> is none.
    /// </summary>
    public bool IsWalletInPlace { get; init; }
}

public sealed class InsufficientGemPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class InsufficientCoinPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class OutOfStockPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class PlayerUsageLimitPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class PackageWillComingSoonPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class PackageExpiredPurchaseFailureResult(string message) : PurchaseFailedResult(message);
