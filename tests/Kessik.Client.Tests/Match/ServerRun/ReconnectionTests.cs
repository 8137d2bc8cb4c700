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
        DataStore.Set<GameServerPort>(1);
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);

        var failure = Assert.Throws<ReconnectionFailedException>(
            () => server.Game.Await(new GameServerReconnectionServiceImplementation().Reconnect()));

        Assert.Equal("Failed to reconnect after maximum attempts 3.", failure.Message);
        Assert.Equal(3, server.Game.Lines.Count(line => line.Message.StartsWith("[Reconnect] Attempt ")));
        server.Game.Advance(0.2);
        Assert.Contains(server.Game.TakeErrors(), line => line.Message == "[Reconnect] Failed to reconnect after maximum attempts.");
    }
}

public class GameServerAtStartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_opens_the_link_whichever_match_making_is_switched_on(bool serverRunMatchMaking)
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        DataStore.Set<IsServerAuthoritativeMatchMakingActive>(serverRunMatchMaking);

        Assert.True(server.Game.Await(GameServerAtStart.Connect(connection)));
        Assert.True(connection.GetClient().IsConnected);
        Assert.Empty(server.Game.TakeErrors());

        server.Game.Await(connection.DisconnectAsync());
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("127.0.0.1", 1)]
    public void A_link_that_does_not_come_up_is_logged_once_and_the_start_goes_on(string ip, int port)
    {
        using var server = new GameServerFixture();
        DataStore.Set<LiteNetLibConnectionTimeout>(200);
        DataStore.Set<GameServerIp>(ip);
        DataStore.Set<GameServerPort>(port);
        var connection = new GameServerConnectionServiceImplementation();

        Assert.False(server.Game.Await(GameServerAtStart.Connect(connection)));

        Assert.False(connection.GetClient().IsConnected);
        server.Game.Advance(0.2);
        Assert.Single(server.Game.TakeErrors(), line => line.Message.StartsWith("[GameServer] could not connect at start"));
    }
}
