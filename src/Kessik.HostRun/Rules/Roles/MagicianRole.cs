/*
 * Gives the magician a disabling spell in the first part of the night and the shared reserve shot
 * in the second. Both draw their targets from the filtered list below.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Takes away one player's ability each night, but never the same player's twice running.</summary>
public sealed class MagicianRole : RizovRole
{
    public MagicianRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 2;

    /// <summary>
    /// Drops the player whose id is in Table.magicianDisabledId. WaitForReserveShot calls this
    /// override too, so that player is also missing from the reserve shot.
    /// </summary>
    public override List<int> GetAvailablePlayers(bool canSkip) =>
        base.GetAvailablePlayers(canSkip).FindAll(id => id != Table.magicianDisabledId);

    public override void WaitForFirstPartOfTheNightAction(
        float spentTime, DateTime commandPropagationTime, bool canAction, Action? doneAction, float timer)
    {
        if (!Wakes(canAction, spentTime, timer))
            return;

        SelectionPort.WaitForSelectToDisableAbility(
            spentTime, GetAvailablePlayers(false),
            pick => SendNightAction(MessageOpcodes.RizovTarget, GenerateRoleActionData(pick, abilityData: 1)), timer);
    }

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility) =>
        WaitForReserveShot(spentTime, canAction, timer);
}
