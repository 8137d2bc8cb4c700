/*
 * Calls registered listeners synchronously in registration order, so an exception from one keeps
 * the event from those after it.
 */
namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class EventPropagatorImplementation : EventPropagator
{
    private readonly List<EventListener> listeners = [];

    /// <summary>A listener registered already stays where it is.</summary>
    public void RegisterListener(EventListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void UnregisterListener(EventListener listener) => listeners.Remove(listener);

    public void Propagate(Event propagatedEvent)
    {
        // The copy lets a listener register or unregister inside OnEvent; the change counts from
        // the next Propagate.
        foreach (var listener in listeners.ToList())
            listener.OnEvent(propagatedEvent);
    }
}
