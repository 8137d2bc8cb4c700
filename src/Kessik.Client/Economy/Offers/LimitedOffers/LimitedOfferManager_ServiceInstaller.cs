/*
 * Registers one new LimitedOfferManager with the services on Install, then logs its name.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers.LimitedOffers;

public sealed class LimitedOfferManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new LimitedOfferManager());
        LogInstalled(nameof(LimitedOfferManager));
    }
}
