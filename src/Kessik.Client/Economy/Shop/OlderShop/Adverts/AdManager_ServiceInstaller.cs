/*
 * Prepares the shop's and the lucky wheel's videos before registering the manager, which relies on
 * AdvertisementHandler being registered already.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Shop.OlderShop.Adverts;

public sealed class AdManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var adManager = new AdManager();
        adManager.PrepareAdIfItsOkay();
        adManager.PrepareAdForLuckywheelIfItsOkay();
        RegisterService(adManager);
        LogInstalled("AdManagerService");
    }
}
