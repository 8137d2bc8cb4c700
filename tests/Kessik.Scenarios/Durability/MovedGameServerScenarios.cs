using System.Net;
using System.Net.Sockets;
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;

namespace Kessik.Scenarios.Durability;

/// <summary>A running client whose backend came back with its game server on another port than the one the client read.</summary>
public sealed class MovedGameServerScenarios
{
    [Fact]
    public void A_client_finds_the_game_server_where_the_configuration_names_it_now_and_sits_at_its_table()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        var port = scenario.Backend.GameServer.Address.Port;
        scenario.StopBackend();
        using (new UdpClient(new IPEndPoint(IPAddress.Loopback, port)))
            scenario.StartBackend();
        Assert.NotEqual(port, scenario.Backend.GameServer.Address.Port);

        ServerRunSteps.SearchFromHome(scenario);
        game.Until(ServerRunSessionSteps.AreSeatsUp, 120);

        // The first attempt, at the old port, is refused as a lost link is.
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("disconnect info. | Reason: ConnectionFailed", error.Message));
    }
}
