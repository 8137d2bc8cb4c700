using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>What the end of a match is with a game master and without one.</summary>
public abstract class MatchEndCommand<TData>(GameModel gameModel, TData data)
    : TableCommand<TData>(gameModel, data) where TData : CommandData
{
    protected void EndMatch(TeamsideRole winnerSide, MatchStatsData result, string matchType, bool isGodsView)
    {
        HideGodPanels();
        SetPhase(GameStates.Finish);
        gameModel.winnerSide = winnerSide;
        gameModel.matchStatsData = result;

        // When the day's exit decides the match there is no night to carry it out, and only the host has done so.
        Table.AddSpectator(Table.lastExitPlayerId);

        var amIWon = Table.DoesRoleBelongToSide(MyRole, winnerSide);
        Context.Events.Propagate(new Manager.Events.MatchFinished(), this);
        if (Strategy.AmIHost())
            Context.Events.Propagate(new MatchResult(matchType, GetWinnerSide(winnerSide)), this);

        var roles = gameModel.roleCardController.GetShuffledRoles();
        var sounds = GetProperWinSoundBasedOnFinishGameState(winnerSide);
        if (isGodsView)
            CommonPort.FinishGameForGod(roles, winnerSide, sounds, Finish, amIWon, this);
        else
            CommonPort.FinishGame(roles, winnerSide, sounds, Finish, amIWon, this);
    }

    private static string GetWinnerSide(TeamsideRole winnerSide) => winnerSide switch
    {
        TeamsideRole.Rizov => "RizovWin",
        TeamsideRole.Citizen => "CityWin",
        TeamsideRole.Independent => "RorivaWin",
        _ => "None",
    };

    /// <summary>The winners are praised by how few of them are known to have died.</summary>
    private SoundType[] GetProperWinSoundBasedOnFinishGameState(TeamsideRole winnerSide)
    {
        var praise = (winnerSide, Logic.CalculateNumberOfDeathsForInquiry(winnerSide)) switch
        {
            (TeamsideRole.Citizen, 0) => SoundType.CityCleanSheet,
            (TeamsideRole.Rizov, 0) => SoundType.RizovCleanSheet,
            (TeamsideRole.Rizov, 1) => SoundType.RizovGoodJob,
            (TeamsideRole.Rizov, 2) => SoundType.RizovBrovo,
            _ => SoundType.Default,
        };
        var verdict = winnerSide switch
        {
            TeamsideRole.Citizen => SoundType.CityWin,
            TeamsideRole.Rizov => SoundType.RizovWin,
            TeamsideRole.Independent => SoundType.RorivaWin,
            _ => SoundType.Default,
        };
        return [praise, verdict, SoundType.Default];
    }
}
