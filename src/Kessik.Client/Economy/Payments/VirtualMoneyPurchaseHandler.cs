/*
 * Turns a package's attributes into a request factory, sends what it builds under a time limit,
 * and maps the outcome to a purchase result. A package without an id or a known route fails before
 * anything is sent. CreateRequest picks the route, handing over to CreateGiftRequest when a
 * receiver is set, and PurchaseAsync fills in the id and key that the routes share.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Economy.Payments;

/// <summary>
/// Buys a package priced in coins or gems, or a free one, through the meta server, which charges the wallet and grants
/// the package in one step, and answers with the wallet as it left it. The route follows the package's type.
/// </summary>
public sealed class VirtualMoneyPurchaseHandler : CostPurchaseHandler
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromMilliseconds(6000);

    public async Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage)
    {
        if (!shopPackage.TryGetAttribute(out ShopPackageIdAttribute? id))
            return new PurchaseFailedResult("The package has no id.");
        if (CreateRequest(shopPackage) is not { } create)
            return new PurchaseFailedResult($"No purchase route for {shopPackage.GetAttribute<PackageTypeAttribute>()?.GetType().Name ?? "a package without a type"}.");

        // Made once, outside the factory below, so each request that the factory builds for this
        // purchase carries the same key.
        var key = PurchaseAttempt.NewKey();
        var outcome = await TimedExchange.Send(
            () =>
            {
                var request = create();
                request.SetPackageID(id.Id);
                request.AttemptKey = key;
                request.handleError = false;
                return request;
            },
            TimeLimit);
        // The wallet may be null here, as a success can come without an answer.
        if (outcome.Succeeded)
            return new PurchaseSuccessResult { Wallet = outcome.Answer?.Wallet };
        Log.Warning($"[VirtualMoneyPurchaseHandler]: package {id.Id} was refused: {outcome.Code} {outcome.Detail}");
        return PurchaseFailedResult.ForCode(outcome.Code, outcome.Detail);
    }

    /// <summary>
    /// A gift receiver is checked before the package type. Null means no route; otherwise the type
    /// is matched now, but the request is built only when the returned function runs.
    /// </summary>
    private static Func<PurchaseWithoutCashRequest>? CreateRequest(ShopPackageModel shopPackage) =>
        shopPackage.GetAttribute<GiftReceiverAttribute>() is { } receiver ? CreateGiftRequest(shopPackage, receiver.QuorvelId) : shopPackage.GetAttribute<PackageTypeAttribute>() switch
        {
            DailyPackageType or CurrencyPackageType => () => new ShopPackagePurchaseWithoutCashRequest(),
            LimitedOfferPackageType => () => new AdvancedLimitedOfferPurchaseWithoutCashRequest(),
            _ => null,
        };

    /// <summary>
    /// Groups the types as CreateRequest does, so a type added to one switch needs its case in the
    /// other to be giftable.
    /// </summary>
    private static Func<PurchaseWithoutCashRequest>? CreateGiftRequest(ShopPackageModel shopPackage, string quorvelId) =>
        shopPackage.GetAttribute<PackageTypeAttribute>() switch
        {
            DailyPackageType or CurrencyPackageType => () => Gift(new ShopPackageGiftingPurchaseWithoutCashRequest(), quorvelId),
            LimitedOfferPackageType => () => Gift(new AdvancedLimitedOfferGiftingPurchaseWithoutCashRequest(), quorvelId),
            _ => null,
        };

    private static GiftingPurchaseWithoutCashRequest Gift(GiftingPurchaseWithoutCashRequest request, string quorvelId)
    {
        request.SetGiftedPlayerQuorvelId(quorvelId);
        return request;
    }
}
