/*
 * Titles the daily preview for a package whose first item is a coupon.
 */
namespace Kessik.Client.Economy.Shop.Previews;

public sealed class CouponShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "کوپن";
}
