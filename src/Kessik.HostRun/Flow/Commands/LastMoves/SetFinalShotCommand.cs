/*
 * Turns on the final shot in lastMoveModel and announces it for the leaving player, with Finish as
 * the callback.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Grants the leaving player the final shot.</summary>
public sealed class SetFinalShotCommand(GameModel gameModel, SetFinalShotCommandData data)
    : TableCommand<SetFinalShotCommandData>(gameModel, data)
{
    public SetFinalShotCommand(int commandNumber, int dayNumber, GameModel gameModel, int exitPlayerId)
        : this(gameModel, new() { exitPlayerId = exitPlayerId }) => Sign(commandNumber, dayNumber);

    public override string Name() => "SetFinalShot";

    public override bool FitsTable() => IsSeatOrNobody(data.exitPlayerId);

    protected override void Play()
    {
        // The player is not made a spectator here, unlike with the green path, the red carpet or
        // vertigo.
        Table.lastMoveModel.SetFinalShot(true);
        CommonPort.AnnounceFinalShot(data.exitPlayerId, Finish);
    }
}
