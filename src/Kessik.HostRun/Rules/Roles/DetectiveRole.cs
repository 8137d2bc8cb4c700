/*
 * Opens the inquiry selector in the second part of the night and sends the pick as a
 * DetectiveInquiry message. Wakes is asked first, and HasPower only if it passes; either one
 * failing ends the turn.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Asks each night whether one player is rizov.</summary>
public sealed class DetectiveRole : CitizenRole
{
    public DetectiveRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        if (!Wakes(canAction, spentTime, timer) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        SelectionPort.WaitForSelectToInquire(
            spentTime, GetAvailablePlayers(false), SendPick(MessageOpcodes.DetectiveInquiry), timer);
    }
}
