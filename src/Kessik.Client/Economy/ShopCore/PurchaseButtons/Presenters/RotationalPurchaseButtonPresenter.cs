/*
 * Runs a daily package's button in the normal and gifting modes. Present chooses a set-up by the
 * current mode, and a switch event on the global propagator runs the matching one again on the
 * same button. A press opens the preview through the base class, and a success ends in
 * OnSucceeded, which tells it as a purchase or as a gift.
 */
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
        // Comes after the fields are set, since handling an event reads them. A switch told before
        // Present finds no button or package and does nothing; Present then reads the mode for
        // itself.
        Listen(globalEventPropagator);
    }

    public Task Present(ShopPackageModel model, ShopPackageView view) =>
        PresentInShopMode(model, view, shopModeChecker, SetupNormal, SetupGifting);

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is OnShopModeSwitchEvent modeSwitch)
            OnShopModeSwitched(modeSwitch, SetupNormal, SetupGifting);
    }

    protected override void OnSucceeded(ShopPackageModel model)
    {
        if (shopModeChecker.IsInGiftMode())
        {
            purchaseEventPropagator.PropagateGiftingSucceeded(model);
            // The button is not redressed after a gift: it keeps its price and press action, and
            // can be pressed again once this press has finished.
            return;
        }

        purchaseEventPropagator.PropagateSucceeded(model);
        // The success is told even when the card was let go during the purchase; only the look is
        // skipped, as the button may by then serve another card.
        if (LiveView is { } view)
            visualApplier.ApplyBoughtButtonVisuals(view);
    }

    private void SetupNormal(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        StartBackground(model, view);
        // A bought package gets no price or press action. Otherwise this call also turns presses
        // back on, as when the shop returns from a gifting mode that showed the package as not
        // giftable.
        if (!boughtStateStrategy.TryApplyBoughtState(model, view))
            ApplyCostAndPressAction(model, view);
    }

    private void SetupGifting(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        // A package without the giftability attribute gives null, which matches neither case, so
        // the button stays as it was.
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
