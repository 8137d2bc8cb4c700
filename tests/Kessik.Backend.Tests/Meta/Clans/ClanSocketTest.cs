using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Sockets;
using Kessik.Backend.Tests.Sockets;
using SocketIOClient;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>A clan backend with members' sockets in their clans' rooms, which keep all they hear, in order.</summary>
public abstract class ClanSocketTest : ClanTest
{
    protected static readonly TimeSpan Patience = SocketListening.Patience;

    protected async Task<string> SocketToken(Member member)
    {
        var (status, answer) = await Send("GET", "/api/clan/socket-token/", token: member.Token);
        Assert.Equal(200, status);
        return (string)answer!["token"]!;
    }

    /// <summary>A "/clan" client that sends these headers, and neither reconnects nor falls back to polling.</summary>
    protected SocketIO Client(string access, string? additional)
    {
        var headers = new Dictionary<string, string> { ["authorization"] = access };
        if (additional is not null)
            headers["additional_token"] = additional;
        return new(new Uri($"{Backend.Address}{ClanChat.Namespace}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            ExtraHeaders = headers,
        });
    }

    /// <summary>
    /// What the server answers a "/clan" connect with these headers, read off the wire as a peer that speaks the protocol by
    /// hand would: the refusal's message, its code and what it says was wrong.
    /// </summary>
    protected async Task<(string Message, int Code, string Content)> Refusal(string access, string? additional)
    {
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("authorization", access);
        if (additional is not null)
            socket.Options.SetRequestHeader("additional_token", additional);
        await socket.ConnectAsync(new Uri($"{Backend.Address.Replace("http", "ws")}/socket.io/?EIO=4&transport=websocket"), CancellationToken.None);
        await socket.SendAsync(Encoding.UTF8.GetBytes($"40{ClanChat.Namespace},"), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[64 * 1024];
        using var patience = new CancellationTokenSource(Patience);
        while (true)
        {
            var got = await socket.ReceiveAsync(buffer, patience.Token);
            var text = Encoding.UTF8.GetString(buffer, 0, got.Count);
            if (!text.StartsWith($"44{ClanChat.Namespace},", StringComparison.Ordinal))
                continue;
            var refusal = JsonDocument.Parse(text[$"44{ClanChat.Namespace},".Length..]).RootElement;
            var data = refusal.GetProperty("data");
            return (refusal.GetProperty("message").GetString()!, data.GetProperty("code").GetInt32(), data.GetProperty("content").GetString()!);
        }
    }

    /// <summary>A player's social socket, subscribed to their own room, as the game's client holds it.</summary>
    protected async Task<SocketIO> Social(Member member)
    {
        var client = new SocketIO(new Uri($"{Backend.Address}{SocketHub.Social}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = new System.Collections.Specialized.NameValueCollection { ["token"] = member.Token },
        });
        await client.ConnectAsync();
        await client.EmitAsync("subscribe", [new { room = "single" }]);
        var space = Backend.Sockets.Find(SocketHub.Social)!;
        await Eventually(() => space.InRoom(SocketHub.PlayerRoom(member.Id)).Count == 1);
        return client;
    }

    /// <summary>A member's socket, admitted and in their clan's room.</summary>
    protected async Task<Ear> Listening(Member member)
    {
        var ear = new Ear(Client(member.Token, await SocketToken(member)));
        await ear.Socket.ConnectAsync();
        await ear.Socket.EmitAsync("join_room", [new { clan_id = "" }]);
        var space = Backend.Sockets.Find(ClanChat.Namespace)!;
        await Eventually(() => space.Connections(member.Id).Any(socket => socket.Rooms.Count == 1));
        return ear;
    }

    /// <summary>
    /// Says that the ear has heard nothing before the event of a change made now: a room hears in order, so whatever it was
    /// told earlier would come first.
    /// </summary>
    protected async Task HeardNothingBefore(Ear ear, string eventName, Func<Task> change)
    {
        await change();
        Assert.Equal(eventName, (await ear.Next()).Name);
    }

    protected static Task Eventually(Func<bool> condition) => SocketListening.Eventually(condition);

    /// <summary>A socket that keeps every event it hears.</summary>
    protected sealed class Ear : IDisposable
    {
        private readonly BlockingCollection<(string Name, JsonElement Payload)> heard = [];

        public Ear(SocketIO socket)
        {
            Socket = socket;
            socket.OnAny((name, context) =>
            {
                heard.Add((name, context.GetValue<JsonElement>(0)));
                return Task.CompletedTask;
            });
        }

        public SocketIO Socket { get; }

        public Task<(string Name, JsonElement Payload)> Next() =>
            Task.Run(() => heard.TryTake(out var next, Patience) ? next : throw new TimeoutException("Nothing was heard."));

        public void Dispose() => Socket.Dispose();
    }
}
