namespace Quorvel.Fundamental.EventManagement;

/// <summary>Delivers in order of registration. A listener's error ends the delivery and reaches the publisher.</summary>
public sealed class BasicEventManager : EventManager
{
    private readonly List<EventListener> listeners = [];

    public void Propagate(GameEvent evt, object? sender)
    {
        // A copy, because listeners come and go while they are being told.
        foreach (var listener in listeners.ToArray())
            listener.OnEvent(evt, sender);
    }

    public void Register(EventListener? listener)
    {
        if (listener is null)
            Log.Error("[BasicEventManager]: Attempted to Register a NULL EventListener");
        else if (!listeners.Exists(registered => registered.GetType() == listener.GetType()))
            listeners.Add(listener);
    }

    public void UnRegister(EventListener? listener)
    {
        if (listener is null)
            Log.Error("[BasicEventManager]: Attempted to UnRegister a NULL EventListener");
        else
            listeners.RemoveAll(registered => ReferenceEquals(registered, listener));
    }
}
