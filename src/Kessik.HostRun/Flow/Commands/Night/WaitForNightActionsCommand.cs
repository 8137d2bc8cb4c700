using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>One of the three parts of a night. The command finishes at once; the part lasts until the host's time-out.</summary>
public abstract class WaitForNightActionsCommand<TData>(GameModel gameModel, TData data)
    : TableCommand<TData>(gameModel, data) where TData : WaitForNightActionsCommandData
{
    /// <summary>The local player is alive, and holds a role that wakes in this part.</summary>
    protected bool canAction =>
        data.inGamePlayerIds.Contains(Table.myId)
        && gameModel.gameInfromationController.gameConfig.nightStatesConfig.IsAuthorized(data.nightNumber, MyRole.GetRoleType());

    protected float nightTime => gameModel.GetPartOfTheNightTime(data.nightNumber);

    public override bool FitsTable() => AreSeats(data.inGamePlayerIds) && Enum.IsDefined(data.nightNumber);

    protected void BeginPart(NightStateType part)
    {
        Table.SetNightStateType(part);
        SetPhase(GameStates.NightActions);
        Finish();
        Flow.waitForStartTime = data.utcNow;
        MyRole.SetTimeOutAction(data.opCode);
    }
}
