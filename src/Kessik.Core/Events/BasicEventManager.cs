namespace Quorvel.Fundamental.EventManagement;

/// <summary>
/// Delivers in order of registration. A listener's error ends the delivery and reaches the publisher. Listeners may come and go
/// on any thread: a link to the game server, for one, leaves the bus from the worker that closed it.
/// </summary>
public sealed class BasicEventManager : EventManager
{
    private readonly Lock gate = new();
    private readonly List<EventListener> listeners = [];

    public void Propagate(GameEvent evt, object? sender)
    {
        // A copy, because listeners come and go while they are being told.
        EventListener[] told;
        lock (gate)
            told = [.. listeners];
        foreach (var listener in told)
            listener.OnEvent(evt, sender);
    }

    public void Register(EventListener? listener)
    {
        if (listener is null)
        {
            Log.Error("[BasicEventManager]: Attempted to Register a NULL EventListener");
            return;
        }

        lock (gate)
        {
            if (!listeners.Exists(registered => registered.GetType() == listener.GetType()))
                listeners.Add(listener);
        }
    }

    public void UnRegister(EventListener? listener)
    {
        if (listener is null)
        {
            Log.Error("[BasicEventManager]: Attempted to UnRegister a NULL EventListener");
            return;
        }

        lock (gate)
            listeners.RemoveAll(registered => ReferenceEquals(registered, listener));
    }
}
