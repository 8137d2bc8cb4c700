/*
 * Creates the AdvancedLimitedOfferManager, registers it as a service, and then logs that it was
 * installed.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers.AdvancedLimitedOffer;

public sealed class AdvancedLimitedOfferManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new AdvancedLimitedOfferManager());
        LogInstalled(nameof(AdvancedLimitedOfferManager));
    }
}
