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

/// <summary>Whether an action makes sense for the player to offer. Only the player's role is asked.</summary>
public sealed class ClanActionFeasibilityCheckerImplementation(
    MemberClanActionPermissionChecker memberPermissionChecker, ClanPermissionChecker clanPermissionChecker)
    : ClanActionFeasibilityChecker
{
    private readonly ClanPermissionChecker clanPermissionChecker = clanPermissionChecker;

    public ClanActionFeasibilityCheckerResult CanDoAction(ClanAction clanAction)
    {
        var permission = memberPermissionChecker.CheckPlayerPermissionToDoClanAction(clanAction);
        return permission is PlayerDoesNotHavePermissionResult ? permission : new ClanActionPermittedResult();
    }
}

public interface ClanAbilityChecker;

/// <summary>Kept with the clan's abilities; a full clan is refused by the server, which says so.</summary>
public sealed class MemberCapacityAbilityChecker(ClanRetriever clanRetriever) : ClanAbilityChecker
{
    private readonly ClanRetriever clanRetriever = clanRetriever;
}

public interface ClanPermissionChecker;

/// <summary>What a clan's level allows, by ability. No action depends on it yet: the server refuses what a level does not allow.</summary>
public sealed class ClanPermissionCheckerImplementation(
    ClanLevelRetriever clanLevelRetriever, ClanLevelsAbilityCheckerRepository levelsAbilities, ClanRetriever clanRetriever)
    : ClanPermissionChecker
{
    private readonly ClanLevelRetriever clanLevelRetriever = clanLevelRetriever;
    private readonly ClanLevelsAbilityCheckerRepository levelsAbilities = levelsAbilities;
    private readonly Dictionary<Type, Type> actionAbilities = [];
    private readonly Dictionary<Type, ClanAbilityChecker> abilityCheckers =
        new() { [typeof(MemberCapacityAbility)] = new MemberCapacityAbilityChecker(clanRetriever) };
}
