/*
 * One starter package seen through its parts, so that a reader can take the status or the pricing
 * without depending on the rest.
 */
namespace Kessik.Client.Economy.Offers;

public interface StarterPackPackage
{
    IReadOnlyList<StarterPackItem> GetStarterPackPackageItems();

    DateTime GetFinishDateTime();

    StarterPackPackageIdentity GetStarterPackPackageIdentity();

    StarterPackPackagePricing GetStarterPackPackagePricing();

    StarterPackPackageStatus GetStarterPackPackageStatus();

    StarterPackPackageVisual GetStarterPackPackageVisual();
}
