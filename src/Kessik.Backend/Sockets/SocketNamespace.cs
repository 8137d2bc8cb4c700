using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Sockets;

/// <summary>
/// What a peer offers when it asks to join a namespace: the query and headers of its handshake, and its connect payload.
/// </summary>
public sealed record SocketHandshake(IQueryCollection Query, IHeaderDictionary Headers, JsonElement? Auth)
{
    /// <summary>A text from the connect payload, else from the query.</summary>
    public string? Credential(string name) =>
        Auth is { ValueKind: JsonValueKind.Object } auth && auth.TryGetProperty(name, out var value)
            && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : Query.TryGetValue(name, out var text) ? $"{text}" : null;

    /// <summary>
    /// The access token as <c>token</c> in the connect payload or the query, else bare in the handshake's
    /// <c>authorization</c> header, as a client that cannot send a connect payload puts it.
    /// </summary>
    public string? AccessToken => Credential("token")
        ?? (Headers.TryGetValue("authorization", out var header) && header.Count == 1 ? header[0] : null);
}

/// <summary>
/// What a namespace makes of a handshake: the account it admits, or the reason it gives the peer for turning it away, which
/// goes as the content of the "NOT AUTHORIZED" refusal.
/// </summary>
public readonly record struct SocketAdmission(int? Player, string Refusal)
{
    /// <summary>The usual reason: the access token is missing, forged or no longer any account's.</summary>
    public const string NoAccount = "The token opens no account.";

    public static SocketAdmission Of(int player) => new(player, "");

    public static SocketAdmission Refused(string reason) => new(null, reason);
}

/// <summary>
/// One namespace: who may join it, what its events do, and its rooms. Handlers are set up before the backend serves, and
/// rooms and emits may be used from any thread.
/// </summary>
public sealed class SocketNamespace
{
    private readonly Func<SocketHandshake, SocketAdmission> admit;
    private readonly Dictionary<string, SocketEventHandler> handlers = [];
    private readonly Dictionary<string, HashSet<NamespaceSocket>> rooms = [];
    private readonly HashSet<NamespaceSocket> joined = [];

    internal SocketNamespace(string name, Func<SocketHandshake, SocketAdmission> admit)
    {
        Name = name;
        this.admit = admit;
    }

    public string Name { get; }

    /// <summary>Runs on the socket of a peer that has just joined, before any of its events is handled.</summary>
    public event Action<NamespaceSocket>? Connected;

    /// <summary>Runs when a joined socket leaves the namespace or its connection ends, after it has left its rooms.</summary>
    public event Action<NamespaceSocket>? Disconnected;

    /// <summary>Handles an event. An event has one handler; a second for the same name is a mistake of the caller.</summary>
    public void On(string eventName, SocketEventHandler handler)
    {
        lock (handlers)
        {
            if (!handlers.TryAdd(eventName, handler))
                throw new InvalidOperationException($"The event {eventName} of {Name} already has a handler.");
        }
    }

    /// <summary>The events that have a handler, at this moment.</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            lock (handlers)
                return [.. handlers.Keys];
        }
    }

    /// <summary>Sends an event to every socket in a room; says to how many.</summary>
    public int EmitTo(string room, string eventName, params object?[] arguments)
    {
        var members = InRoom(room);
        foreach (var member in members)
            member.Emit(eventName, arguments);
        return members.Count;
    }

    /// <summary>The sockets in a room, at this moment.</summary>
    public IReadOnlyList<NamespaceSocket> InRoom(string room)
    {
        lock (rooms)
            return rooms.TryGetValue(room, out var found) ? [.. found] : [];
    }

    /// <summary>The account that may join with this handshake, or why none may.</summary>
    internal SocketAdmission Admit(SocketHandshake handshake) => admit(handshake);

    internal SocketEventHandler? HandlerOf(string eventName)
    {
        lock (handlers)
            return handlers.GetValueOrDefault(eventName);
    }

    /// <summary>A player's sockets in this namespace, at this moment.</summary>
    public IReadOnlyList<NamespaceSocket> Connections(int player)
    {
        lock (joined)
            return [.. joined.Where(socket => socket.Player == player)];
    }

    internal void Join(NamespaceSocket socket)
    {
        lock (joined)
            joined.Add(socket);
        Connected?.Invoke(socket);
    }

    internal void Leave(NamespaceSocket socket)
    {
        lock (joined)
            joined.Remove(socket);
        socket.LeaveAll();
        Disconnected?.Invoke(socket);
    }

    internal void Enter(string room, NamespaceSocket socket)
    {
        lock (rooms)
        {
            if (!rooms.TryGetValue(room, out var members))
                rooms[room] = members = [];
            members.Add(socket);
        }
    }

    internal void Quit(string room, NamespaceSocket socket)
    {
        lock (rooms)
        {
            if (rooms.TryGetValue(room, out var members) && members.Remove(socket) && members.Count == 0)
                rooms.Remove(room);
        }
    }
}
