/*
 * Completes the vertigo choice. Play stores the chosen seat and the flag in lastMoveModel, makes
 * the leaving player a spectator and has CommonPort show the effect.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The leaving player goes, and leaves another in vertigo.</summary>
public sealed class SetVertigoOnPlayerCommand(GameModel gameModel, SetVertigoOnPlayerCommandData data)
    : TableCommand<SetVertigoOnPlayerCommandData>(gameModel, data)
{
    public SetVertigoOnPlayerCommand(int commandNumber, int dayNumber, GameModel gameModel, int vertigoPlayerId, int exitPlayerId)
        : this(gameModel, new() { vertigoPlayerId = vertigoPlayerId, exitPlayerId = exitPlayerId }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "SetVertigoOnPlayer";

    public override bool FitsTable() => IsSeatOrNobody(data.vertigoPlayerId) && IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        ClearTimeout();
        Table.lastMoveModel.SetVertigoPlayerId(data.vertigoPlayerId);
        Table.lastMoveModel.SetVertigo(true);
        // The leaving seat is read from the table, so lastExitPlayerId must still hold it. The
        // port below is told just the player in vertigo.
        Table.AddSpectator(Table.lastExitPlayerId);
        CommonPort.SetVertigoOnPlayer(data.vertigoPlayerId, Finish);
    }
}
