using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>A role on the rizov's side. They see one another, and aim only at everybody else.</summary>
public abstract class RizovRole(GameModel gameModel) : RoleModel(gameModel)
{
    public override bool IsRizov() => true;

    public override List<int> GetAvailablePlayers(bool canSkip) => GetCitizenPlayerIds();

    internal override List<PlayerModel> SetVisibleState(List<PlayerModel> players) =>
        players.FindAll(seat => seat.playerRoleModel?.IsRizov() == true && seat.GetId() != GetPlayerId());

    /// <summary>The shot of the godfather's companions, which counts when nobody above them has named a target.</summary>
    protected void WaitForReserveShot(float spentTime, bool canAction, float timer)
    {
        if (!Wakes(canAction, spentTime, timer))
            return;

        SelectionPort.WaitForSelectToRizovTarget(
            spentTime, GetAvailablePlayers(false), true, SendPick(MessageOpcodes.RizovTarget), true, timer);
    }
}
