using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Threading.Channels;
using Kessik.Backend.Meta;
using Kessik.Engine;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Sockets;

/// <summary>How often the backend pings a peer, and how long it waits for the pong before it gives the peer up.</summary>
/// <param name="Clock">What the waits run on: real time unless a test gives another.</param>
public sealed record SocketHeartbeat(TimeSpan Interval, TimeSpan Timeout, TimeProvider? Clock = null)
{
    public static SocketHeartbeat Usual { get; } = new(TimeSpan.FromSeconds(25), TimeSpan.FromSeconds(20));

    internal TimeProvider Time => Clock ?? TimeProvider.System;
}

/// <summary>
/// One Engine.IO connection over a WebSocket, and the namespaces that its peer has joined on it. The backend pings, on real
/// time; a peer that does not answer within the time-out, sends too much, or stops reading is cut off.
/// </summary>
/// <remarks>
/// Each event sent to the peer asks for an acknowledgement, and counts as in flight, for a shared virtual clock, until it
/// comes or the connection ends. An event from the peer counts while it is handled.
/// </remarks>
internal sealed class EngineConnection
{
    public const int MaxPayloadBytes = 1_000_000;

    private const int MaxQueued = 4096;
    private const char Open = '0', Close = '1', Ping = '2', Pong = '3', Message = '4', Upgrade = '5', Noop = '6';

    private readonly WebSocket socket;
    private readonly SocketHub hub;
    private readonly IQueryCollection query;
    private readonly IHeaderDictionary headers;
    private readonly SocketHeartbeat heartbeat;
    private readonly Channel<string> outbox = Channel.CreateBounded<string>(MaxQueued);
    private readonly Dictionary<string, NamespaceSocket> joined = [];
    private readonly Dictionary<int, IDisposable> unacknowledged = [];
    private int lastAckId;
    private TaskCompletionSource? awaitedPong;
    private bool ended;

    public EngineConnection(
        WebSocket socket, SocketHub hub, IQueryCollection query, IHeaderDictionary headers, SocketHeartbeat heartbeat)
    {
        this.socket = socket;
        this.hub = hub;
        this.query = query;
        this.headers = headers;
        this.heartbeat = heartbeat;
    }

    public string Sid { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Ends when the connection does, however that comes about.</summary>
    public async Task Run(CancellationToken stopping)
    {
        var opening = new EngineOpening(
            Sid,
            Upgrades: [],
            (int)heartbeat.Interval.TotalMilliseconds,
            (int)heartbeat.Timeout.TotalMilliseconds,
            MaxPayloadBytes);
        Queue($"{Open}{JsonSerializer.Serialize(opening, EngineJson.Default.EngineOpening)}");
        await WebSocketLoops.RunTogether(stopping, Write, Read, Beat);
        End();
    }

    /// <summary>Queues an event for a namespace that the peer has joined; any thread may.</summary>
    public void SendEvent(string space, object?[] eventAndArguments)
    {
        int id;
        lock (joined)
        {
            if (ended)
                return;
            id = ++lastAckId;
            unacknowledged[id] = InFlight.Begin();
        }

        Queue($"{Message}{SocketPacket.Write(SocketPacketType.Event, space, id, eventAndArguments)}");
    }

    /// <summary>
    /// Takes a socket out of its namespace from the server's side: the peer is told, after whatever was sent to it before,
    /// and a stock client does not come back by itself.
    /// </summary>
    public void Drop(NamespaceSocket member)
    {
        lock (joined)
        {
            if (ended || joined.GetValueOrDefault(member.Namespace.Name) != member)
                return;
            joined.Remove(member.Namespace.Name);
        }

        Queue($"{Message}{SocketPacket.Write(SocketPacketType.Disconnect, member.Namespace.Name)}");
        member.Namespace.Leave(member);
    }

    private void Queue(string text)
    {
        if (!outbox.Writer.TryWrite(text))
            socket.Abort();
    }

    private async Task Write(CancellationToken end)
    {
        await foreach (var text in outbox.Reader.ReadAllAsync(end))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, end);
    }

    /// <summary>
    /// Pings an interval after the last pong, as the peer expects: a peer that has heard no ping for the interval and the
    /// time-out together takes the server for gone.
    /// </summary>
    private async Task Beat(CancellationToken end)
    {
        while (true)
        {
            await Task.Delay(heartbeat.Interval, heartbeat.Time, end);
            var pong = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Volatile.Write(ref awaitedPong, pong);
            Queue($"{Ping}");
            try
            {
                await pong.Task.WaitAsync(heartbeat.Timeout, heartbeat.Time, end);
            }
            catch (TimeoutException)
            {
                Log.Info($"[Sockets] {Sid} gave no pong within {heartbeat.Timeout.TotalSeconds} s and is cut off.");
                socket.Abort();
                return;
            }
        }
    }

    private Task Read(CancellationToken end) => WebSocketLoops.ReadMessages(socket, MaxPayloadBytes, (type, message) =>
    {
        if (type != WebSocketMessageType.Binary)
            return Receive(Encoding.UTF8.GetString(message.Span));
        hub.Refusals.Count("binary messages");
        return true;
    }, end);

    /// <summary>Takes one Engine.IO packet; false when the peer closes.</summary>
    private bool Receive(string text)
    {
        switch (text.Length > 0 ? text[0] : '\0')
        {
            case Close:
                return false;
            case Ping:
                Queue($"{Pong}{text[1..]}");
                break;
            case Pong:
                Interlocked.Exchange(ref awaitedPong, null)?.TrySetResult();
                break;
            case Message:
                Take(text[1..]);
                break;
            case Upgrade or Noop:
                break;
            default:
                hub.Refusals.Count("messages that are no Engine.IO packet");
                break;
        }

        return true;
    }

    private void Take(string text)
    {
        if (SocketPacket.Parse(text, out var fault) is not { } packet)
        {
            hub.Refusals.Count($"packets that do not parse ({fault!.Reason})");
            // A peer waits for the answer to its connect: one that cannot be read is refused, or the peer would wait on.
            if (fault.Type == SocketPacketType.Connect)
                Refuse(fault.Namespace, "Invalid connect packet", null);
            return;
        }

        switch (packet.Type)
        {
            case SocketPacketType.Connect:
                Connect(packet);
                break;
            case SocketPacketType.Disconnect:
                if (Forget(packet.Namespace) is { } left)
                    left.Namespace.Leave(left);
                break;
            case SocketPacketType.Event:
                Handle(packet);
                break;
            case SocketPacketType.Ack when packet.Id is { } id:
                lock (joined)
                {
                    if (unacknowledged.Remove(id, out var counted))
                        counted.Dispose();
                }
                break;
            default:
                hub.Refusals.Count($"{packet.Type} packets, which a peer does not send");
                break;
        }
    }

    private void Connect(SocketPacket packet)
    {
        var name = packet.Namespace;
        if (hub.Find(name) is not { } space)
        {
            Refuse(name, "Invalid namespace", null);
            return;
        }

        var admission = space.Admit(new(query, headers, packet.Data));
        if (admission.Player is not { } player)
        {
            Refuse(name, "NOT AUTHORIZED", new(StatusCodes.Status401Unauthorized, admission.Refusal));
            return;
        }

        var member = new NamespaceSocket(this, space, player);
        NamespaceSocket? replaced;
        lock (joined)
        {
            if (ended)
                return;
            joined.Remove(name, out replaced);
            joined[name] = member;
        }

        replaced?.Namespace.Leave(replaced);
        var joinedJson = JsonSerializer.Serialize(new NamespaceJoined(member.Id), EngineJson.Default.NamespaceJoined);
        Queue($"{Message}{SocketPacket.Write(SocketPacketType.Connect, name, json: joinedJson)}");
        Log.Guard(() => space.Join(member));
    }

    // The peer is told why, each time; the log counts them with the sockets' other refusals, since a peer may ask thousands
    // of times a minute.
    private void Refuse(string space, string message, ConnectFault? data)
    {
        hub.Refusals.Count($"joins of {RefusalTally.Cut(space)} ({message}{(data is null ? "" : $": {data.Content}")})");
        var json = JsonSerializer.Serialize(new ConnectRefusal(message, data), WireJson.Options);
        Queue($"{Message}{SocketPacket.Write(SocketPacketType.ConnectError, space, json: json)}");
    }

    private void Handle(SocketPacket packet)
    {
        NamespaceSocket? member;
        lock (joined)
            member = joined.GetValueOrDefault(packet.Namespace);
        if (member is null)
        {
            hub.Refusals.Count($"events to {RefusalTally.Cut(packet.Namespace)}, a namespace not joined");
            return;
        }

        if (packet.Data is not { ValueKind: JsonValueKind.Array } data || data.GetArrayLength() == 0
            || data[0].ValueKind != JsonValueKind.String)
        {
            hub.Refusals.Count("events without a name");
            return;
        }

        var eventName = data[0].GetString()!;
        if (member.Namespace.HandlerOf(eventName) is not { } handler)
        {
            hub.Refusals.Count($"events {RefusalTally.Cut(eventName)}, which {packet.Namespace} does not handle");
            Acknowledge(packet, null);
            return;
        }

        using var counted = InFlight.Begin();
        object? answer = null;
        try
        {
            answer = handler(new(member, eventName, [.. data.EnumerateArray().Skip(1)]));
        }
        catch (ApiException error)
        {
            hub.Refusals.Count($"{eventName} ({RefusalTally.Cut(error.Message)})");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"[Sockets] {eventName} from player {member.Player} failed: {error}");
        }

        Acknowledge(packet, answer);
    }

    private void Acknowledge(SocketPacket packet, object? answer)
    {
        if (packet.Id is { } id)
            Queue($"{Message}{SocketPacket.Write(SocketPacketType.Ack, packet.Namespace, id, answer is null ? [] : [answer])}");
    }

    private NamespaceSocket? Forget(string space)
    {
        lock (joined)
            return joined.Remove(space, out var left) ? left : null;
    }

    private void End()
    {
        List<NamespaceSocket> left;
        lock (joined)
        {
            ended = true;
            left = [.. joined.Values];
            joined.Clear();
            foreach (var counted in unacknowledged.Values)
                counted.Dispose();
            unacknowledged.Clear();
        }

        outbox.Writer.TryComplete();
        foreach (var member in left)
            Log.Guard(() => member.Namespace.Leave(member));
    }
}

/// <summary>The handshake of Engine.IO, written as the protocol spells it.</summary>
/// <param name="PingInterval">In milliseconds, as are the timeout and the largest payload's bytes.</param>
internal sealed record EngineOpening(
    [property: JsonPropertyName("sid")] string Sid,
    [property: JsonPropertyName("upgrades")] string[] Upgrades,
    [property: JsonPropertyName("pingInterval")] int PingInterval,
    [property: JsonPropertyName("pingTimeout")] int PingTimeout,
    [property: JsonPropertyName("maxPayload")] int MaxPayload);

/// <summary>The data of a namespace's connect: the socket's own id there.</summary>
internal sealed record NamespaceJoined([property: JsonPropertyName("sid")] string Sid);

/// <summary>Why a peer may not join a namespace.</summary>
internal sealed record ConnectRefusal(string Message, ConnectFault? Data);

internal sealed record ConnectFault(int Code, string Content);
