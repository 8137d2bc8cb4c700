/*
 * Turns what the transport reports about the link into the client's own reasons and event records.
 * A LiteNetLib disconnect reason is first mapped to a DisconnectedReason; the dispatcher then
 * stamps an outcome with the clock's time and calls its subscribers one by one on the calling
 * thread. The packet and id types carry data only, and the message processor reads the server peer
 * through the connection manager it was given.
 */
using LiteNetLib;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>
/// Values start at 1, so a default, unset reason (0) equals none of the named ones. The mapper
/// returns a single value, never a combination.
/// </summary>
public enum DisconnectedReason : byte
{
    UserRequested = 1,
    Timeout = 2,
    ConnectionLost = 4,
    ServerShutdown = 8,
    Kicked = 16,
    ConnectionFailed = 32,
}

public static class ClientDisconnectReasonMapper
{
    /// <summary>
    /// The reasons are read from the client's side: the remote end is the server, so
    /// RemoteConnectionClose becomes ServerShutdown, and a rejected connection request becomes
    /// Kicked (16).
    /// </summary>
    public static DisconnectedReason MapFromReliableUdp(DisconnectReason reason) => reason switch
    {
        DisconnectReason.ConnectionFailed => DisconnectedReason.ConnectionFailed,
        DisconnectReason.Timeout => DisconnectedReason.Timeout,
        DisconnectReason.RemoteConnectionClose => DisconnectedReason.ServerShutdown,
        DisconnectReason.DisconnectPeerCalled => DisconnectedReason.UserRequested,
        DisconnectReason.ConnectionRejected => DisconnectedReason.Kicked,
        // Unreachable hosts and networks, and every reason the transport may add later.
        _ => DisconnectedReason.ConnectionLost,
    };
}

public readonly record struct ConnectedEvent(string ServerEndpoint, DateTime ConnectedAt);

public readonly record struct DisconnectedEvent(DisconnectedReason Reason, DateTime DisconnectedAt);

public readonly record struct ConnectionFailedEvent(string Reason, DateTime FailedAt);

public readonly record struct ClientMessageReceivedEvent(RpcPacket Message);

public interface NetworkClientEventHandler
{
    void OnConnected(ConnectedEvent connected);

    void OnDisconnected(DisconnectedEvent disconnected);

    void OnMessageReceived(ClientMessageReceivedEvent received);

    void OnConnectionFailed(ConnectionFailedEvent failed);
}

public abstract class RpcPacket;

public class RpcPacketImp<T> : RpcPacket
{
    public string? methodParameterType;
    public T? data;
}

/// <summary>A client's identity on the transport, as text.</summary>
public readonly struct ClientId
{
    /// <summary>
    /// Null is refused here, but default(ClientId) does not run this constructor and has a null
    /// Value.
    /// </summary>
    public ClientId(string value) => Value = value ?? throw new ArgumentNullException(nameof(value));

    public string Value { get; }

    public static implicit operator string(ClientId id) => id.Value;

    /// <summary>
    /// Goes through the constructor, so assigning a null string to a ClientId throws
    /// ArgumentNullException.
    /// </summary>
    public static implicit operator ClientId(string value) => new(value);

    public override string ToString() => Value;
}

/// <summary>Tells its subscribers what became of the connection. Nothing in the client subscribes yet.</summary>
public sealed class ClientEventDispatcher
{
    /// <summary>
    /// The bag lets a handler be added while another thread is notifying, since enumeration works
    /// on a snapshot. It promises no order, and a handler subscribed twice is called twice.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentBag<NetworkClientEventHandler> eventHandlers = [];

    public void Subscribe(NetworkClientEventHandler? handler)
    {
        if (handler is not null)
            eventHandlers.Add(handler);
    }

    // A bag cannot give one back; no subscriber asks to leave.
    public void Unsubscribe(NetworkClientEventHandler handler)
    {
    }

    /// <summary>
    /// The clock is read inside the lambda, once per handler, so two subscribers may see slightly
    /// different times for the same connection.
    /// </summary>
    public void NotifyConnected(string endpoint) => Each(handler => handler.OnConnected(new(endpoint, Clock.UtcNow)));

    public void NotifyDisconnected(DisconnectedReason reason) =>
        Each(handler => handler.OnDisconnected(new(reason, Clock.UtcNow)));

    public void NotifyConnectionFailed(string reason) =>
        Each(handler => handler.OnConnectionFailed(new(reason, Clock.UtcNow)));

    // Messages go to the presenter registry, not through here.
    public void NotifyMessageReceived(RpcPacket packet)
    {
    }

    private void Each(Action<NetworkClientEventHandler> notify)
    {
        foreach (var handler in eventHandlers)
        {
            // The try sits inside the loop so that a handler that throws neither keeps the
            // remaining ones from being called nor fails the code that reported the outcome.
            try
            {
                notify(handler);
            }
            catch (Exception error)
            {
                Console.WriteLine("Error in network client event handler: " + error.Message);
            }
        }
    }
}

/// <summary>Built and kept beside the connection; the client hands messages to the presenter registry instead.</summary>
public sealed class ClientMessageProcessor(ConnectionManager connectionManager, ClientEventDispatcher eventDispatcher)
{
    public ConnectionManager ConnectionManager { get; } = connectionManager;

    public ClientEventDispatcher EventDispatcher { get; } = eventDispatcher;

    /// <summary>
    /// Asked anew on each read, so it follows the connection manager's current peer; null when that
    /// has none.
    /// </summary>
    public NetPeer? serverPeer => ConnectionManager.GetServerPeer();

    /// <summary>
    /// A null peer does not match the pattern and gives false.
    /// </summary>
    public static bool IsConnected(NetPeer? peer) => peer is { ConnectionState: ConnectionState.Connected };
}
