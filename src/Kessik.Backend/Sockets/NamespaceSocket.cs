namespace Kessik.Backend.Sockets;

/// <summary>A signed-in peer's socket in one namespace: the rooms it is in, and the way to send it events.</summary>
public sealed class NamespaceSocket
{
    private readonly EngineConnection connection;
    private readonly HashSet<string> rooms = [];

    internal NamespaceSocket(EngineConnection connection, SocketNamespace space, int player)
    {
        this.connection = connection;
        Namespace = space;
        Player = player;
    }

    /// <summary>The id that the peer was told on connecting; it is unique while the backend runs.</summary>
    public string Id { get; } = Guid.NewGuid().ToString("N");

    public SocketNamespace Namespace { get; }

    public int Player { get; }

    /// <summary>The rooms that this socket is in, at this moment.</summary>
    public IReadOnlyCollection<string> Rooms
    {
        get
        {
            lock (rooms)
                return [.. rooms];
        }
    }

    /// <summary>Sends an event with these arguments. The peer is asked to acknowledge it, which ends its count in flight.</summary>
    public void Emit(string eventName, params object?[] arguments) =>
        connection.SendEvent(Namespace.Name, [eventName, .. arguments]);

    /// <summary>Closes this socket's membership of its namespace; the connection and its other namespaces go on.</summary>
    public void Disconnect() => connection.Drop(this);

    public void Join(string room)
    {
        lock (rooms)
            rooms.Add(room);
        Namespace.Enter(room, this);
    }

    public void Leave(string room)
    {
        lock (rooms)
            rooms.Remove(room);
        Namespace.Quit(room, this);
    }

    internal void LeaveAll()
    {
        foreach (var room in Rooms)
            Leave(room);
    }
}
