/*
 * Joins the items, finish time and four descriptive parts of one starter package behind a single
 * interface.
 */
namespace Kessik.Client.Economy.Offers;

/// <summary>
/// The parts are kept by reference and returned as they are; nothing checks that they belong to the
/// same package, so the builder must see to that.
/// </summary>
public sealed class StarterPackPackageImplementation(
    IReadOnlyList<StarterPackItem> items, DateTime finishDateTime, StarterPackPackageIdentity identity,
    StarterPackPackagePricing pricing, StarterPackPackageStatus status, StarterPackPackageVisual visual) : StarterPackPackage
{
    public IReadOnlyList<StarterPackItem> GetStarterPackPackageItems() => items;

    public DateTime GetFinishDateTime() => finishDateTime;

    public StarterPackPackageIdentity GetStarterPackPackageIdentity() => identity;

    public StarterPackPackagePricing GetStarterPackPackagePricing() => pricing;

    public StarterPackPackageStatus GetStarterPackPackageStatus() => status;

    public StarterPackPackageVisual GetStarterPackPackageVisual() => visual;
}
