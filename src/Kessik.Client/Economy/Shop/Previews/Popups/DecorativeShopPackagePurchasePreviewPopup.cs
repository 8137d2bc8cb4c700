/*
 * Titles the daily preview for a package whose first item is a chair.
 */
namespace Kessik.Client.Economy.Shop.Previews;

public sealed class DecorativeShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "تزئین";
}
