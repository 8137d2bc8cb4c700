using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview of a limited offer of one or two items.</summary>
public sealed class LimitedShopPackageWithSingleItemPurchasePreviewPopup : LimitedShopPackagePurchasePreviewPopup
{
    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Limited(wide: false);
}
