using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>The button of a daily package. Once bought it shows the bought look, whatever its strategy would say.</summary>
public sealed class RotationalPurchaseButtonPresenter : PreviewPurchaseButtonPresenterBase, Presenter, EventListener
{
    // Kept from the constructor; the presenter listens on it from there.
    private readonly EventPropagator globalEventPropagator;
    private readonly TextProvider textProvider;
    private readonly ShopModeChecker shopModeChecker;

    public RotationalPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator purchaseEventPropagator,
        PurchasePreviewPopupOpener purchasePreviewPopupOpener,
        IBoughtStateStrategy boughtStateStrategy,
        EventPropagator globalEventPropagator,
        TextProvider textProvider,
        ShopModeChecker shopModeChecker)
        : base(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy)
    {
        (this.globalEventPropagator, this.textProvider, this.shopModeChecker) = (globalEventPropagator, textProvider, shopModeChecker);
        Listen(globalEventPropagator);
    }

    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        if (shopModeChecker.IsInGiftMode())
            SetupGifting(model, button);
        else
            SetupNormal(model, button);
    });

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not OnShopModeSwitchEvent modeSwitch || LiveView is not { } view || shopPackageModel is not { } model)
            return;
        if (modeSwitch.ShopModeType == typeof(NormalShopMode))
            SetupNormal(model, view);
        else if (modeSwitch.ShopModeType == typeof(GiftingShopMode))
            SetupGifting(model, view);
    }

    protected override void OnSucceeded(ShopPackageModel model)
    {
        if (shopModeChecker.IsInGiftMode())
        {
            purchaseEventPropagator.PropagateGiftingSucceeded(model);
            return;
        }

        purchaseEventPropagator.PropagateSucceeded(model);
        if (LiveView is { } view)
            visualApplier.ApplyBoughtButtonVisuals(view);
    }

    private void SetupNormal(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        StartBackground(model, view);
        if (!boughtStateStrategy.TryApplyBoughtState(model, view))
            ApplyCostAndPressAction(model, view);
    }

    private void SetupGifting(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        switch (IsGiftable(model))
        {
            case true:
                ApplyCostAndPressAction(model, view);
                break;
            case false:
                ApplyNotGiftableLook(view, textProvider.GetText(NotGiftableTextKey));
                break;
        }
    }
}
