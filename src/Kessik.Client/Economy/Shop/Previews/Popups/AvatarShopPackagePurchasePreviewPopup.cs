/*
 * Titles the daily preview for a package whose first item is an avatar.
 */
namespace Kessik.Client.Economy.Shop.Previews;

public sealed class AvatarShopPackagePurchasePreviewPopup : DailyShopPackagePurchasePreviewPopup
{
    protected override string Title => "آواتار";
}
