/*
 * Hands a player's score for the game master to the table, which stores it under that player's
 * seat. FitsTable looks at the seat alone, and the score travels on as it came.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Records the score that a player gives the game master, in place of that player's earlier one.</summary>
public sealed class UpdateGodScoreCommand(GameModel gameModel, UpdateGodScoreCommandData data)
    : TableCommand<UpdateGodScoreCommandData>(gameModel, data)
{
    public UpdateGodScoreCommand(int commandNumber, int dayNumber, GameModel gameModel, int score, int playerId)
        : this(gameModel, new() { score = score, playerId = playerId }) => Sign(commandNumber, dayNumber);

    /// <summary>
    /// This differs from the other game master commands here, which keep the value of the base
    /// class.
    /// </summary>
    protected override bool IgnoresUndo => true;

    public override string Name() => "UpdateGodScore";

    public override bool FitsTable() => IsSeat(data.playerId);

    protected override void Play()
    {
        Log.Debug("update god score command");
        Finish();
        Table.UpdateGodScore(data.score, data.playerId);
    }
}
