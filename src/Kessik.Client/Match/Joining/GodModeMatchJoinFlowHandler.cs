using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.Joining;

/// <summary>Holds nothing and hears nothing: the game master's join flow only needs it among the services and listeners.</summary>
public sealed class GodModeMatchJoinFlowHandler : Service, EventListener
{
    public void OnEvent(GameEvent evt, object? sender)
    {
    }
}

public sealed class GodModeMatchJoinFlowHandler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var handler = new GodModeMatchJoinFlowHandler();
        RegisterService(handler);
        ServiceLocator.Find<EventManager>().Register(handler);
        LogInstalled(nameof(GodModeMatchJoinFlowHandler));
    }
}
