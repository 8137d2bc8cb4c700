/*
 * Seats a player in a server-run match, quits the game with the match under way and launches it
 * again within the same scenario, checking that the table returns with no loading popup left over
 * it.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>A player who closes the game in a match of the game server and starts it again.</summary>
public sealed class ServerRunRelaunchScenarios
{
    [Fact]
    public void The_home_page_takes_the_player_back_to_the_table_and_its_overlay_comes_down_there()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        DataStore.Set<GameServerHealthCheckerAvailability>(false);
        game.Tap("شروع بازی");
        game.Tap("بدون ناظر");
        game.Tap("میز سرور");
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        game.WaitFor<PlayerInfoUnityViewFactory>(60);
        game.Advance(20);

        scenario.Quit();
        game = scenario.Launch();
        // Nothing is tapped after the relaunch, so only the game's own way back can open this
        // scene.
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        game.WaitFor<PlayerInfoUnityViewFactory>(60);
        // The popup gets ten seconds after the seats are found, so one still standing fails the
        // check below.
        game.Advance(10);
        Assert.Null(Stage.Find<Popup_Loading>());
        // An empty list passes too; an error without this text fails.
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message, StringComparison.Ordinal));
    }
}
