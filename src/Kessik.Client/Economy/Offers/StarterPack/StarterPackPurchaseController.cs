/*
 * Contract for buying starter packages, with the registry handed over first.
 */
namespace Kessik.Client.Economy.Offers;

public interface StarterPackPurchaseController
{
    void Setup(StarterPackRegistry registry);

    void PurchaseStarterPackPackage(StarterPackPackage package);
}
