/*
 * Opens the healing selector in the second part of the night, once Wakes and HasPower have passed,
 * and sends the pick as DoctorHeal.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Saves one player each night; himself only once.</summary>
public sealed class DoctorRole : CitizenRole
{
    private const int healselfLimit = 1;

    public DoctorRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    /// <summary>
    /// At a count of 0 the doctor's own seat is on offer; from 1 on, OtherPlayers leaves it out.
    /// </summary>
    public override List<int> GetAvailablePlayers(bool canSkip) =>
        limitedAbilityUsed < healselfLimit ? AllPlayers() : OtherPlayers();

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        if (!Wakes(canAction, spentTime, timer) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        SelectionPort.WaitForSelectToHeal(
            spentTime, GetAvailablePlayers(false), SendPick(MessageOpcodes.DoctorHeal, doneAction), timer);
    }
}
