using System.Text.Json;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Payloads;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social;

/// <summary>
/// The social service, made when the social channel first connects. It asks the channel for older private messages when
/// someone propagates <see cref="RequestToLoadOlderMessages"/>.
/// </summary>
public sealed class SocialManager : Service, EventListener
{
    public SocialManager(SocketIOManager socketIOManager)
    {
        this.socketIOManager = socketIOManager;
        ServiceLocator.Find<EventManager>().Register(this);
    }

    public SocketIOManager socketIOManager { get; }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is RequestToLoadOlderMessages request)
            socketIOManager.Emit("list_chat", JsonSerializer.Serialize(request, SocketIOManager.Writing));
    }
}
