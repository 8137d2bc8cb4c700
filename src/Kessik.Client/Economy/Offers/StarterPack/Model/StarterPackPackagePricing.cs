namespace Kessik.Client.Economy.Offers;

public interface StarterPackPackagePricing
{
    /// <summary>What is paid, in toman.</summary>
    int GetPrice();

    /// <summary>The price before the discount.</summary>
    int GetRealPriceAmount();

    bool HasDiscount();

    int GetDiscountPercentage();
}
