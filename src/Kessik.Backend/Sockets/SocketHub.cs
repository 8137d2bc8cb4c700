using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Sockets;

/// <summary>
/// The backend's Socket.IO server: Engine.IO 4 over WebSocket at <c>/socket.io/</c>, on the meta server's port. Features
/// declare namespaces and their events here, and send events to players:
/// <c>backend.Sockets.EmitToPlayer(SocketHub.Social, invitee, "friendly_match_invited", news)</c>, whose payload is
/// of a type that a context describes (see <see cref="Meta.WireJson"/>).
/// </summary>
public sealed class SocketHub(SocketHeartbeat heartbeat, TimeProvider? time = null)
{
    /// <summary>The namespace of the social channel: chat, friends, groups and lobby invitations.</summary>
    public const string Social = "/social";

    public const string Path = "/socket.io";

    private const int EngineVersion = 4;

    private readonly Dictionary<string, SocketNamespace> namespaces = [];

    /// <summary>What peers sent that was refused, counted and written to the log now and then rather than line by line.</summary>
    public RefusalTally Refusals { get; } = new(time ?? TimeProvider.System, RefusalTally.UsualPeriod, "[Sockets]");

    /// <summary>A namespace that peers may join when <paramref name="admit"/> names the account of their handshake.</summary>
    public SocketNamespace Namespace(string name, Func<SocketHandshake, int?> admit) =>
        Namespace(name, handshake => admit(handshake) is { } player ? SocketAdmission.Of(player) : SocketAdmission.Refused(SocketAdmission.NoAccount));

    /// <summary>
    /// A namespace whose <paramref name="admit"/> names the account of a handshake, or says why it turns the peer away: the
    /// refusal's content, which a peer reads to know what to mend.
    /// </summary>
    public SocketNamespace Namespace(string name, Func<SocketHandshake, SocketAdmission> admit)
    {
        lock (namespaces)
        {
            if (namespaces.ContainsKey(name))
                throw new InvalidOperationException($"The namespace {name} is declared twice.");
            return namespaces[name] = new(name, admit);
        }
    }

    /// <summary>Handles an event of a declared namespace.</summary>
    public void On(string space, string eventName, SocketEventHandler handler) =>
        (Find(space) ?? throw new InvalidOperationException($"The namespace {space} is not declared.")).On(eventName, handler);

    /// <summary>Sends an event to the sockets on which a player has subscribed to their own room; says to how many.</summary>
    public int EmitToPlayer(string space, int player, string eventName, params object?[] arguments) =>
        Find(space)?.EmitTo(PlayerRoom(player), eventName, arguments) ?? 0;

    /// <summary>The room that holds a player's own sockets once they have subscribed.</summary>
    public static string PlayerRoom(int player) => $"player:{player}";

    /// <summary>The names of the declared namespaces, at this moment.</summary>
    public IReadOnlyList<string> Namespaces
    {
        get
        {
            lock (namespaces)
                return [.. namespaces.Keys];
        }
    }

    /// <summary>A declared namespace, or null.</summary>
    public SocketNamespace? Find(string name)
    {
        lock (namespaces)
            return namespaces.GetValueOrDefault(name);
    }

    internal void Map(WebApplication web) => web.MapWhen(
        context => context.Request.Path.StartsWithSegments(Path),
        branch => branch.UseWebSockets().Run(context => Accept(context, web.Lifetime.ApplicationStopping)));

    private async Task Accept(HttpContext context, CancellationToken stopping)
    {
        var query = context.Request.Query;
        if (query["EIO"] != $"{EngineVersion}")
            await Refuse(context, 5, "Unsupported protocol version");
        else if (query["transport"] != "websocket" || !context.WebSockets.IsWebSocketRequest)
            await Refuse(context, 0, "Transport unknown");
        else
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await new EngineConnection(socket, this, query, context.Request.Headers, heartbeat).Run(stopping);
        }
    }

    /// <summary>An Engine.IO refusal of a handshake, as its body says it.</summary>
    private static Task Refuse(HttpContext context, int code, string message)
    {
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return context.Response.WriteAsJsonAsync(new EngineRefusal(code, message), EngineJson.Default.EngineRefusal);
    }
}

/// <summary>An Engine.IO refusal's body.</summary>
internal sealed record EngineRefusal(
    [property: JsonPropertyName("code")] int Code, [property: JsonPropertyName("message")] string Message);
