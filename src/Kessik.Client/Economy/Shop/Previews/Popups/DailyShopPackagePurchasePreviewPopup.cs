using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>
/// The preview of a daily package, by the kind of its first item, which its title names; the match's shop opens them too, so
/// the title does not say that it is the day's.
/// </summary>
public class DailyShopPackagePurchasePreviewPopup : ShopPackagePurchasePreviewPopup
{
    protected override string Title => "پیشنهاد روز";

    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Daily();
}
