using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Payments;

/// <summary>How the server answered a receipt.</summary>
public enum VerifyOutcome
{
    /// <summary>The package is granted, now or by an earlier verify of the same receipt.</summary>
    Granted,

    /// <summary>The server refused the receipt for good: nothing is granted, and the receipt is void.</summary>
    Refused,

    /// <summary>The server could not be asked, or failed in itself; the receipt stays to be verified later.</summary>
    Unreached,
}

/// <param name="Wallet">The wallet as the verify left it, where its answer carried one: a receipt granted before carries none.</param>
public readonly record struct VerifyAnswer(VerifyOutcome Outcome, string Code = "", string Detail = "", WalletDataGetterResponse? Wallet = null);

/// <summary>The verifier of the coin and gem packages and of the daily ones.</summary>
public sealed class DefaultPackagePurchaseVerifierRequesterImplementation : PackagePurchaseVerifierRequester
{
    public override string Route => "/api/player/verify/payment/";
}

/// <summary>The verifier of the limited offers.</summary>
public sealed class LimitedPackagePurchaseVerifierRequesterImplementation : PackagePurchaseVerifierRequester
{
    public override string Route => "/api/player/verify/advanced-offer-payment/";
}

/// <summary>The verifier of the starter pack.</summary>
public sealed class StarterOfferPackagePurchaseVerifierRequesterImplementation : PackagePurchaseVerifierRequester
{
    public override string Route => "/api/player/verify/starter-pack-payment/";
}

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

/// <summary>Picks the verify route by the package's type.</summary>
public sealed class DefaultPackagePurchaseVerifier(IReadOnlyDictionary<Type, PackagePurchaseVerifierRequester> bindings)
{
    /// <summary>The bindings of the package types that the server sells for money.</summary>
    public static DefaultPackagePurchaseVerifier Standard()
    {
        var (plain, limited) = (new DefaultPackagePurchaseVerifierRequesterImplementation(), new LimitedPackagePurchaseVerifierRequesterImplementation());
        var starter = new StarterOfferPackagePurchaseVerifierRequesterImplementation();
        return new(new Dictionary<Type, PackagePurchaseVerifierRequester>
        {
            [typeof(CurrencyPackageType)] = plain,
            [typeof(DailyPackageType)] = plain,
            [typeof(LimitedOfferPackageType)] = limited,
            [typeof(StarterOfferPackageType)] = starter,
        });
    }

    public PackagePurchaseVerifierRequester? RequesterFor(ShopPackageModel shopPackage) =>
        shopPackage.GetAttribute<PackageTypeAttribute>() is { } type ? bindings.GetValueOrDefault(type.GetType()) : null;

    /// <summary>A kept receipt names its route; only a route of these bindings is asked.</summary>
    public PackagePurchaseVerifierRequester? RequesterFor(PaymentReceipt receipt) =>
        bindings.Values.FirstOrDefault(requester => requester.Route == receipt.VerifyRoute);
}
