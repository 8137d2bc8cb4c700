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
            Play(server, heard);
        }
        finally
        {
            PresenterRegistry.Clear();
        }
    }

    private static void Play(GameServerFixture server, Heard heard)
    {
        using var client = new ReliableUdpClient();
        Assert.True(server.Connect(client));
        Assert.True(server.Backend.GameServer.IsConnected(server.Me));

        var match = server.Backend.GameRooms.Open(new ServerRunTable(Guid.NewGuid(), "server_authoritative", [server.Me.PlayerId], false, null, 4));
        server.Game.Until(() => ReliableUdpClient.MatchId == match);
        server.Game.Await(client.SendDataToServer(new JoinToRoomRequest { matchId = match, jointClient = ReliableUdpClient.ClientToken, VoiceChatId = "me" }));
        server.Game.Until(() => heard.Ended, seconds: 6 * 3600);

        Assert.Equal(0, heard.Start!.playerLogicalId);
        Assert.Null(server.Backend.GameRooms.MatchOf(server.Me.PlayerId));
        Assert.Equal(12, heard.Result!.rolePlayers!.Count);
        // The table's own presenters are not here, and the registry says so of every step that they would take.
        Assert.All(server.Game.TakeErrors(), error => Assert.Contains("No presenter takes", error.ToString()));
    }

    public sealed class Heard
    {
        public StartGameSuccessResponseModel? Start { get; private set; }

        public FinishGameResponse? Result { get; private set; }

        public bool Ended { get; private set; }

        public void Present(GeneralResponseModel<StartGameSuccessResponseModel> message) => Start = message.response;

        public void Present(GeneralResponseModel<FinishGameResponse> message) => Result = message.response;

        public void Present(GeneralResponseModel<GameEnded> message) => Ended = Result is not null;
    }
}
