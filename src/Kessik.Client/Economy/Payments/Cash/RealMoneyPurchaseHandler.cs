namespace Kessik.Client.Economy.Payments;

/// <summary>
/// Buys a package priced in money through the game's payment step. Money buys only for the payer: a gift is never paid in
/// cash, since the payment step would grant it to the payer, so one that reaches here is refused before any order opens.
/// </summary>
public sealed class RealMoneyPurchaseHandler(PaymentBuilderFactoryImplementation paymentBuilderFactory) : CostPurchaseHandler
{
    public const string NoGiftForCashMessage = "A gift is not sold for money.";

    public Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage)
    {
        if (shopPackage.HasAttribute<GiftReceiverAttribute>())
        {
            Log.Warning($"[RealMoneyPurchaseHandler]: package {shopPackage.Id} was asked for as a gift for money; nothing was ordered.");
            return Task.FromResult<PurchaseResult>(new PurchaseFailedResult(NoGiftForCashMessage) { Code = "not_giftable" });
        }

        return paymentBuilderFactory.Create(shopPackage) is { } payment
            ? payment.RunAsync()
            : Task.FromResult<PurchaseResult>(new PurchaseFailedResult("This kind of package is not sold for money."));
    }
}
