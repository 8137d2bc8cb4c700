using Core.EventPropagators;
using Kessik.Client.Economy.Shop.Presenters;
using Kessik.Client.Economy.ShopCore.Presenters;

namespace Kessik.Client.Economy.Gifting.Purchases;

/// <summary>
/// How a gift ended: a success reports the purchase and opens the gift-sent popup; a failure shows the dialog that a purchase
/// of one's own shows for it, the generic one for every other. Listens on the package's own propagator.
/// </summary>
public sealed class GiftingPurchaseResultPresenter : EventListener
{
    private readonly EventPropagator internalEventPropagator;
    private readonly PurchaseResultPresenter failures;

    public GiftingPurchaseResultPresenter(EventPropagator internalEventPropagator, PurchaseResultPresenter failures)
    {
        (this.internalEventPropagator, this.failures) = (internalEventPropagator, failures);
        internalEventPropagator.RegisterListener(this);
    }

    public void OnEvent(Event propagatedEvent)
    {
        switch (propagatedEvent)
        {
            case SucceedPurchaseEvent or SucceedGiftingPurchaseEvent:
                Kessik.Client.Ui.Sound.PurchaseConfirmation.Chime();
                var (gifter, giftee) = Gifting.Popups.Popup_ShowSentGiftSuccessfully.FromDataFields();
                Gifting.Popups.Popup_ShowSentGiftSuccessfully.Open(gifter, giftee);
                break;
            case FailedPurchaseEvent failed:
                failures.PresentFailure(failed.PurchaseFailedResult);
                break;
        }
    }

    public void Dispose() => internalEventPropagator.UnregisterListener(this);
}
