namespace Kessik.Backend.GameServer.Rooms;

/// <summary>Where a room's messages to people go: the link sends each to the connection of its account.</summary>
public interface IRoomPost
{
    /// <summary>Sends a contract message to the account, if it is connected; it must only queue.</summary>
    void Send(int account, object message);
}
