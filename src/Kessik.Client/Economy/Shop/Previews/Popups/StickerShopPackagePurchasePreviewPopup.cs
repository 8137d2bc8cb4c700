/*
 * Titles the daily preview for a package whose first item is a sticker.
 */
namespace Kessik.Client.Economy.Shop.Previews;

public sealed class StickerShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "استیکر";
}
