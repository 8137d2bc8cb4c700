/*
 * Registers one new SpecialOfferManager as a service, then logs its installation by type name.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Economy.Offers;

public sealed class SpecialOffer_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new SpecialOfferManager());
        LogInstalled(nameof(SpecialOfferManager));
    }
}
