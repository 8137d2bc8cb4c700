namespace Kessik.Client.Social.Supporters.Presenters;

// Each drawn banner has a propagator of its own, on which its reaction setupers hear what the server accepted.

public interface Event;

public interface Event<out T> : Event
{
    T GetData();
}

public interface EventListener
{
    void OnEvent(Event propagatedEvent);
}

public interface EventPropagator
{
    void RegisterListener(EventListener listener);

    void UnregisterListener(EventListener listener);

    void Propagate(Event propagatedEvent);
}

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
        foreach (var listener in listeners.ToList())
            listener.OnEvent(propagatedEvent);
    }
}

/// <summary>The server took this reaction as the player's own.</summary>
public sealed class AddNewReactionEvent(string reactionSlug) : Event<string>
{
    public readonly string reactionSlug = reactionSlug;

    public string GetData() => reactionSlug;
}

/// <summary>The server took the player's reaction back.</summary>
public sealed class RemoveLastReactionEvent(string reactionName) : Event<string>
{
    public readonly string reactionName = reactionName;

    public string GetData() => reactionName;
}
