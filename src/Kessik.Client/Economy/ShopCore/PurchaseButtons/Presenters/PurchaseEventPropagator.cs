/*
 * Wraps one propagator for the button presenters to report through: the base class's Settle sends
 * failures, while successes go out from each presenter's OnSucceeded.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Purchases;

namespace Kessik.Client.Economy.ShopCore.PurchaseButtons;

/// <summary>Tells a purchase's outcome on one of the shop's propagators, a new event each time.</summary>
public sealed class PurchaseEventPropagator(EventPropagator eventPropagator)
{
    public void PropagateSucceeded(ShopPackageModel model) => eventPropagator.Propagate(new SucceedPurchaseEvent(model));

    public void PropagateGiftingSucceeded(ShopPackageModel model) => eventPropagator.Propagate(new SucceedGiftingPurchaseEvent(model));

    public void PropagateFailed(ShopPackageModel model, PurchaseFailedResult result) =>
        eventPropagator.Propagate(new FailedPurchaseEvent(model, result));

    /// <summary>
    /// Passes on a ready-made event, such as the PackageReachesLimitOfPurchaseEvent that the
    /// limited button sends once its strategy has applied the bought state.
    /// </summary>
    public void Propagate(Event propagatedEvent) => eventPropagator.Propagate(propagatedEvent);
}
