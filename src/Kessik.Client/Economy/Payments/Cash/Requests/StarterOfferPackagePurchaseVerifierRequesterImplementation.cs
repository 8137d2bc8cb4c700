namespace Kessik.Client.Economy.Payments;

/// <summary>The verifier of the starter pack.</summary>
public sealed class StarterOfferPackagePurchaseVerifierRequesterImplementation : PackagePurchaseVerifierRequester
{
    public override string Route => "/api/player/verify/starter-pack-payment/";
}
