namespace Kessik.Client.Social.Supporters.Presenters;

// Each drawn banner has a propagator of its own, on which its reaction setupers hear what the server accepted.

public interface EventPropagator
{
    void RegisterListener(EventListener listener);

    void UnregisterListener(EventListener listener);

    void Propagate(Event propagatedEvent);
}
