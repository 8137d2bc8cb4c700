namespace Kessik.Client.Economy.ShopCore.Purchases;

/// <summary>
/// What one purchase attempt came to. Readers tell results apart by class: success first, then any failure, each named
/// failure being a <see cref="PurchaseFailedResult"/> too.
/// </summary>
public interface PurchaseResult;

public sealed class PurchaseSuccessResult : PurchaseResult;

/// <summary>A failure the shop has no name for; the base of those it has.</summary>
public class PurchaseFailedResult(string message = "") : PurchaseResult
{
    public string Message { get; } = message;

    public override string ToString() => Message.Length == 0 ? GetType().Name : $"{GetType().Name}: {Message}";
}

public sealed class InsufficientCoinPurchaseFailureResult() : PurchaseFailedResult("Not enough coins");

public sealed class InsufficientGemPurchaseFailureResult() : PurchaseFailedResult("Not enough gems");

public sealed class OutOfStockPurchaseFailureResult() : PurchaseFailedResult("Out of stock");

public sealed class PackageExpiredPurchaseFailureResult() : PurchaseFailedResult("The package's sale is over");

public sealed class PackageWillComingSoonPurchaseFailureResult() : PurchaseFailedResult("The package is not on sale yet");

public sealed class PlayerUsageLimitPurchaseFailureResult() : PurchaseFailedResult("The player's purchase limit is reached");
