using Brindlemoor.Features.Chat.Application;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>Stands for the chat's frameworks-and-drivers module.</summary>
public sealed class FrameworksAndDriversAssemblyMarker;

public enum ChatTransportMode
{
    /// <summary>The in-memory chat server, for tests and the screen catalogue.</summary>
    Fake = 0,

    /// <summary>The meta server's chat routes and the clan socket.</summary>
    Real = 1,
}

/// <summary>The chat's settings, as the chat screen carries them. A new instance holds the defaults.</summary>
public sealed class ChatFeatureRuntimeConfiguration
{
    public ChatTransportMode transportMode = ChatTransportMode.Fake;

    /// <summary>Whether the player counts as verified when the accounts services cannot tell.</summary>
    public bool hasVerifiedPhoneNumber = true;

    public bool isSendingEnabled = true;

    /// <summary>Shown while sending is off; it must then say something.</summary>
    public string disabledExplanation = "";

    public int newestPageLimit = 30;

    public int maxTimelineItems = 200;

    public ChatSocketTransportConfiguration socketTransportConfiguration = new();

    public ChatTransportMode TransportMode => transportMode;

    public bool HasVerifiedPhoneNumber => hasVerifiedPhoneNumber;

    public ChatSocketTransportConfiguration SocketTransportConfiguration => socketTransportConfiguration;

    public ChatSendingAvailability SendingAvailability =>
        isSendingEnabled ? ChatSendingAvailability.Enabled() : ChatSendingAvailability.Disabled(disabledExplanation);

    public ChatHistorySettings CreateHistorySettings() => new(newestPageLimit, maxTimelineItems);
}

/// <summary>The names the clan socket uses: the token's route and the events.</summary>
public sealed class ChatSocketTransportConfiguration
{
    public string tokenEndpoint = "/api/clan/socket-token/";
    public string joinRoomEventName = "join_room";
    public string messageCreatedEventName = "message_created";
    public string messageUpdatedEventName = "message_updated";
    public string messageDeletedEventName = "message_deleted";

    public string TokenEndpoint => tokenEndpoint;

    public string JoinRoomEventName => joinRoomEventName;

    public string MessageCreatedEventName => messageCreatedEventName;

    public string MessageUpdatedEventName => messageUpdatedEventName;

    public string MessageDeletedEventName => messageDeletedEventName;
}

/// <summary>The complete set of gateways of one transport.</summary>
public interface ChatTransportStrategy
{
    ChatTransportMode Mode { get; }

    ChatMessageGateway MessageGateway { get; }

    ChatHistoryGateway HistoryGateway { get; }

    ChatReportGateway ReportGateway { get; }

    ChatDeletionGateway DeletionGateway { get; }

    ChatEditGateway EditGateway { get; }
}

public interface ChatTransportFactory
{
    ChatTransportStrategy Create(ChatFeatureRuntimeConfiguration configuration);
}

/// <summary>The live channel of the clan's chat.</summary>
public interface ChatSocketLifecycle : IDisposable
{
    /// <summary>On the main thread, each time the channel is connected and in the room again after its first connection.</summary>
    event Action Reconnected;

    /// <summary>True when this call began a new opening; false when the channel was open already or may not open.</summary>
    bool Open();

    void Close();
}

public interface ChatMainThreadDispatcher
{
    void Dispatch(Action action);
}

/// <summary>
/// Runs work on the main thread: at once when called there, else posted to the main thread's queue, which runs posted work
/// in posting order.
/// </summary>
public sealed class SynchronizationContextChatMainThreadDispatcher : ChatMainThreadDispatcher
{
    private readonly SynchronizationContext synchronizationContext;

    public SynchronizationContextChatMainThreadDispatcher(SynchronizationContext synchronizationContext) =>
        this.synchronizationContext = synchronizationContext ?? throw new ArgumentNullException(nameof(synchronizationContext));

    public void Dispatch(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (SynchronizationContext.Current == synchronizationContext)
        {
            action();
            return;
        }
        synchronizationContext.Post(_ => action(), null);
    }
}
