using Kessik.Client.Net.Sockets;

namespace Kessik.Client.Social.Socket;

/// <summary>Writes what the connection event carries to the log.</summary>
public sealed class SocketConnectSocketListener : ISocketListener<object>
{
    public string EventName { get; set; } = "Connect";

    public void DoAction(object value) => Log.Info($"[Socket] {EventName} {SocketIOManager.Json(value)}");
}

/// <summary>Writes what an error event carries to the log.</summary>
public sealed class SocketErrorSocketListener : ISocketListener<object>
{
    public string EventName { get; set; } = "error";

    public void DoAction(object value) => Log.Info($"[Socket] {EventName} {SocketIOManager.Json(value)}");
}
