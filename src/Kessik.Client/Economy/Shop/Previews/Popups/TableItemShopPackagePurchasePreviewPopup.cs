/*
 * Titles the daily preview for a package whose first item is a table item.
 */
namespace Kessik.Client.Economy.Shop.Previews;

public sealed class TableItemShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "وسیلهٔ میز";
}
