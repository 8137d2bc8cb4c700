namespace Kessik.Client.Economy.Payments;

/// <summary>The verifier of the limited offers.</summary>
public sealed class LimitedPackagePurchaseVerifierRequesterImplementation : PackagePurchaseVerifierRequester
{
    public override string Route => "/api/player/verify/advanced-offer-payment/";
}
