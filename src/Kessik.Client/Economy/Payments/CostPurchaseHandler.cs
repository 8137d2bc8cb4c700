namespace Kessik.Client.Economy.Payments;

/// <summary>Buys packages of one or more cost classes.</summary>
public interface CostPurchaseHandler
{
    Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage);
}
