/*
 * Lets a leaving player choose the target of a last shot in the first part of the night, and sends
 * it as FinalShot. His side and old role are fixed at construction, so IsRizov and the targets
 * follow the side he was on.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>A leaving player who takes the rizov's shot for one night, whichever side he was on.</summary>
public sealed class TempRizovRole(GameModel gameModel, bool wasRizov, RoleList previousRoleType) : RizovRole(gameModel)
{
    public RoleList previousRoleType { get; } = previousRoleType;

    public RoleList GetPreviousRole() => previousRoleType;

    public override bool IsRizov() => wasRizov;

    /// <summary>
    /// GetCitizenPlayerIds includes the Roriva, so a former rizov may pick it but not his own team.
    /// </summary>
    public override List<int> GetAvailablePlayers(bool canSkip) => wasRizov ? GetCitizenPlayerIds() : OtherPlayers();

    public override void WaitForFirstPartOfTheNightAction(
        float spentTime, DateTime commandPropagationTime, bool canAction, Action? doneAction, float timer)
    {
        if (!Wakes(canAction, spentTime, DefaultLength))
            return;

        SelectionPort.WaitForSelectToFinalShot(
            spentTime, GetAvailablePlayers(true), SendPick(MessageOpcodes.FinalShot, doneAction), timer);
    }

    internal void SetPreviousRoleType() => SetRoleType(previousRoleType);
}
