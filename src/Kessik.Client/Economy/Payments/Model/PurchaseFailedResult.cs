namespace Kessik.Client.Economy.Payments;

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
