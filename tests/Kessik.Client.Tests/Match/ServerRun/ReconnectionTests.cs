/*
 * Checks how the client's link to the game server is opened at the start and brought back after it
 * is down. The tests run against a GameServerFixture built first, and the reconnection tests put
 * the connection service into ServiceLocator before they reconnect. Asynchronous calls are driven
 * to their end by server.Game.Await, so the tests themselves stay synchronous. Results are read
 * from the socket state, the returned flag, the thrown exception and the lines the game has
 * logged.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun;

public class ReconnectionTests
{
    [Fact]
    public void A_link_that_is_down_is_brought_back_with_one_attempt()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);
        var reconnection = new GameServerReconnectionServiceImplementation();
        // The registered connection has not been opened, so the reconnection starts from a link
        // that is down.
        Assert.False(reconnection.IsSocketConnected());

        server.Game.Await(reconnection.Reconnect());
        server.Game.Advance(0.1);

        Assert.True(reconnection.IsSocketConnected());
        Assert.Single(server.Game.Lines, line => line.Message.StartsWith("[Reconnect] Attempt "));
        Assert.Contains(server.Game.Lines, line => line.Message == "[Reconnect] Successfully reconnected to server!");
        server.Game.Await(connection.DisconnectAsync());
    }

    [Fact]
    public void Three_attempts_that_find_no_server_give_up()
    {
        using var server = new GameServerFixture();
        DataStore.Set<LiteNetLibConnectionTimeout>(200);
        // The game server stops listening: asked again, the configuration still names its port, where nobody answers.
        server.Backend.GameServer.Dispose();
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);

        var failure = Assert.Throws<ReconnectionFailedException>(
            () => server.Game.Await(new GameServerReconnectionServiceImplementation().Reconnect()));

        Assert.Equal("Failed to reconnect after maximum attempts 3.", failure.Message);
        Assert.Equal(3, server.Game.Lines.Count(line => line.Message.StartsWith("[Reconnect] Attempt ")));
        server.Game.Advance(0.2);
        // Giving up shows in two places: the exception, whose message carries the count 3, and
        // this error line, which has no number.
        Assert.Contains(server.Game.TakeErrors(), line => line.Message == "[Reconnect] Failed to reconnect after maximum attempts.");
    }
}

public class GameServerAtStartTests
{
    [Fact]
    public void The_start_opens_the_link_only_while_server_run_match_making_is_on()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        DataStore.Set<IsServerAuthoritativeMatchMakingActive>(false);

        // The same connection is tried with the setting off and then on, so the setting alone
        // explains false turning into true.
        Assert.False(server.Game.Await(GameServerAtStart.Connect(connection)));
        Assert.False(connection.GetClient().IsConnected);
        DataStore.Set<IsServerAuthoritativeMatchMakingActive>(true);
        Assert.True(server.Game.Await(GameServerAtStart.Connect(connection)));

        server.Game.Await(connection.DisconnectAsync());
    }
}
