/*
 * Joins and leaves matchmaking through FakeMatchMakerImpl over a
 * GameServerConnectionServiceImplementation that is connected beforehand and disconnected at the
 * end. Join has to present the page and send a FakeJoinedMatchMaking, which the fixture's server
 * logs but does not pass to the rooms. Page and Made take the place of the presenters and throw on
 * calls that this path should not make.
 */
using Features.Core.DataManagement;
using Frameworks.Contract._Shared;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>The developers' stand-in match-maker, over the real link to the backend's game server.</summary>
public sealed class FakeMatchMakerTests
{
    [Fact]
    public void The_stand_in_asks_the_game_server_itself_over_the_link_and_shows_the_page()
    {
        using var server = new GameServerFixture();
        var connection = new GameServerConnectionServiceImplementation();
        ServiceLocator.Register(connection);
        server.Game.Await(connection.ConnectAsync());
        var page = new Page();
        var maker = new FakeMatchMakerImpl(page, new Made(), connection);

        server.Game.Await(maker.Join("server_authoritative", "player", null));
        // Our game server answers no such question: it reaches the server, which turns it away.
        server.Game.Until(() => page.Presented && server.Game.Lines.Any(line => line.Message.Contains(nameof(FakeJoinedMatchMaking))));
        Assert.Empty(server.Rooms.Handled);
        // The log may name the message but must not hold the text of the access token.
        Assert.DoesNotContain(server.Game.Lines, line => line.Message.Contains(DataStore.Field<AccessToken>().Text));
        Assert.True(maker.IsInMatchmaking());
        // The link is up at this point, yet IsConnected is false; being in matchmaking is tracked
        // apart from it.
        Assert.False(maker.IsConnected());

        server.Game.Await(maker.Leave());
        Assert.False(maker.IsInMatchmaking());
        server.Game.Await(connection.DisconnectAsync());
        // Drops the log lines that the refused message left behind.
        server.Game.ForgetLines();
    }

    private sealed class Page : MatchMakingPagePresenter
    {
        public bool Presented { get; private set; }

        public void Present() => Presented = true;

        public void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton) => throw new NotSupportedException();

        public void PresentGameTip(string gameTip) => throw new NotSupportedException();

        public void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers) => throw new NotSupportedException();

        public void ContinueFillingPoolPlayers(IReadOnlyList<string>? playersId) => throw new NotSupportedException();

        public void StopFillingPoolPlayers() => throw new NotSupportedException();
    }

    /// <summary>
    /// No match is ever made here, so a call to Present is a failure.
    /// </summary>
    private sealed class Made : MatchMadePresenter
    {
        public void Present() => throw new NotSupportedException();
    }
}
