/*
 * Registers a new ShopManager as a service and then logs the installation as "ShopManagerService".
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.OlderShop;

public sealed class ShopManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new ShopManager());
        LogInstalled("ShopManagerService");
    }
}
