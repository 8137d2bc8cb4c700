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

/// <summary>A purchase that did not happen; the subclasses name the server's reason where it gave a known one.</summary>
public class PurchaseFailedResult(string message) : PurchaseResult
{
    public string Message { get; } = message ?? "";

    /// <summary>The server's error code, where it gave one.</summary>
    public string Code { get; init; } = "";

    /// <summary>The failure that the server's error code stands for; an unknown or missing code gives a plain failure.</summary>
    public static PurchaseFailedResult ForCode(string? code, string message) => code switch
    {
        "insufficient_gem" => new InsufficientGemPurchaseFailureResult(message),
        "insufficient_coin" => new InsufficientCoinPurchaseFailureResult(message),
        "out_of_stock" => new OutOfStockPurchaseFailureResult(message),
        "player_usage_limit" => new PlayerUsageLimitPurchaseFailureResult(message),
        "coming_soon" => new PackageWillComingSoonPurchaseFailureResult(message),
        "expired" => new PackageExpiredPurchaseFailureResult(message),
        _ => new PurchaseFailedResult(message) { Code = code ?? "" },
    };

    public override string ToString() => $"{GetType().Name}({Message})";
}

public sealed class InsufficientGemPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class InsufficientCoinPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class OutOfStockPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class PlayerUsageLimitPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class PackageWillComingSoonPurchaseFailureResult(string message) : PurchaseFailedResult(message);

public sealed class PackageExpiredPurchaseFailureResult(string message) : PurchaseFailedResult(message);
