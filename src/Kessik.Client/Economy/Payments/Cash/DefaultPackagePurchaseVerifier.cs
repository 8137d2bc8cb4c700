namespace Kessik.Client.Economy.Payments;

/// <summary>Picks the verify route by the package's type.</summary>
public sealed class DefaultPackagePurchaseVerifier(IReadOnlyDictionary<Type, PackagePurchaseVerifierRequester> bindings)
{
    /// <summary>The bindings of the package types that the server sells for money.</summary>
    public static DefaultPackagePurchaseVerifier Standard()
    {
        var (plain, limited) = (new DefaultPackagePurchaseVerifierRequesterImplementation(), new LimitedPackagePurchaseVerifierRequesterImplementation());
        var starter = new StarterOfferPackagePurchaseVerifierRequesterImplementation();
        return new(new Dictionary<Type, PackagePurchaseVerifierRequester>
        {
            [typeof(CurrencyPackageType)] = plain,
            [typeof(DailyPackageType)] = plain,
            [typeof(LimitedOfferPackageType)] = limited,
            [typeof(StarterOfferPackageType)] = starter,
        });
    }

    public PackagePurchaseVerifierRequester? RequesterFor(ShopPackageModel shopPackage) =>
        shopPackage.GetAttribute<PackageTypeAttribute>() is { } type ? bindings.GetValueOrDefault(type.GetType()) : null;

    /// <summary>A kept receipt names its route; only a route of these bindings is asked.</summary>
    public PackagePurchaseVerifierRequester? RequesterFor(PaymentReceipt receipt) =>
        bindings.Values.FirstOrDefault(requester => requester.Route == receipt.VerifyRoute);
}
