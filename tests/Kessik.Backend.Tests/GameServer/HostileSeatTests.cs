using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Input.Requests.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Policy;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameRequest;
using InterfaceAdapters.Contract.Match;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Contracts.Wire;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>
/// A changed client that floods its table: the after-match chat, the requests and the link each hold what one seat may cost,
/// and the other seats and tables go on as before.
/// </summary>
public class HostileSeatTests : GameServerTest
{
    // Far below what the link carries in one message, and far above what a page of the longest lines needs.
    private const int LargestMessage = 64 * 1024;

    [Fact]
    public async Task A_chat_flood_is_held_to_a_seats_rate_and_a_bounded_history_that_a_joiner_gets_in_pages_that_fit_the_link()
    {
        var (_, people) = await Seat(2, seed: 8);
        RunUntil(() => Post.Responses<FinishGameResponse>(people[0]).Count > 0);
        var room = Rooms.All.Single();
        var (flooder, joiner) = (people[0], people[1]);
        Assert.True(Chat(flooder, new JoinToChatRoomRequest()));
        var channel = Post.Responses<JoinedChatResponse>(flooder).Single().ChannelId;
        var histories = Enumerable.Range(0, ServerTable.Players).Sum(seat => room.ToldTo(seat).Count);

        // Fourteen thousand of the longest lines, a hundred a second: a seat is let say one a second, after its first few.
        var said = 0;
        for (var second = 0; second < 140; second++)
        {
            for (var line = 0; line < 100; line++)
                said += Chat(flooder, new SendMessageRequest { Message = $"{second:D3}:{line:D2} {new string('ب', 193)}", ChannelId = channel }) ? 1 : 0;
            Time.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.InRange(said, 140, 140 + MatchScript.ChatLineBurst);
        // The chat is live only: nothing of it goes into a seat's history, which a rejoin would replay.
        Assert.Equal(histories, Enumerable.Range(0, ServerTable.Players).Sum(seat => room.ToldTo(seat).Count));

        var before = Post.Of(joiner).Count;
        Assert.True(Chat(joiner, new JoinToChatRoomRequest()));
        var sent = Post.Of(joiner)[before..];
        var joined = Assert.Single(Live(sent).OfType<JoinedChatResponse>());
        List<ChatMessage> shown = [.. joined.History!.ChatMessages!, .. Live(sent).OfType<SendMessageResponse>().Select(line => line.Message!)];
        Assert.Equal(MatchScript.ChatPageLines, joined.History.ChatMessages!.Count);
        Assert.Equal(MatchScript.ChatHistoryLines, shown.Count);
        // The last lines said, oldest first, each older than the next.
        Assert.StartsWith("139:", shown[^1].Message);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.First.TimeSpan >= pair.Second.TimeSpan));
        var protocol = new RpcProtocolV2_0(new TypedJsonSerializer());
        Assert.All(sent, message => Assert.InRange(protocol.PackMessage(message).Length, 1, LargestMessage));
    }

    [Fact]
    public async Task A_million_refused_requests_leave_the_seat_as_it_was_and_its_next_request_in_time_is_heard()
    {
        var (match, people) = await Seat(1, seed: 3);
        RunUntil(() => Rooms.All.Single().Day >= 1);
        var room = Rooms.All.Single();
        var seat = room.SeatOf(people[0]);
        var history = room.HistoryOf(seat).Count;

        // A match without a game master refuses every score, now and always.
        var token = Token(people[0]);
        var score = new GeneralGameRequestModel<GameMasterScoreRequest>(token.token, new() { Score = GameMasterScoreType.Satisfied }) { matchGuid = match };
        for (var i = 0; i < 1_000_000; i++)
            Rooms.Receive(people[0], score);
        Assert.InRange(room.RequestsOf(seat).Count(request => !request.Taken), 1, Room.RefusalsKept);
        Assert.Equal(history, room.HistoryOf(seat).Count);

        // Refusals at the rate that a seat is let send are each looked at, and only the last few are kept; a bid that a seat
        // without gems cannot make is answered, live only.
        for (var i = 0; i < 3 * Room.RefusalsKept; i++)
        {
            Time.Advance(Room.RequestInterval);
            if (i % 2 == 0)
                Rooms.Receive(people[0], score);
            else
                Ask(people[0], new BidOnSpecialChallengeRequest());
        }

        Assert.InRange(Post.Responses<CannotBuySpecialChallengeResponse>(people[0]).Count, 1, 3 * Room.RefusalsKept / 2);
        Assert.DoesNotContain(room.HistoryOf(seat), response => response is CannotBuySpecialChallengeResponse);

        var refused = room.RequestsOf(seat).Where(request => !request.Taken).ToList();
        Assert.Equal(Room.RefusalsKept, refused.Count);
        Assert.Equal(Time.GetUtcNow(), refused[^1].At);

        // An exit, a request that the match takes at any time, is taken once the seat has waited.
        Assert.False(Ask(people[0], new ExitGameRequestModel()));
        Time.Advance(Room.RequestInterval);
        Assert.True(Ask(people[0], new ExitGameRequestModel()));
        Assert.Contains(room.RequestsOf(seat), request => request.Taken && request.Request is ExitGameRequestModel);
        Assert.Equal(match, room.MatchId);
    }

    [Fact]
    public async Task A_connection_whose_work_is_slow_holds_up_no_other_and_one_that_floods_is_closed()
    {
        var backend = await Start();
        var (slow, slowToken, _) = await SignUp();
        var (_, otherToken, _) = await SignUp();
        var rooms = new Held();
        backend.GameServer.Attach(rooms);
        var (slowMatch, slowPass) = (Guid.NewGuid(), Guid.NewGuid());
        backend.GameServer.Send(new GameServerAccount(slow), new ClientMatchToken { matchId = slowMatch, token = slowPass });
        using var flooder = new LinkClient(backend.GameServer.Address, slowToken);
        using var player = new LinkClient(backend.GameServer.Address, otherToken);

        // The first table's request is stuck in its match; another table's player is answered all the same.
        flooder.Post(new GeneralGameRequestModel<ExitGameRequestModel>(slowPass, new()) { matchGuid = slowMatch });
        Assert.True(rooms.Entered.Wait(TimeSpan.FromSeconds(20)));
        player.Send(new Ping());
        player.Send(new QueryForRunningMatches());
        Assert.True(player.Received.OfType<Pong>().Any() && player.Received.OfType<RunningMatchesResponse>().Any());

        // What the stuck connection sends meanwhile waits, up to a bound; past it the connection is closed.
        for (var i = 0; i <= Inbox.Capacity; i++)
            flooder.Post(new Ping());
        Assert.True(SpinWait.SpinUntil(() => !flooder.IsConnected, TimeSpan.FromSeconds(20)));
        rooms.Release.Set();
        player.Send(new Ping());
        Assert.True(player.IsConnected);
    }

    private bool Chat(int account, ChatRequestModel request)
    {
        (request.matchGuid, request.requesterGuid) = (Token(account).matchId, Token(account).token);
        return Rooms.Receive(account, request);
    }

    /// <summary>Rooms whose every request takes until the test lets it go.</summary>
    private sealed class Held : IGameServerRooms
    {
        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public void Handle(GameServerAccount account, Guid matchId, object request)
        {
            Entered.Set();
            Release.Wait(TimeSpan.FromSeconds(60));
        }

        public IReadOnlyList<MatchData> RunningMatchesOf(GameServerAccount account) => [];

        public IReadOnlyCollection<GameServerAccount> AccountsIn(Guid matchId) => [];

        public void Disconnected(GameServerAccount account)
        {
        }
    }
}
