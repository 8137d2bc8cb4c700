using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>The daily package's button in the gifting shop: every purchase is a gift, and the button then shows it bought.</summary>
/// <param name="boughtStateStrategy">Held, never asked: a gift is never already bought.</param>
public sealed class RotationalGiftingPurchaseButtonPresenter(
    PurchaseButtonVisualApplier visualApplier,
    PurchaseEventPropagator purchaseEventPropagator,
    PurchasePreviewPopupOpener purchasePreviewPopupOpener,
    IBoughtStateStrategy boughtStateStrategy)
    : PreviewPurchaseButtonPresenterBase(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy), Presenter
{
    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        StartBackground(model, button);
        ApplyCostAndPressAction(model, button);
    });

    protected override void OnSucceeded(ShopPackageModel model)
    {
        purchaseEventPropagator.PropagateSucceeded(model);
        if (LiveView is { } view)
            visualApplier.ApplyBoughtButtonVisuals(view);
    }
}
