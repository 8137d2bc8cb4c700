using Kessik.Core.Services;

namespace Kessik.Client.Net.Sockets;

/// <summary>A configured Socket.IO socket: opened, closed, emitted on and listened to.</summary>
public interface ISocket
{
    void Open();

    void Close();

    void Emit(ISocketEmitter emitter);

    void RegisterListener(ISocketListener listener);

    /// <summary>Removes every listener of the listener's event, not only this one.</summary>
    void UnregisterListener(ISocketListener listener);
}

/// <summary>The table of sockets by id, built from their configurations on first use.</summary>
public interface ISocketManagementService : Service
{
    void OpenSocket(string id);

    void CloseSocket(string id);

    ISocket? GetSocket(string? id);

    void CloseAllSockets();
}

/// <summary>An event to emit without arguments.</summary>
public interface ISocketEmitter
{
    string EventName { get; set; }
}

/// <summary>An event to emit with one argument.</summary>
public interface ISocketEmitter<T> : ISocketEmitter
{
    T Arg { get; set; }
}

public interface ISocketListener
{
    string EventName { get; set; }
}

/// <summary>Hears an event's first argument, read as a <typeparamref name="T"/>.</summary>
public interface ISocketListener<T> : ISocketListener
{
    void DoAction(T value);
}

/// <summary>Hears that an event came.</summary>
public interface ISocketListenerNonGeneric : ISocketListener
{
    void DoAction();
}

/// <summary>Makes what a socket sends as its connect payload.</summary>
public interface ISocketAuthenticator
{
    object? GetAuthPayload(object? payload);
}

/// <summary>Raised for a socket id that nothing configures.</summary>
public sealed class SocketNotFoundException() : Exception("Socket of this Type not founded");
