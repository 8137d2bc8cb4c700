using Core.EventPropagators;

namespace Kessik.Client.Economy.ShopCore.Presenters;

/// <summary>Propagates on a package's own propagator and then on its screen's, and listens on the package's.</summary>
public sealed class ForwardingEventPropagator(EventPropagator own, EventPropagator forwardedTo) : EventPropagator
{
    public void RegisterListener(EventListener eventListener) => own.RegisterListener(eventListener);

    public void UnregisterListener(EventListener eventListener) => own.UnregisterListener(eventListener);

    public void Propagate(Event propagatedEvent)
    {
        own.Propagate(propagatedEvent);
        forwardedTo.Propagate(propagatedEvent);
    }
}
