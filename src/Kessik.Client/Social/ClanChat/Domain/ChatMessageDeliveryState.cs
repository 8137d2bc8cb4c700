namespace Brindlemoor.Features.Chat.Domain;

/// <summary>Where a message stands between this client and the server.</summary>
public enum ChatMessageDeliveryState
{
    /// <summary>Made here and handed to the transport; the server has not answered.</summary>
    Pending = 0,

    /// <summary>The server refused it, or the transport could not deliver it.</summary>
    Failed = 1,

    /// <summary>The server holds it under a server id.</summary>
    Confirmed = 2,
}
