using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Kessik.Backend.Relay;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Nakama;

namespace Kessik.Backend.Tests.Relay;

/// <summary>The relay as the stock client sees it, over real sockets.</summary>
public sealed class RelayWireTests : BackendTest
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private LocalBackend backend = null!;
    private Client client = null!;

    [Fact]
    public async Task Only_an_accounts_own_device_gets_a_session_and_it_expires()
    {
        await Begin();
        var (owner, stranger) = (await Enter(), await Enter());
        var name = owner.Session.Username;
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(
            () => client.AuthenticateDeviceAsync($"{stranger.Device}_{name}", name));
        Assert.Equal(401, refusal.StatusCode);

        var parts = owner.Session.AuthToken.Split('.');
        var forged = $"{parts[0]}.{stranger.Session.AuthToken.Split('.')[1]}.{parts[2]}";
        foreach (var token in new[] { "", owner.Session.RefreshToken, forged })
            await Assert.ThrowsAsync<WebSocketException>(() => Dial(token));
        Time.Advance(TimeSpan.FromHours(12));
        await Assert.ThrowsAsync<WebSocketException>(() => Dial(owner.Session.AuthToken));
        using var renewed = await Dial((await client.SessionRefreshAsync(owner.Session)).AuthToken);
    }

    [Fact]
    public async Task Malformed_envelopes_get_errors_and_the_socket_lives_on()
    {
        await Begin();
        using var socket = await Dial((await Enter()).Session.AuthToken);
        (string Sent, string? Cid, int? Code)[] cases =
        [
            ("{", null, 3), ("null", null, 3), ("""{"cid":"1","match_join":{}}""", "1", 3), ("""{"cid":"2","x":{}}""", "2", 1),
            ("""{"match_data_send":{"match_id":"m","op_code":"1","data":"!"}}""", null, 3),
            ("""{"cid":"3","match_join":{"match_id":"m"}}""", "3", 4), ("""{"cid":"4","ping":{}}""", "4", null),
        ];
        foreach (var (sent, cid, code) in cases)
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(sent), WebSocketMessageType.Text, true, default);
            var buffer = new byte[1024];
            var length = (await socket.ReceiveAsync(buffer, default).WaitAsync(Limit)).Count;
            var answer = JsonNode.Parse(buffer.AsSpan(0, length))!;
            Assert.Equal((sent, cid, code), (sent, (string?)answer["cid"], (int?)answer["error"]?["code"]));
        }
    }

    [Fact]
    public async Task People_who_search_together_share_a_table_with_bots_and_hear_each_other()
    {
        await Begin();
        var (first, second, quitter) = (await Enter(), await Enter(), await Enter());
        await first.Search();
        await second.Search();
        await quitter.Socket.RemoveMatchmakerAsync(await quitter.Search());
        Time.Advance(TimeSpan.FromSeconds(4));
        var matched = await Next(first.Matches);
        var id = matched.MatchId;
        Assert.Equal(10, backend.Matches.Find(id)!.Seats.Count(seat => seat.IsBot));
        await Assert.ThrowsAnyAsync<Exception>(() => quitter.Socket.JoinMatchAsync(id));

        var self = (await first.Socket.JoinMatchAsync(matched)).Self;
        Assert.Equal(12, (await second.Socket.JoinMatchAsync(await Next(second.Matches))).Size);
        Assert.Equal(second.Session.UserId, (await Next(first.Events)).Joins.Single().UserId);
        var table = JsonNode.Parse((await first.Hear(RelayCode.PresenceTable)).State)!.AsArray();
        var host = table.Single(row => (int)row!["user_stat"]! == (int)AgentStatus.Host)!;
        Assert.Contains((string?)host["user_id"], new[] { first.Session.UserId, second.Session.UserId });
        await first.Hear(RelayCode.RoomData);
        Time.Advance(TimeSpan.FromSeconds(3));
        await first.Socket.SendMatchStateAsync(id, RelayCode.Ready, "");
        await second.Socket.SendMatchStateAsync(id, RelayCode.Ready, "");
        await second.Hear(RelayCode.Start);

        await second.Socket.SendMatchStateAsync(id, 7, "سلام", [self]);
        var heard = await first.Hear(7);
        Assert.Equal(("سلام", second.Session.Username), (Encoding.UTF8.GetString(heard.State), heard.UserPresence.Username));
        await second.Socket.CloseAsync();
        Assert.Equal(second.Session.UserId, (await Next(first.Events)).Leaves.Single().UserId);
        await first.Socket.LeaveMatchAsync(id);
    }

    [Fact]
    public async Task The_backends_clock_alone_plays_a_table_of_bots_to_its_result_and_then_forgets_it()
    {
        await Begin();
        var match = backend.Matches.Open(
            [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"bot {id}", "1", id, $"bot-{id}"), true))], seed: 2);
        Time.Advance(MatchHandler.LongestMatch + MatchHandler.Afterlife);
        Assert.NotNull(await match.Outcome.WaitAsync(Limit));
        Assert.Null(backend.Matches.Find(match.Id));
    }

    private static Task<T> Next<T>(Channel<T> channel) => channel.Reader.ReadAsync().AsTask().WaitAsync(Limit);

    private async Task Begin()
    {
        backend = await Start();
        client = new("http", "127.0.0.1", new Uri(backend.Address).Port, "key", new HttpRequestAdapter(Http));
    }

    private async Task<ClientWebSocket> Dial(string token)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new($"{backend.Address.Replace("http", "ws")}/ws?token={token}"), default);
        return socket;
    }

    private async Task<Person> Enter()
    {
        var device = $"{Guid.NewGuid()}";
        var name = $"{backend.Players.Get((await SignUp(device)).Id).Uuid}___abcde";
        var person = new Person(device, await client.AuthenticateDeviceAsync($"{device}_{name}", name), Socket.From(client));
        person.Socket.ReceivedMatchState += state => person.States.Writer.TryWrite(state);
        person.Socket.ReceivedMatchPresence += change => person.Events.Writer.TryWrite(change);
        person.Socket.ReceivedMatchmakerMatched += matched => person.Matches.Writer.TryWrite(matched);
        await person.Socket.ConnectAsync(person.Session);
        return person;
    }

    private sealed record Person(string Device, ISession Session, ISocket Socket)
    {
        public Channel<IMatchState> States { get; } = Channel.CreateUnbounded<IMatchState>();

        public Channel<IMatchPresenceEvent> Events { get; } = Channel.CreateUnbounded<IMatchPresenceEvent>();

        public Channel<IMatchmakerMatched> Matches { get; } = Channel.CreateUnbounded<IMatchmakerMatched>();

        public Task<IMatchmakerTicket> Search() => Socket.AddMatchmakerAsync("+properties.game:rizov ", 12, 12);

        public async Task<IMatchState> Hear(int opCode) =>
            await Next(States) is var state && state.OpCode == opCode ? state : await Hear(opCode);
    }
}
