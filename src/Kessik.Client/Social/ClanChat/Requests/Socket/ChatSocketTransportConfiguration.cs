/*
 * Supplies the token route and event names to the socket client through properties that read the
 * public fields afresh each time.
 */
namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>The names the clan socket uses: the token's route and the events.</summary>
public sealed class ChatSocketTransportConfiguration
{
    public string tokenEndpoint = "/api/clan/socket-token/";
    public string joinRoomEventName = "join_room";
    /// <summary>
    /// Event names are read when handlers are registered and again when an envelope is checked, so
    /// they must not change while a channel is open.
    /// </summary>
    public string messageCreatedEventName = "message_created";
    public string messageUpdatedEventName = "message_updated";
    public string messageDeletedEventName = "message_deleted";

    public string TokenEndpoint => tokenEndpoint;

    public string JoinRoomEventName => joinRoomEventName;

    public string MessageCreatedEventName => messageCreatedEventName;

    public string MessageUpdatedEventName => messageUpdatedEventName;

    public string MessageDeletedEventName => messageDeletedEventName;
}
