/*
 * Opens the silencing selector in the second part of the night and sends the pick as
 * PsychiatristSilence.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Silences a player on up to two nights. The magician's spell does not stop him.</summary>
public sealed class PsychiatristRole : CitizenRole
{
    private const int silenceLimit = 2;

    public PsychiatristRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    public override bool HasUsesLeft => limitedAbilityUsed < silenceLimit;

    public override bool HasAction() => HasUsesLeft;

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        // HasPower is not asked, so isDisableAbility has no effect on this role. Both abilityUsed
        // and limitedAbilityUsed must be below 2; HasAction covers the second.
        if (!Wakes(canAction && abilityUsed < silenceLimit && HasAction(), spentTime, DefaultLength))
            return;

        SelectionPort.WaitForSelectToSilence(
            spentTime, GetAvailablePlayers(true), SendPick(MessageOpcodes.PsychiatristSilence, doneAction), timer);
    }
}
