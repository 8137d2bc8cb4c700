using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>The match's ping to the game server, over the real link.</summary>
public sealed class HealthCheckTests
{
    private const int Interval = 1;

    [Fact]
    public void Each_interval_has_one_ping_however_often_the_match_starts_and_one_without_a_pong_ends_the_match()
    {
        using var server = new GameServerFixture();
        var connection = Connected(server, checkerIsOn: true);
        var checker = server.Game.Show(new GameServerPingPongHealthChecker().Node).Find<GameServerPingPongHealthChecker>()!;

        // A rejoin's start comes after the match's own: both ask for the check.
        server.Bus.Propagate(new StartHealthCheckEvent(), this);
        server.Bus.Propagate(new StartHealthCheckEvent(), this);
        var began = server.Game.Time.GetUtcNow();
        server.Game.Until(() => Answers(server, "True") == 4);
        Assert.InRange(server.Game.Time.GetUtcNow() - began, TimeSpan.FromSeconds(4 * Interval), TimeSpan.FromSeconds(5 * Interval));
        Assert.Equal(0, server.Heard.Count<DisconnectedFromGameCommand>());
        Assert.True(connection.GetClient().IsConnected);

        // The game server stops answering: the first interval without a pong closes the link and leaves the match.
        server.Backend.GameServer.Dispose();
        server.Game.Until(() => server.Heard.Count<DisconnectedFromGameCommand>() == 1, seconds: 3 * Interval);
        Assert.Equal(1, Answers(server, "False"));
        Assert.False(checker.IsChecking);
        server.Game.Advance(3 * Interval);
        Assert.Equal(1, server.Heard.Count<DisconnectedFromGameCommand>());

        // The link says that the server closed it, once its datagram has come, which the clock does not wait for: on a busy
        // machine that may be after the link is closed, as the game ends, so the line is expected whenever it comes.
        server.Game.ExpectErrors(error => error.Message.Contains("RemoteConnectionClose", StringComparison.Ordinal));
        server.Game.Await(connection.DisconnectAsync());
        server.Game.Advance(Interval);
        Assert.All(server.Game.TakeErrors(), error => Assert.Contains("RemoteConnectionClose", error.Message));
        server.Game.ForgetLines();
    }

    [Fact]
    public void A_checker_that_the_configuration_switches_off_never_pings()
    {
        using var server = new GameServerFixture();
        var connection = Connected(server, checkerIsOn: false);
        var checker = server.Game.Show(new GameServerPingPongHealthChecker().Node).Find<GameServerPingPongHealthChecker>()!;

        server.Bus.Propagate(new StartHealthCheckEvent(), this);
        server.Game.Advance(4 * Interval);
        Assert.False(checker.IsChecking);
        Assert.Equal(0, Answers(server, "True") + Answers(server, "False"));

        // Closed before the backend stops, which the link would report.
        server.Game.Await(connection.DisconnectAsync());
        server.Game.ForgetLines();
    }

    private static GameServerConnectionServiceImplementation Connected(GameServerFixture server, bool checkerIsOn)
    {
        DataStore.Set<GameServerHealthCheckerAvailability>(checkerIsOn);
        DataStore.Set<GameServerHealthCheckerIntervalInSec>(Interval);
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);
        server.Game.Await(connection.ConnectAsync());
        var seat = server.Seat(server.Me);
        server.Game.Until(() => DataStore.Field<SagaMatchId>().Text == $"{seat.matchId}");
        server.Settle();
        return connection;
    }

    private static int Answers(GameServerFixture server, string received) =>
        server.Game.Lines.Count(line => line.Message == $"[GameServerPingPongHealthChecker] Pong received:{received}");
}
