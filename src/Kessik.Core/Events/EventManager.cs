using Kessik.Core.Services;

namespace Quorvel.Fundamental.EventManagement;

/// <summary>Marks what can be published on the bus. The class of an event is its identity.</summary>
public interface GameEvent;

public interface EventListener
{
    void OnEvent(GameEvent evt, object? sender);
}

/// <summary>The bus through which features that must not know each other talk. Every listener hears every event.</summary>
public interface EventManager : Service
{
    void Propagate(GameEvent evt, object? sender);

    /// <summary>Does nothing while another listener of the very same class is registered.</summary>
    void Register(EventListener listener);

    void UnRegister(EventListener listener);
}
