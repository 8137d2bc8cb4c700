using Kessik.Client.Match.HostRun.Session;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Scenarios;

/// <summary>A player who joins a match without a game master from the home page, and then only watches it.</summary>
public static class MatchSteps
{
    /// <summary>Presses play and takes a table without a game master; returns once the match scene is up.</summary>
    public static GamePlayManager Join(Scenario scenario)
    {
        scenario.EnterMatchWithoutGameMaster();
        return Stage.Find<GamePlayManager>()!;
    }

    /// <summary>Waits, through the whole match, until a side has won, and opens the result.</summary>
    public static void WatchToTheResult(HeadlessGame game, GamePlayManager manager)
    {
        game.WaitUntil(() => manager.Match?.Game.winnerSide is not null and not TeamsideRole.None, 3 * 3600);
        game.Tap("دیدن نتیجه", 60);
    }
}
