using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

public interface ClanRolesPermissionsGetterSecondaryPort
{
    IReadOnlyDictionary<Type, IReadOnlyList<Type>> GetClanRolesPermissions();
}

/// <summary>
/// What each role may do, by class. The client asks it only to offer what makes sense: the server decides every action.
/// </summary>
public sealed class ClanRolesPermissionRepository : ClanRolesPermissionsGetterSecondaryPort
{
    private readonly Dictionary<Type, IReadOnlyList<Type>> permissions = new()
    {
        [typeof(Leader)] =
        [
            typeof(DeleteClanAction), typeof(EditClanNameAction), typeof(EditCosmeticClanAction),
            typeof(ChangeMemberAdditionPolicyClanAction), typeof(KickMemberClanAction), typeof(AcceptJoinClanRequestAction),
            typeof(DeclineJoinClanRequestAction), typeof(SubmitClanTagAction), typeof(ExtendClanTagAction),
            typeof(RelinquishClanTagAction), typeof(PromoteMemberClanAction), typeof(LeaveClanAction),
        ],
        [typeof(NormalMember)] = [typeof(LeaveClanAction)],
        [typeof(NoneRole)] = [typeof(CreateClanAction), typeof(JoinClanAction)],
    };

    public IReadOnlyDictionary<Type, IReadOnlyList<Type>> GetClanRolesPermissions() => permissions;
}

/// <summary>Something a clan's level lets it do.</summary>
public interface ClanAbility;

/// <summary>How many members a clan holds.</summary>
public sealed class MemberCapacityAbility(int capacity) : ClanAbility
{
    public int GetCapacity() => capacity;
}

/// <summary>A clan's level and what it lets the clan do.</summary>
public interface ClanLevel
{
    int GetLevel();

    List<ClanAbility> GetClanAbilities();
}

public sealed class ClanLevelImplementation(int level, List<ClanAbility> clanAbilities) : ClanLevel
{
    public int GetLevel() => level;

    public List<ClanAbility> GetClanAbilities() => clanAbilities;
}

public interface ClanLevelsAbilitiesGetterSecondaryPort;

/// <summary>
/// The abilities of each level the client knows of. The capacity shown for the player's own clan is the server's, read
/// with its clan type.
/// </summary>
public sealed class ClanLevelsAbilityCheckerRepository : ClanLevelsAbilitiesGetterSecondaryPort
{
    private const int FirstLevelCapacity = 16;

    private readonly Dictionary<int, List<ClanAbility>> levelsAbilities = new()
    {
        [1] = [new MemberCapacityAbility(FirstLevelCapacity)],
    };

    /// <exception cref="KeyNotFoundException">The level is not known.</exception>
    public List<ClanAbility> GetClanLevelAbilities(ClanLevel clanLevel) => levelsAbilities[clanLevel.GetLevel()];
}

/// <summary>Any answer of the feasibility checker.</summary>
public interface ClanActionFeasibilityCheckerResult;

public sealed class ClanActionPermittedResult : ClanActionFeasibilityCheckerResult;

/// <summary>Any answer of the member permission checker.</summary>
public interface PlayerPermissionCheckerResult : ClanActionFeasibilityCheckerResult;

public sealed class PlayerHasPermissionResult : PlayerPermissionCheckerResult;

public sealed class PlayerDoesNotHavePermissionResult : PlayerPermissionCheckerResult;
