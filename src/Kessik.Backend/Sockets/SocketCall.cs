using System.Text.Json;
using Kessik.Backend.Meta;

namespace Kessik.Backend.Sockets;

/// <summary>
/// Handles one event of a namespace. What it returns is the acknowledgement's argument, when the peer asked for one;
/// null sends an acknowledgement without arguments. It runs on the thread that reads the sender's connection, so handlers
/// of different players run at the same time.
/// </summary>
public delegate object? SocketEventHandler(SocketCall call);

/// <summary>One event from a signed-in peer: who sent it, on which socket, and its arguments.</summary>
public sealed class SocketCall(NamespaceSocket socket, string eventName, IReadOnlyList<JsonElement> arguments)
{
    public NamespaceSocket Socket { get; } = socket;

    /// <summary>The account that the socket signed in with.</summary>
    public int Player => Socket.Player;

    public string EventName { get; } = eventName;

    public IReadOnlyList<JsonElement> Arguments { get; } = arguments;

    /// <summary>An argument read as the wire spells it.</summary>
    /// <exception cref="ApiException">The argument is missing, or is not a <typeparamref name="T"/>.</exception>
    public T Arg<T>(int index = 0)
    {
        if (index >= Arguments.Count)
            throw ApiException.Invalid($"The event {EventName} needs {index + 1} arguments.");
        try
        {
            return Arguments[index].Deserialize<T>(WireJson.Options)
                ?? throw ApiException.Invalid($"Argument {index} of {EventName} is empty.");
        }
        catch (JsonException error)
        {
            throw ApiException.Invalid($"Argument {index} of {EventName} is not understood: {error.Message}");
        }
    }
}
