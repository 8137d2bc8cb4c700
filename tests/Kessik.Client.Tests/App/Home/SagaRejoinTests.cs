/*
 * Runs the home page's rejoin calls on State_Main against a game server fixture and checks both
 * their answer and what stays in the data store. Each test first connects through Connect, then
 * takes a seat through Seated, which leaves the match id and the user's token in the store; the
 * cases then change the server, the link or the stored ids before asking. The log lines are
 * checked as well, since they tell which way the code went, and are cleared at the end.
 */
using Features.Core.DataManagement;
using InterfaceAdapters.Contract.Shared;
using Kessik.Client.App.Home;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Tests.Match.ServerRun;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.App.Home;

/// <summary>The home page's check for an unfinished server-run match, against the real game server.</summary>
public sealed class SagaRejoinTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_game_server_confirms_the_stored_match_over_a_link_that_the_check_brings_up_first(bool runs, bool linkIsUp)
    {
        using var server = new GameServerFixture();
        var connection = Connect(server);
        var seat = Seated(server);
        // The server runs a match in both cases; with another match's id the answer has to be no,
        // so a stored id or a busy server is not enough.
        if (runs)
            server.Rooms.Running.Add(new MatchData { matchGuid = seat.matchId, matchState = MatchState.Started });
        else
            server.Rooms.Running.Add(new MatchData { matchGuid = Guid.NewGuid(), matchState = MatchState.Started });
        if (!linkIsUp)
            server.Game.Await(connection.DisconnectAsync());

        Assert.Equal(runs, server.Game.Await(new State_Main().CanUserRejoinToSaga()));
        Assert.True(connection.GetClient().IsConnected);
        // The reconnection line is expected only where the link was cut, which shows that a live
        // link is used as it is.
        Assert.Equal(!linkIsUp, server.Game.Lines.Any(line => line.Message == "_#104 Reconnection successful"));

        server.Game.Await(connection.DisconnectAsync());
        server.Game.ForgetLines();
    }

    /// <summary>A match that the game server says is over is forgotten, and so are ids that are none; one it cannot be asked about is kept.</summary>
    [Theory]
    [InlineData("over", "")]
    [InlineData("not an id", "")]
    [InlineData("away", null)]
    public void A_match_that_cannot_be_entered_leaves_the_page_as_it_was_and_forgets_the_match_only_when_the_server_says_so(
        string why, string? kept)
    {
        using var server = new GameServerFixture();
        var connection = Connect(server);
        var seat = Seated(server);
        if (why == "not an id")
            DataStore.Set<ClientGuid>("not an id");
        if (why == "away")
        {
            // The link is closed and the server is disposed as well, so that reconnecting fails
            // and the question stays unanswered.
            server.Game.Await(connection.DisconnectAsync());
            server.Backend.GameServer.Dispose();
        }

        // The longer limit leaves room for the "away" case, where attempts to reconnect have to
        // fail before the answer comes.
        Assert.False(server.Game.Await(new State_Main().RejoinToSaga(), seconds: 120));
        // A null in the case data stands for the seat's own match id, which is known only at run
        // time; an empty text means that the match was forgotten.
        Assert.Equal(kept ?? $"{seat.matchId}", DataStore.Field<SagaMatchId>().Text);
        Assert.Equal(why == "not an id", server.Game.Lines.Any(line => line.Message == "_#203 Wiping match data because user guid or match id are invalid"));
        if (why == "over")
            Assert.Contains(server.Game.Lines, line => line.Message == $"_#108 no Match is running for this user {seat.token} in server");

        if (why != "away")
            server.Game.Await(connection.DisconnectAsync());
        // The link notes each failed attempt to reach the game server as an error, a frame after it is written.
        server.Game.Step();
        // Errors are allowed only in the "away" case, and there only those of the link itself; in
        // the other cases a single error fails the test.
        Assert.All(server.Game.TakeErrors(), error => Assert.True(
            why == "away" && (error.Message.StartsWith("disconnect info.", StringComparison.Ordinal)
                || error.Message.StartsWith("[Reconnect]", StringComparison.Ordinal)), error.Message));
        server.Game.ForgetLines();
    }

    /// <summary>
    /// Registers the connection and the reconnection service before connecting, and stores the
    /// fixture's address first because ConnectAsync is given none.
    /// </summary>
    private static GameServerConnectionServiceImplementation Connect(GameServerFixture server)
    {
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);
        ServiceLocator.Register(new GameServerReconnectionServiceImplementation());
        PopupSandbox.Install();
        DataStore.Set<GameServerIp>(server.Address.host);
        DataStore.Set<GameServerPort>(server.Address.port);
        server.Game.Await(connection.ConnectAsync());
        return connection;
    }

    /// <summary>The game server gives this account a seat, whose ids the link keeps.</summary>
    private static ClientMatchToken Seated(GameServerFixture server)
    {
        var seat = server.Seat(server.Me);
        // The ids reach the store some time after the seat is given, so the test waits for the
        // match id before it reads the token.
        server.Game.Until(() => DataStore.Field<SagaMatchId>().Text == $"{seat.matchId}");
        server.Settle();
        Assert.Equal($"{seat.token}", DataStore.Field<ClientGuid>().Text);
        return seat;
    }
}
