using System.Net;
using Features.LayerThree.MessagePopUp;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using Kessik.Backend.GameServer.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Ui.Navigation;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Scenarios.Match;

/// <summary>A server-run table whose join the game server never takes.</summary>
public sealed class ServerRunJoinScenarios
{
    [Fact]
    public void A_table_that_is_never_let_in_goes_home_with_the_connection_error()
    {
        var joins = new JoinRefuser();
        using var scenario = new Scenario(tune: options => options with { GameServerFaults = joins });
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;

        // The join is refused, and the server's reminders of the match find the table waiting: it waits a while, then gives up.
        ServerRunSteps.Pass(game, ServerAuthoritativeGameInitializer.JoinPatience.TotalSeconds / 2);
        Assert.True(joins.Refused > 0);
        Assert.True(Stage.Find<LoadingOverlayUnityView>() is { IsShown: true });
        Assert.Null(Stage.Find<Popup_Message>());

        // What the running match sends reaches every connection of a seat that counts as present, an earlier one that has not
        // closed yet too, and may take the overlay down: that lets the table in no more than the overlay's staying up.
        Stage.Find<LoadingOverlayUnityView>()!.HideLoading();

        ServerRunSteps.Pass(game, ServerAuthoritativeGameInitializer.JoinPatience.TotalSeconds / 2 + 5);
        var error = game.WaitFor<Popup_Message>();
        game.WaitUntil(() => game.Shows("خطا در اتصال"), 10, what: string.Join(" | ", game.VisibleTexts));
        // The back key would leave the player at a table that goes no further.
        game.Press(Key.Escape);
        game.Step(10);
        Assert.Same(error, Stage.Find<Popup_Message>());
        game.Tap(error.confirm);
        scenario.WaitForScene(Scenes.Meta);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME);
    }

    /// <summary>Takes everything but joins, which the game server only acknowledges.</summary>
    private sealed class JoinRefuser : IGameServerFaults
    {
        private int refused;

        public int Refused => Volatile.Read(ref refused);

        public bool Rejects(GameServerAccount account) => false;

        public void Opened(IGameServerConnection connection)
        {
        }

        public void Closed(IGameServerConnection connection)
        {
        }

        public void Received(IGameServerConnection connection, object? message, Action<bool> handle)
        {
            if (message is JoinToRoomRequest)
                Interlocked.Increment(ref refused);
            handle(message is not JoinToRoomRequest);
        }

        public void Sending(IGameServerConnection connection, object? message, Action send) => send();

        public bool Loses(IPEndPoint address, bool isIncoming) => false;
    }
}
