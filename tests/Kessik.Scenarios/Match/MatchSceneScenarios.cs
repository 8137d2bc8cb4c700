/*
 * Runs whole matches in the match scene and waits for the result button to appear. One scenario
 * enters through the scenario's own shortcut and then returns to the home scene, checking that the
 * session is torn down. The other walks the join flow by hand, from admission through finding a
 * match to the scene change, and compares the backend's outcome with the client's. Both read
 * progress from the scene's play manager, whose presenter manager must exist before the match is
 * followed.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Joining;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

/// <summary>The match scene, opened on a session that the port set up, as the join flow opens it.</summary>
public sealed class MatchSceneScenarios
{
    [Fact]
    public void Play_seats_the_player_with_bots_the_match_ends_on_screen_and_the_way_home_ends_the_session()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        scenario.EnterMatchWithoutGameMaster();

        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 120);
        game.WaitUntil(() => manager.Match?.Game.winnerSide != TeamsideRole.None, 3 * 3600);
        game.WaitFor("دیدن نتیجه", 60);
        var port = (RizovMetaGameplayPort)ServiceLocator.Find<AbstractMetaGameplayPort>();
        // Seeing the context set here gives meaning to the null check after leaving: the way home
        // cleared it.
        Assert.NotNull(port.Context);

        ApplicationManagerSceneController.Current.ChangeSceneToMetaAfterGameplaySession(mustWipeMatchId: true, false);
        scenario.WaitForScene(Scenes.Meta);
        Assert.Null(port.Context);
        Assert.Null(ServiceLocator.FindOrNull<NakamaManager>());
        // An empty error list passes too; only an error with some other message fails.
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    [Fact]
    public void A_player_who_touches_nothing_hosts_a_table_of_bots_and_sees_the_match_end()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var admitted = false;
        ServiceLocator.Find<MatchJoinFlowHandlerService>().CheckIfCanUserCanJoinAMatch(
            () => admitted = true, () => Assert.Fail("The backend did not admit the player."));
        // Admission arrives through a callback, so the flow waits for the flag before it sets up a
        // session.
        game.WaitUntil(() => admitted);

        var port = ServiceLocator.Find<AbstractMetaGameplayPort>();
        port.SetupANewGameplaySession(isFriendly: false);
        port.RequestToFindMatch(
            id => GameplayRequestsAndResponses.GetRoomPlayersData(
                id,
                players =>
                {
                    // The players' data and the match id are stored before the scene change is
                    // requested; the id is read back below to find the match on the backend.
                    port.MakeThePlayersPresentationDataReadyForGameplay(players, isRejoining: false);
                    DataStore.Set<LastMatchID>(port.GetMatchId());
                    ApplicationManagerSceneController.Current.RequestToChangeScene($"{Scenes.MainRizovNakamaTest}");
                },
                () => Assert.Fail("The room's players could not be had.")),
            null);
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);

        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 60);
        var match = scenario.Backend.Matches.Find(DataStore.Field<LastMatchID>().Text)!;
        // The backend finishes first, and the client then has a much shorter wait to show a winner
        // of its own.
        game.WaitUntil(() => match.Outcome.IsCompleted, 3 * 3600);
        game.WaitUntil(() => manager.Match?.Game.winnerSide != TeamsideRole.None, 60);
        game.WaitFor("دیدن نتیجه", 60);
        game.SaveScreenshot(Path.Join(AppContext.BaseDirectory, "failures", "match-end.png"));

        // The backend admits no voice yet, and the microphone says so at every speaker.
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }
}
