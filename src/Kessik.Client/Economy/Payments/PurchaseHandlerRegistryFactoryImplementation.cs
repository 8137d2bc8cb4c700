namespace Kessik.Client.Economy.Payments;

/// <summary>Builds the registry of the purchase handlers, one for each class of cost.</summary>
public sealed class PurchaseHandlerRegistryFactoryImplementation(
    VirtualMoneyPurchaseHandlerFactory virtualMoney, RealMoneyPurchaseHandlerFactory realMoney, WatchAdCostPurchaseHandlerFactory watchAd)
{
    public PurchaseHandlerRegistry Create()
    {
        var wallet = virtualMoney.Create();
        return new PurchaseHandlerRegistry()
            .Register<CostWithInGameCurrency>(wallet)
            .Register<FreeCost>(wallet)
            .Register<CostWithRealCash>(realMoney.Create())
            .Register<WatchAdCost>(watchAd.Create());
    }
}
