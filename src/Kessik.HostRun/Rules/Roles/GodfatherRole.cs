using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>Leads the rizov: each night he shoots, or guesses a player's role with his sixth sense.</summary>
public sealed class GodfatherRole(GameModel gameModel) : RizovRole(gameModel)
{
    private static readonly RoleList[] NeverGuessed =
        [RoleList.AlCapone, RoleList.Magician, RoleList.Bomber, RoleList.Roriva, RoleList.God];

    public override void WaitForFirstPartOfTheNightAction(
        float spentTime, DateTime commandPropagationTime, bool canAction, Action? doneAction, float timer)
    {
        if (!Wakes(canAction, spentTime, timer))
            return;

        SelectionPort.WaitForSelectAbility(
            spentTime, GetAvailablePlayers(false), true, GetAvailablePlayersForSixthSense(),
            (pick, guess) => SendNightAction(MessageOpcodes.RizovTarget, GenerateRoleActionData(pick, guess), doneAction), timer);
    }

    /// <summary>The players and the roles that are still a secret to him.</summary>
    private (List<int> Players, List<RoleList> Roles) GetAvailablePlayersForSixthSense()
    {
        var exposed = Table.exposedRolePlayers;
        var roles = CardsInPlay();
        foreach (var role in exposed.Select(Table.GetRoleType).Concat(NeverGuessed))
            roles.Remove(role);
        return (GetAvailablePlayers(false).FindAll(id => !exposed.Contains(id)), roles);
    }
}
