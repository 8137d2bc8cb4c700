using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface MemberClanActionPermissionChecker
{
    PlayerPermissionCheckerResult CheckPlayerPermissionToDoClanAction(ClanAction clanAction);
}

/// <summary>Whether the player's role may do an action of that kind, by the role table.</summary>
public sealed class MemberClanActionPermissionCheckerImplementation(
    UserMembershipRetriever userMembershipRetriever, ClanRolesPermissionsGetterSecondaryPort permissionsGetter)
    : MemberClanActionPermissionChecker
{
    public PlayerPermissionCheckerResult CheckPlayerPermissionToDoClanAction(ClanAction clanAction)
    {
        var role = userMembershipRetriever.Retrieve()?.GetClanRole();
        if (role is not null && permissionsGetter.GetClanRolesPermissions().TryGetValue(role.GetType(), out var permitted)
            && permitted.Contains(clanAction.GetType()))
            return new PlayerHasPermissionResult();
        return new PlayerDoesNotHavePermissionResult();
    }
}

public interface ClanActionFeasibilityChecker
{
    ClanActionFeasibilityCheckerResult CanDoAction(ClanAction clanAction);
}

/// <summary>
/// Whether an action makes sense for the player to offer. Only the player's role is asked: the clan's permission checker,
/// which it is composed with, has nothing to say yet.
/// </summary>
#pragma warning disable CS9113
public sealed class ClanActionFeasibilityCheckerImplementation(
    MemberClanActionPermissionChecker memberPermissionChecker, ClanPermissionChecker clanPermissionChecker)
    : ClanActionFeasibilityChecker
#pragma warning restore CS9113
{
    public ClanActionFeasibilityCheckerResult CanDoAction(ClanAction clanAction)
    {
        var permission = memberPermissionChecker.CheckPlayerPermissionToDoClanAction(clanAction);
        return permission is PlayerDoesNotHavePermissionResult ? permission : new ClanActionPermittedResult();
    }
}

public interface ClanAbilityChecker;

// The clan's abilities are composed with what they would ask, and ask nothing yet: the server refuses what a clan's level
// or size does not allow, and says so.
#pragma warning disable CS9113

/// <summary>Kept with the clan's abilities; a full clan is refused by the server, which says so.</summary>
public sealed class MemberCapacityAbilityChecker(ClanRetriever clanRetriever) : ClanAbilityChecker;

public interface ClanPermissionChecker;

/// <summary>
/// What a clan's level allows, by ability: the abilities each kind of action needs, and the checker of each ability. No action
/// depends on it yet: the server refuses what a level does not allow.
/// </summary>
public sealed class ClanPermissionCheckerImplementation(
    ClanLevelRetriever clanLevelRetriever, ClanLevelsAbilityCheckerRepository levelsAbilities,
    Dictionary<Type, Type> actionAbilities, Dictionary<Type, ClanAbilityChecker> abilityCheckers) : ClanPermissionChecker;

#pragma warning restore CS9113
