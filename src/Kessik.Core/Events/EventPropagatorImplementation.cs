namespace Core.EventPropagators;

/// <summary>Delivers in order of registration. Unlike the main bus, it takes several listeners of one class.</summary>
public sealed class EventPropagatorImplementation : EventPropagator
{
    private readonly List<EventListener> listeners = [];

    public void RegisterListener(EventListener eventListener)
    {
        if (!listeners.Contains(eventListener))
            listeners.Add(eventListener);
    }

    public void UnregisterListener(EventListener eventListener) => listeners.Remove(eventListener);

    public void Propagate(Event propagatedEvent)
    {
        foreach (var listener in listeners.ToArray())
            listener.OnEvent(propagatedEvent);
    }
}
