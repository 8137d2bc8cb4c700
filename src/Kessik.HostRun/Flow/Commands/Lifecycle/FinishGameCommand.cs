/*
 * Ends the match through EndMatch of the base class, which does the shared work and passes Finish
 * on to the closing screen; this command adds only the match type "SimpleMode" and the view
 * without a game master.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Ends a match that had no game master.</summary>
public sealed class FinishGameCommand(GameModel gameModel, FinishGameCommandData data)
    : MatchEndCommand<FinishGameCommandData>(gameModel, data)
{
    public FinishGameCommand(
        int commandNumber, int dayNumber, GameModel gameModel, TeamsideRole winnerSide, MatchStatsData matchStatsData)
        : this(gameModel, new() { winnerSide = winnerSide, matchStatsData = matchStatsData }) => Sign(commandNumber, dayNumber);

    public override string Name() => "FinishGame";

    protected override void Play() => EndMatch(data.winnerSide, data.matchStatsData, "SimpleMode", isGodsView: false);
}
