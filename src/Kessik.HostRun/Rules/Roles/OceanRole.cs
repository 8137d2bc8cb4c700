/*
 * Opens the team selector in the second part of the night and sends the pick as an Ocean message.
 * Neither the player himself nor anyone already on the ocean list is offered.
 */
using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Wakes up to two players into a team, and dies on waking anyone but a citizen.</summary>
public sealed class OceanRole(GameModel gameModel) : CitizenRole(gameModel)
{
    public const int maxSelectionLimit = 2;

    public override bool HasUsesLeft => limitedAbilityUsed < maxSelectionLimit;

    public static List<int> ExcludeListFromList(List<int> source, List<int> other) => source.FindAll(id => !other.Contains(id));

    public override List<int> GetAvailablePlayers(bool canSkip) => ExcludeListFromList(OtherPlayers(), Table.GetOceanList());

    public override void WaitForSecondPartOfTheNightAction(
        float spentTime, bool canAction, Action? doneAction, float timer, bool isDisableAbility)
    {
        if (!Wakes(canAction, spentTime, timer) || !HasPower(isDisableAbility, spentTime, doneAction, timer))
            return;

        // The limit does not stop the turn: after two selections the selector still opens, but is
        // told through !HasUsesLeft that none remain.
        SelectionPort.WaitForSelectOcean(
            spentTime, !HasUsesLeft, GetAvailablePlayers(false),
            SendPick(MessageOpcodes.Ocean, doneAction), timer);
    }
}
