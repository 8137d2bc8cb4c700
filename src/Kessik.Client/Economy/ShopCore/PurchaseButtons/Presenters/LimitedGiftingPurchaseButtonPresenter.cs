/*
 * Sells a limited offer as a gift: Present dresses the button with its price, press action and
 * availability, and a press opens the preview through the base class. A successful purchase comes
 * back to OnSucceeded, which tells the success and then counts it. The offer's end arrives apart
 * from that, through OnEvent, on the propagator that the constructor joins and Dispose leaves.
 */
using Core.EventPropagators;
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;
using Kessik.Client.Economy.ShopCore.Views;
using ShopClock = Kessik.Client.Economy.Shop.TimeProvider;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>The limited offer's button in the gifting shop: every purchase is a gift, and counts against the limits.</summary>
public sealed class LimitedGiftingPurchaseButtonPresenter : PreviewPurchaseButtonPresenterBase, Presenter, EventListener
{
    // Kept from the constructor; the presenter listens on it from there.
    private readonly EventPropagator eventPropagator;
    private readonly ShopClock timeProvider;

    /// <param name="boughtStateStrategy">Held, never asked: a gift is never already bought.</param>
    public LimitedGiftingPurchaseButtonPresenter(
        PurchaseButtonVisualApplier visualApplier,
        PurchaseEventPropagator purchaseEventPropagator,
        PurchasePreviewPopupOpener purchasePreviewPopupOpener,
        EventPropagator eventPropagator,
        ShopClock timeProvider,
        IBoughtStateStrategy boughtStateStrategy)
        : base(visualApplier, purchaseEventPropagator, purchasePreviewPopupOpener, boughtStateStrategy)
    {
        (this.eventPropagator, this.timeProvider) = (eventPropagator, timeProvider);
        Listen(eventPropagator);
    }

    public Task Present(ShopPackageModel model, ShopPackageView view) => PresentWith(model, view, (model, button) =>
    {
        StartBackground(model, button);
        ApplyCostAndPressAction(model, button);
        button.SetActivationState(true);
        // Comes after ApplyCostAndPressAction, which turns presses on; in the other order that
        // call could undo what the availability check set.
        OfferAvailability.Apply(model, button, timeProvider.GetCurrenctTime());
    });

    public void OnEvent(Event propagatedEvent)
    {
        // LiveView is null before Present and after Dispose, so an end told then changes nothing.
        if (propagatedEvent is OfferFinishedEvent && LiveView is { } view)
            OfferAvailability.Close(view);
    }

    protected override void OnSucceeded(ShopPackageModel model)
    {
        // There is no LiveView check here: a purchase that finishes after the card is let go is
        // still told and counted.
        purchaseEventPropagator.PropagateSucceeded(model);
        OfferAvailability.UpdatePlayerPurchaseAttribute(model);
    }
}
