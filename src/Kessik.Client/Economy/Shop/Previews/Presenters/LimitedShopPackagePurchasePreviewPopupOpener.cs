/*
 * Chooses the popup for a limited offer by its item count. The inherited OpenPurchasePreviewPopup
 * calls Open, starts the presenters bound to the model's type on the popup's view, then calls
 * AfterPresenting, which also rebuilds the layout.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>The preview of a limited offer: the wide one from three items, else the one of a single row.</summary>
public sealed class LimitedShopPackagePurchasePreviewPopupOpener(
    PresenterRegistry presenterRegistry, EventPropagator eventPropagator, GamePreviewPopupManager? popupManager = null)
    : ShopPackagePurchasePreviewPopupOpener(presenterRegistry, eventPropagator, popupManager)
{
    protected override Type PreviewedPackageType => typeof(LimitedShopPackageModel);

    /// <summary>
    /// A package without an items attribute counts as zero and gets the single-row popup, so this
    /// never answers null.
    /// </summary>
    protected override ShopPackagePurchasePreviewPopup? Open(ShopPackageModel model) =>
        (model.GetAttribute<ShopPackageItemsAttribute>()?.Items.Count ?? 0) >= 3
            ? PopupManager.OpenPopup<LimitedShopPackagePurchasePreviewPopup>()
            : PopupManager.OpenPopup<LimitedShopPackageWithSingleItemPurchasePreviewPopup>();

    protected override void AfterPresenting(ShopPackagePurchasePreviewPopup popup, ShopPackageUnityView view)
    {
        // The cast holds because both popups Open can return are of this class or derive from it.
        base.AfterPresenting(popup, view);
        ((LimitedShopPackagePurchasePreviewPopup)popup).UpdateLayouts();
    }
}
