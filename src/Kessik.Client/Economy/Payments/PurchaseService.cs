using Kessik.Core.Services;

namespace Kessik.Client.Economy.Payments;

/// <summary>The one way to buy a package: the shop and the offers call it, and it answers how the purchase ended.</summary>
public interface PurchaseService : Service
{
    Task<PurchaseResult> PurchaseAsync(ShopPackageModel shopPackage);
}
