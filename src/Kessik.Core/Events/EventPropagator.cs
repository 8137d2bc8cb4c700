namespace Core.EventPropagators;

public interface Event;

/// <summary>An event that carries a <typeparamref name="T"/>, which its class offers through <c>GetData()</c>.</summary>
public interface Event<T> : Event;

public interface EventListener
{
    void OnEvent(Event propagatedEvent);
}

/// <summary>A bus private to one feature, so that the events of one shop screen never reach another.</summary>
public interface EventPropagator
{
    void RegisterListener(EventListener eventListener);

    void UnregisterListener(EventListener eventListener);

    void Propagate(Event propagatedEvent);
}
