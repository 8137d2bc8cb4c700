using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ui;

/// <summary>A component that hears the bus from its start until it is destroyed.</summary>
public abstract class BusListener : Component, EventListener
{
    private EventManager? eventManager;

    public abstract void OnEvent(GameEvent evt, object? sender);

    protected override void Start() => (eventManager = ServiceLocator.Find<EventManager>()).Register(this);

    protected override void OnDestroy() => eventManager?.UnRegister(this);
}
