/*
 * Opens the snipe selector in the second part of the night, once Wakes and HasPower have passed,
 * and sends the pick as SniperShot. The selector also receives the rizov's ids; the shooter's own
 * death is not decided here.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>May shoot each night, and dies if the target is a citizen.</summary>
public sealed class ProfessionalRole : CitizenRole
{
    public ProfessionalRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        if (!Wakes(canAction, spentTime, DefaultLength) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        SelectionPort.WaitForSelectToSnipe(
            spentTime, GetAvailablePlayers(false), GetRizovPlayerIds(), SendPick(MessageOpcodes.SniperShot, doneAction), timer);
    }
}
