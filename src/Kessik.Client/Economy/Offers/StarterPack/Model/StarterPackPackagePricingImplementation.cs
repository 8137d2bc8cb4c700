/*
 * Carries a package's prices and discount as given; the discount values are not calculated from
 * the two prices.
 */
namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackPackagePricingImplementation(int price, int realPriceAmount, bool hasDiscount, int discountPercentage)
    : StarterPackPackagePricing
{
    public int GetPrice() => price;

    public int GetRealPriceAmount() => realPriceAmount;

    public bool HasDiscount() => hasDiscount;

    public int GetDiscountPercentage() => discountPercentage;
}
