using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Purchases;

/// <summary>
/// The one-time packages that the player has bought, remembered on the device. A package of coins and gems alone can be
/// bought again and again, and is never remembered.
/// </summary>
public interface PurchasedShopPackagesCacheService : Service
{
    void Cache(ShopPackageModel? shopPackageModel);

    void Cache(int shopPackageId);

    bool IsPurchased(ShopPackageModel? shopPackageModel);

    bool IsPurchased(int shopPackageId);

    void Clear();
}
