/*
 * Completes the green path choice. Play stores the flag and the chosen seat in lastMoveModel,
 * moves the leaving player to the spectators and has CommonPort announce both.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>The leaving player goes, and puts another on the green path.</summary>
public sealed class AnnounceGreenPathCommand(GameModel gameModel, AnnounceGreenPathCommandData data)
    : TableCommand<AnnounceGreenPathCommandData>(gameModel, data)
{
    public AnnounceGreenPathCommand(
        int commandNumber, int dayNumber, GameModel gameModel, int greenPathPlayerId, int exitPlayerId)
        : this(gameModel, new() { greenPathPlayerId = greenPathPlayerId, exitPlayerId = exitPlayerId }) =>
        Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceGreenPath";

    /// <summary>
    /// Either seat may be nobody, so the command can also run without a choice.
    /// </summary>
    public override bool FitsTable() => IsSeatOrNobody(data.greenPathPlayerId) && IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        ClearTimeout();
        Table.lastMoveModel.SetGreenPath(true);
        Table.lastMoveModel.SetGreenPathPlayerId(data.greenPathPlayerId);
        // The table's own lastExitPlayerId is used here, while the announcement below takes the
        // exit from the payload.
        Table.AddSpectator(Table.lastExitPlayerId);
        CommonPort.AnnounceGreenPath(data.exitPlayerId, data.greenPathPlayerId, Finish);
    }
}
