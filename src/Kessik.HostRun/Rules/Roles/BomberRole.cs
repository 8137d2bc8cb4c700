/*
 * Gives the bomber two separate night turns. The first opens the bomb selector only while the
 * single planting is unspent. The second offers the reserve shot shared by the rizov, which does
 * not look at that limit.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Once in the match plants a bomb with a password on any player, a rizov included.</summary>
public sealed class BomberRole : RizovRole
{
    private const int bombPlantinglimit = 1;

    public BomberRole(GameModel gameModel) : base(gameModel) => nightActionsCount = 1;

    public override bool HasUsesLeft => limitedAbilityUsed < bombPlantinglimit;

    public override void WaitForFirstPartOfTheNightAction(
        float spentTime, DateTime commandPropagationTime, bool canAction, Action? doneAction, float timer)
    {
        if (!Wakes(canAction && HasUsesLeft, spentTime, timer))
            return;

        // AllPlayers is used instead of GetAvailablePlayers, whose inherited list holds only
        // citizens and would keep a rizov from being chosen.
        SelectionPort.WaitForSelectToAttachBomb(
            spentTime, AllPlayers(), timer, commandPropagationTime,
            (pick, password) => SendNightAction(MessageOpcodes.RizovTarget, GenerateRoleActionData(pick, password)), timer);
    }

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility) =>
        WaitForReserveShot(spentTime, canAction, timer);
}
