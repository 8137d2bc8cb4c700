namespace Kessik.Client.Economy.Payments;

/// <summary>Makes the payment of a package sold for money, with the verifier of its type.</summary>
public sealed class PaymentBuilderFactoryImplementation(DefaultPackagePurchaseVerifier verifier)
{
    public DefaultPackagePurchaseVerifier Verifier { get; } = verifier;

    public CashPayment? Create(ShopPackageModel shopPackage) =>
        Verifier.RequesterFor(shopPackage) is { } requester ? new CashPayment(shopPackage, requester) : null;
}
