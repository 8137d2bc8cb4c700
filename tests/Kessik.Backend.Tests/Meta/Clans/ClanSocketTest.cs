using System.Collections.Concurrent;
using System.Text.Json;
using Kessik.Backend.Meta.Clans.Chat;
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
