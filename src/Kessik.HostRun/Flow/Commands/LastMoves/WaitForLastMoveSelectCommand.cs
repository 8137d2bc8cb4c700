/*
 * Starts the drawing of a last move card. Play sets the phase, resets the table's special data and
 * opens the selection, with the announcement of the card as the timeout action.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Lets the leaving player draw a card. The effects of the card before it end here.</summary>
public sealed class WaitForLastMoveSelectCommand(GameModel gameModel, WaitForLastMoveSelectCommandData data)
    : TableCommand<WaitForLastMoveSelectCommandData>(gameModel, data)
{
    public WaitForLastMoveSelectCommand(int commandNumber, int dayNumber, GameModel gameModel, int exitPlayerId, DateTime utc)
        : this(gameModel, new() { exitPlayerId = exitPlayerId, utc = utc }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForLastMoveSelect";

    public override bool FitsTable() => IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        Finish();
        SetPhase(GameStates.LastMoveSelection);
        Table.ResetSpecialData();
        MyRole.SetTimeOutAction(OpCode.AnnounceLastMove);
        // With no cards left there is nothing to draw, so the player becomes a spectator right
        // away. MyRole is still called afterwards.
        if (Table.GetAvailableLastMoves().Count == 0)
            Table.AddSpectator(Table.lastExitPlayerId);
        MyRole.WaitForLastMoveCommand(SecondsSince(data.utc), data.exitPlayerId == Table.myId, data.exitPlayerId);
    }
}
