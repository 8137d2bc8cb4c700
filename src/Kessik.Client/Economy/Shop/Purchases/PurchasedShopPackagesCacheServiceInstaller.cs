/*
 * Registers the record of bought one-time packages, which WalletImplementation finds through the
 * ServiceLocator.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.Purchases;

public sealed class PurchasedShopPackagesCacheServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new PurchasedShopPackagesCacheServiceImplementation());
}
