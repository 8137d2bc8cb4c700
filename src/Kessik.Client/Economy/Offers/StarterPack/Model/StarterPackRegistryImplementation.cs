/*
 * Holds the loaded starter packages with their icon name and overall expiry, and projects SKUs,
 * prices and ids from them.
 */
namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackRegistryImplementation(string? name, IReadOnlyList<StarterPackPackage> packages, DateTime expireDateTime)
    : StarterPackRegistry
{
    public string? GetName() => name;

    public IReadOnlyList<StarterPackPackage> GetStarterPackages() => packages;

    public DateTime GetStarterPackExpireDateTime() => expireDateTime;

    /// <summary>
    /// Computed anew at each call in package order, so the same index in the SKU, price and id
    /// lists means the same package.
    /// </summary>
    public IReadOnlyList<string> GetPackagesSkus() => [.. packages.Select(package => package.GetStarterPackPackageIdentity().GetSku())];

    public IReadOnlyList<int> GetPackagesPrices() => [.. packages.Select(package => package.GetStarterPackPackagePricing().GetPrice())];

    public IReadOnlyList<int> GetPackagesIds() => [.. packages.Select(package => package.GetStarterPackPackageIdentity().GetID())];
}
