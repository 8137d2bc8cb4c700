/*
 * Runs a limited offer's button in both shop modes. Present picks the set-up by the current mode;
 * OnEvent runs a set-up again when the mode switches, and closes the button when the offer ends. A
 * press goes through the base class to the preview, and a success returns to OnSucceeded, which
 * tells it, updates the counts and, in the normal mode, asks whether the package now shows as
 * bought. Events arrive on two propagators, and Dispose leaves both.
 */
using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>
/// The button of a limited offer: closed out of the offer's window, with none left, or once the offer ends. Each purchase
/// counts against the player's and the offer's limits.
/// </summary>
public sealed class LimitedPurchaseButtonPresenter : PreviewPurchaseButtonPresenterBase, Presenter, EventListener
{
    // Kept from the constructor; the presenter listens on them from there.
    private readonly EventPropagator eventPropagator;
    private readonly ShopClock timeProvider;
    private readonly EventPropagator globalEventPropagator;
    private readonly TextProvider textProvider;
    private readonly ShopModeChecker shopModeChecker;

    /// <param name="eventPropagator">The package's own, on which its timer says the offer is over.</param>
    public LimitedPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator purchaseEventPropagator,
        PurchasePreviewPopupOpener purchasePreviewPopupOpener,
        EventPropagator eventPropagator,
        ShopClock timeProvider,
        IBoughtStateStrategy boughtStateStrategy,
        EventPropagator globalEventPropagator,
        TextProvider textProvider,
        ShopModeChecker shopModeChecker)
        : base(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy)
    {
        (this.eventPropagator, this.timeProvider, this.globalEventPropagator, this.textProvider, this.shopModeChecker) =
            (eventPropagator, timeProvider, globalEventPropagator, textProvider, shopModeChecker);
        Listen(eventPropagator);
        Listen(globalEventPropagator);
    }

    public Task Present(ShopPackageModel model, ShopPackageView view) =>
        PresentInShopMode(model, view, shopModeChecker, SetupNormal, SetupGifting);

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case OfferFinishedEvent when LiveView is { } view:
                OfferAvailability.Close(view);
                break;
            // Needs no LiveView guard here, because OnShopModeSwitched checks for the button and
            // the package itself.
            case OnShopModeSwitchEvent modeSwitch:
                OnShopModeSwitched(modeSwitch, SetupNormal, SetupGifting);
                break;
        }
    }

    protected override void OnSucceeded(ShopPackageModel model)
    {
        // The mode is read when the outcome arrives, not at the press. A gift returns before the
        // bought check, so this path does not put the bought look on the button.
        if (shopModeChecker.IsInGiftMode())
        {
            purchaseEventPropagator.PropagateGiftingSucceeded(model);
            OfferAvailability.UpdatePlayerPurchaseAttribute(model);
            return;
        }

        purchaseEventPropagator.PropagateSucceeded(model);
        OfferAvailability.UpdatePlayerPurchaseAttribute(model);
        // Asked after the update, so that the strategy is given the model with this purchase
        // counted. If the card was let go meanwhile, neither the look nor the limit event follows,
        // though the success above was told.
        if (LiveView is { } view && boughtStateStrategy.TryApplyBoughtState(model, view))
            purchaseEventPropagator.Propagate(new PackageReachesLimitOfPurchaseEvent());
    }

    /// <summary>The checks run on a bought look too.</summary>
    private void SetupNormal(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        StartBackground(model, view);
        if (!boughtStateStrategy.TryApplyBoughtState(model, view))
            ApplyCostAndPressAction(model, view);
        // The clock is read at each set-up, so a switch of mode judges the offer by the time of
        // the switch, not of Present.
        OfferAvailability.Apply(model, view, timeProvider.GetCurrenctTime());
    }

    private void SetupGifting(ShopPackageModel model, PurchaseButtonAttributeView view)
    {
        // IsGiftable has three answers: true dresses the price, false the not-giftable look, and
        // null, from a package without the giftability attribute, matches no case and leaves the
        // button as it was.
        switch (IsGiftable(model))
        {
            case true:
                ApplyCostAndPressAction(model, view);
                OfferAvailability.Apply(model, view, timeProvider.GetCurrenctTime());
                break;
            case false:
                ApplyNotGiftableLook(view, textProvider.GetText(NotGiftableTextKey));
                // ApplyNotGiftableLook does not stop animations itself, unlike the bought look.
                view.StopAllAnimations();
                break;
        }
    }
}
