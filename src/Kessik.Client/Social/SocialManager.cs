using System.Text.Json;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket;
using Kessik.Client.Social.Socket.Payloads;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social;

/// <summary>
/// The social service, made when the social channel first connects. It keeps the private and the group chat managers and
/// feeds them from the channel, and asks the channel for older private messages when someone propagates
/// <see cref="RequestToLoadOlderMessages"/>.
/// </summary>
public sealed class SocialManager : Service, EventListener
{
    public SocialManager(SocketIOManager socketIOManager)
    {
        this.socketIOManager = socketIOManager;
        chatManager = new ChatManager { socketIOManager = socketIOManager };
        groupManager = new GroupManager { socketIOManager = socketIOManager };
        ServiceLocator.Find<EventManager>().Register(this);
        socketIOManager.OnGetChat += chatManager.OnGetChat;
        socketIOManager.OnChat += chatManager.OnChat;
        socketIOManager.OnGetChatGroup += groupManager.OnGetChat;
        socketIOManager.OnChatGroup += groupManager.OnChat;
        socketIOManager.OnNewMember += groupManager.OnSystemMessage;
        socketIOManager.OnMemberLeft += groupManager.OnSystemMessage;
        socketIOManager.OnGroupKiked += groupManager.OnSystemMessage;
        socketIOManager.OnGroupLeveledUp += groupManager.OnSystemMessage;
        socketIOManager.OnGroupPlayerDonated += groupManager.OnSystemMessage;
    }

    public SocketIOManager socketIOManager { get; }

    /// <summary>The private conversations.</summary>
    public ChatManager chatManager { get; }

    /// <summary>The group conversations.</summary>
    public GroupManager groupManager { get; }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is RequestToLoadOlderMessages request)
            socketIOManager.Emit("list_chat", JsonSerializer.Serialize(request, SocketIOManager.Writing));
    }
}
