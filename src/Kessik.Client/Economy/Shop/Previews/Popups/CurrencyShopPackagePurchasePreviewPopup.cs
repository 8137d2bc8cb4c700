using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>A coin or gem package at full size. The shop buys these from their cards; nothing opens it.</summary>
public class CurrencyShopPackagePurchasePreviewPopup : ShopPackagePurchasePreviewPopup
{
    protected override string Title => "فروشگاه";

    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Daily();
}
