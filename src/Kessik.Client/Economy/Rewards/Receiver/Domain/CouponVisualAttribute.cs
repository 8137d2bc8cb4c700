namespace Kessik.Client.Economy.Rewards.Receiver.Domain;

/// <summary>The currency is a coupon, whose picture is found by this identifier.</summary>
public sealed class CouponVisualAttribute : CurrencyRewardAttribute
{
    public CouponVisualAttribute(string visualIdentifier)
    {
        if (string.IsNullOrWhiteSpace(visualIdentifier))
            throw new ArgumentException("A coupon visual identifier is required.", nameof(visualIdentifier));
        VisualIdentifier = visualIdentifier;
    }

    public string VisualIdentifier { get; }
}
