using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview of a limited offer of three items or more.</summary>
public class LimitedShopPackagePurchasePreviewPopup : ShopPackagePurchasePreviewPopup, EventListener
{
    protected override string Title => "پیشنهاد ویژه";

    /// <summary>Applies pending layout changes now, the items' rows among them.</summary>
    public void UpdateLayouts() => Node.RebuildLayout();

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is Page.UpdateLayoutEvent)
            UpdateLayouts();
    }

    protected override ShopPackageUnityView CreatePackageView() => PreviewPackageTemplates.Limited(wide: true);
}
