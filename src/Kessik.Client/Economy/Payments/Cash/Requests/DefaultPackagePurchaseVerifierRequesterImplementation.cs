namespace Kessik.Client.Economy.Payments;

/// <summary>The verifier of the coin and gem packages and of the daily ones.</summary>
public sealed class DefaultPackagePurchaseVerifierRequesterImplementation : PackagePurchaseVerifierRequester
{
    public override string Route => "/api/player/verify/payment/";
}
