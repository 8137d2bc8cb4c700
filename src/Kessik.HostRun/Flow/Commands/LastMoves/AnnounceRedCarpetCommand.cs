/*
 * Completes the red carpet choice. Play stores the flag and the chosen seat in lastMoveModel,
 * makes the leaving player a spectator and has CommonPort announce both.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The leaving player goes, and puts another on the red carpet.</summary>
public sealed class AnnounceRedCarpetCommand(GameModel gameModel, AnnounceRedCarpetCommandData data)
    : TableCommand<AnnounceRedCarpetCommandData>(gameModel, data)
{
    public AnnounceRedCarpetCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int redCarpetPlayerId, int exitPlayerId)
        : this(gameModel, new() { redCarpetPlayerId = redCarpetPlayerId, exitPlayerId = exitPlayerId }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceRedCarpet";

    /// <summary>
    /// Nobody is accepted for either seat, so a turn without a choice still fits.
    /// </summary>
    public override bool FitsTable() => IsSeatOrNobody(data.redCarpetPlayerId) && IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        ClearTimeout();
        Table.lastMoveModel.SetRedCarpet(true);
        Table.lastMoveModel.SetRedCarpetPlayerId(data.redCarpetPlayerId);
        // The seat to remove is the table's lastExitPlayerId, which has to be set before this
        // command plays.
        Table.AddSpectator(Table.lastExitPlayerId);
        CommonPort.AnnounceRedCarpet(data.exitPlayerId, data.redCarpetPlayerId, Finish);
    }
}
