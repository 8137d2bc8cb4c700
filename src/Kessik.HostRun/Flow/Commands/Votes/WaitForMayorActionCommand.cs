using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Offers the mayor a decision over the final vote, while everyone else waits.</summary>
public sealed class WaitForMayorActionCommand(GameModel gameModel, WaitForMayorActionCommandData data)
    : TableCommand<WaitForMayorActionCommandData>(gameModel, data)
{
    public WaitForMayorActionCommand(int commandNumber, int dayNumber, GameModel gameModel, int mayorId, DateTime utcNow)
        : this(gameModel, new() { mayorId = mayorId, utcNow = utcNow }) => Sign(commandNumber, dayNumber);

    public override string Name() => "WaitForMayorAction";

    public override bool FitsTable() => IsSeatOrNobody(data.mayorId);

    protected override void Play()
    {
        SetPhase(GameStates.MayorAction);
        MyRole.SetTimeOutAction(OpCode.AnnounceMayorAction);
        var canMayorAct = Table.IsPlaying(data.mayorId) && !Table.inDefensePlayerIds.Contains(data.mayorId);
        var spent = SecondsSince(data.utcNow);
        MyRole.WaitForMayorAction(spent, canMayorAct, Finish);

        // A turn that starts too late is never answered, and the queue would wait for good.
        if (spent > gameModel.gameInfromationController.gameConfig.timersConfig.WaitForMayor)
            Finish();
    }
}
