/*
 * Decides permission from the runtime types of the player's role and of the action, looked up in
 * the role table. The role is retrieved on each check, so a changed role counts at the next one.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Whether the player's role may do an action of that kind, by the role table.</summary>
public sealed class MemberClanActionPermissionCheckerImplementation(
    UserMembershipRetriever userMembershipRetriever, ClanRolesPermissionsGetterSecondaryPort permissionsGetter)
    : MemberClanActionPermissionChecker
{
    public PlayerPermissionCheckerResult CheckPlayerPermissionToDoClanAction(ClanAction clanAction)
    {
        var role = userMembershipRetriever.Retrieve()?.GetClanRole();
        // Denial is the default: no membership, a role missing from the table or an unlisted
        // action type all fall through. Types must match exactly, so a subclass of a listed action
        // needs its own entry.
        if (role is not null && permissionsGetter.GetClanRolesPermissions().TryGetValue(role.GetType(), out var permitted)
            && permitted.Contains(clanAction.GetType()))
            return new PlayerHasPermissionResult();
        return new PlayerDoesNotHavePermissionResult();
    }
}
