/*
 * Ends the match through the same EndMatch as a match without a game master, but reports the type
 * "GodMode".
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Ends a match that had a game master.</summary>
public sealed class FinishGodModeGameCommand(GameModel gameModel, FinishGodModeGameCommandData data)
    : MatchEndCommand<FinishGodModeGameCommandData>(gameModel, data)
{
    public FinishGodModeGameCommand(
        int commandNumber, int dayNumber, GameModel gameModel, TeamsideRole winnerSide, GodModeMatchStatsData matchStatsData)
        : this(gameModel, new() { winnerSide = winnerSide, matchStatsData = matchStatsData }) => Sign(commandNumber, dayNumber);

    /// <summary>
    /// FinishGameCommand returns this same name, so the name alone does not tell the two apart.
    /// </summary>
    public override string Name() => "FinishGame";

    /// <summary>
    /// The flag differs by client: where AmIGod holds, EndMatch opens the game master's closing
    /// screen, elsewhere the players' one.
    /// </summary>
    protected override void Play() => EndMatch(data.winnerSide, data.matchStatsData, "GodMode", isGodsView: AmIGod);
}
