/*
 * Runs a ReliableUdpClient against the backend's game rooms and checks what reaches the presenters
 * in PresenterRegistry. Both tests register a presenter, connect, open a table for one player,
 * wait for its match id to reach the client, and only then send the join with the client's token.
 * One follows the match to its end; the other swaps the presenter midway and joins again. The
 * registry, MatchId and ClientToken are static, so each test clears the registry in a finally
 * block.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using Kessik.Backend.GameServer;
using Kessik.Client.Match.ServerRun.Link;

namespace Kessik.Client.Tests.Match.ServerRun;

// The real client's link against our game server's rooms, over UDP on loopback, for a whole match.
public class ServerRunOverLinkTests
{
    [Fact]
    public void A_client_is_given_its_token_joins_and_hears_its_match_to_the_result_and_the_end()
    {
        using var server = new GameServerFixture();
        server.Backend.GameServer.Attach(server.Backend.GameRooms);
        var heard = new Heard();
        PresenterRegistry.Register(heard);
        PresenterRegistry.SetReady();
        try
        {
            // Play owns the client, which is therefore disposed before the registry is cleared
            // below.
            Play(server, heard);
        }
        finally
        {
            PresenterRegistry.Clear();
        }
    }

    [Fact]
    public void A_new_table_whose_join_is_not_yet_taken_hears_nothing_of_its_match_before_the_start_that_the_join_brings()
    {
        using var server = new GameServerFixture();
        server.Backend.GameServer.Attach(server.Backend.GameRooms);
        var first = new Steps();
        PresenterRegistry.Register(first);
        PresenterRegistry.SetReady();
        try
        {
            using var client = new ReliableUdpClient();
            Assert.True(server.Connect(client));
            var match = server.Backend.GameRooms.Open(new ServerRunTable(Guid.NewGuid(), "server_authoritative", [server.Me.PlayerId], false, null, 4));
            // The match id and the token arrive in one ClientMatchToken, so the token read for the
            // join must wait for this id.
            server.Game.Until(() => ReliableUdpClient.MatchId == match);
            var join = new JoinToRoomRequest { matchId = match, jointClient = ReliableUdpClient.ClientToken, VoiceChatId = "me" };
            server.Game.Await(client.SendDataToServer(join));
            server.Game.Until(() => first.Heard.Count(step => step.StartsWith("live", StringComparison.Ordinal)) >= 3, seconds: 3600);

            // A new table, as a rejoin opens: the seat is not away, so the match's steps come on while its join is on its way.
            PresenterRegistry.Clear();
            // A fresh list, so whatever it holds came after the swap.
            var again = new Steps();
            PresenterRegistry.Register(again);
            PresenterRegistry.SetReady();
            // Stops at the first step heard, which fails the next assertion, or at three logged
            // early steps. Without the second condition, an empty list could just mean that
            // nothing had been sent yet.
            server.Game.Until(() => again.Heard.Count > 0 || Before(server) >= 3, seconds: 3600);
            Assert.Empty(again.Heard);

            server.Game.Await(client.SendDataToServer(join));
            // Two entries show that the match goes on after the start, and index 0 shows that the
            // start came first.
            server.Game.Until(() => again.Heard.Count >= 2, seconds: 3600);
            Assert.Equal("replayed start", again.Heard[0]);
            Assert.All(server.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.ToString()));
        }
        finally
        {
            PresenterRegistry.Clear();
        }

        // Matches the logged wording, so rewording that message would make the wait above run out.
        static int Before(GameServerFixture server) =>
            server.Game.Lines.Count(line => line.Message.Contains("came before the match's start", StringComparison.Ordinal));
    }

    private static void Play(GameServerFixture server, Heard heard)
    {
        using var client = new ReliableUdpClient();
        Assert.True(server.Connect(client));
        Assert.True(server.Backend.GameServer.IsConnected(server.Me));

        var match = server.Backend.GameRooms.Open(new ServerRunTable(Guid.NewGuid(), "server_authoritative", [server.Me.PlayerId], false, null, 4));
        server.Game.Until(() => ReliableUdpClient.MatchId == match);
        server.Game.Await(client.SendDataToServer(new JoinToRoomRequest { matchId = match, jointClient = ReliableUdpClient.ClientToken, VoiceChatId = "me" }));
        // The limit is 21,600 seconds, enough for a whole match.
        server.Game.Until(() => heard.Ended, seconds: 6 * 3600);

        Assert.Equal(0, heard.Start!.playerLogicalId);
        // Once the match has ended, the rooms no longer hold the player's seat.
        Assert.Null(server.Backend.GameRooms.MatchOf(server.Me.PlayerId));
        // Open was given one player, so the other eleven in the result were not named by this
        // test.
        Assert.Equal(12, heard.Result!.rolePlayers!.Count);
        // The table's own presenters are not here, and the registry says so of every step that they would take.
        Assert.All(server.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.ToString()));
    }

    /// <summary>The start and the steps of a day, live or replayed, in the order that they came.</summary>
    public sealed class Steps
    {
        /// <summary>
        /// The test counts entries by their "live" prefix, so the wording matters.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void Present(GeneralResponseModel<StartGameSuccessResponseModel> message) => Heard.Add("live start");

        public void Present(RejoinResponseModel<StartGameSuccessResponseModel> message) => Heard.Add("replayed start");

        public void Present(GeneralResponseModel<RoleDistributionResponse> message) => Heard.Add("live deal");

        public void Present(RejoinResponseModel<RoleDistributionResponse> message) => Heard.Add("replayed deal");

        public void Present(GeneralResponseModel<DayAnnouncementResponse> message) => Heard.Add("live day");

        public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> message) => Heard.Add("live speaker");

        public void Present(GeneralResponseModel<NightAnnouncementResponse> message) => Heard.Add("live night");
    }

    public sealed class Heard
    {
        public StartGameSuccessResponseModel? Start { get; private set; }

        public FinishGameResponse? Result { get; private set; }

        public bool Ended { get; private set; }

        public void Present(GeneralResponseModel<StartGameSuccessResponseModel> message) => Start = message.response;

        public void Present(GeneralResponseModel<FinishGameResponse> message) => Result = message.response;

        /// <summary>
        /// An end that comes before the result leaves this false, so Play's wait also checks their
        /// order.
        /// </summary>
        public void Present(GeneralResponseModel<GameEnded> message) => Ended = Result is not null;
    }
}
