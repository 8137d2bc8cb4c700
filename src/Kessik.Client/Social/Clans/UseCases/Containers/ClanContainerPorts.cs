using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanRetriever
{
    Clan? RetrieveClan();
}

public interface ClanInitializerPrimaryPort
{
    void SetClan(Clan? clan);
}

public interface UserMembershipRetriever
{
    /// <summary>The player's own membership; one of id 0 with <see cref="NoneRole"/> while he has no clan.</summary>
    Member? Retrieve();
}

public interface UserMembershipInitializerPrimaryPort
{
    void Initialize(Member? member);
}

public interface ClanMemberAdditionPolicyRetriever
{
    ClanMemberAdditionPolicy? RetrieveClanMemberAdditionPolicy();
}

public interface ClanMemberAdditionPolicyInitializerPrimaryPort
{
    void SetClanMemberAdditionPolicy(ClanMemberAdditionPolicy? policy);
}

public interface ClanTagInitializerPrimaryPort
{
    void InitializeTag(ClanTag? tag);
}

public interface CostRetriever
{
    /// <summary>The first price of exactly that class, or none.</summary>
    Cost? RetrieveCost(Type type);

    List<Cost> RetrieveCosts();
}

public interface ClanLevelRetriever
{
    ClanLevel? RetrieveCurrentLevel();

    /// <summary>Nothing sets these; the lists' screens take their capacities from the server.</summary>
    List<ClanAbility>? RetrieveClanAbilities();
}

public interface JoinRequestsRetriever
{
    /// <summary>The live list of the page loaded.</summary>
    List<ClanJoinRequest> RetrieveAllRequests();

    /// <summary>The total as the server last counted it.</summary>
    int GetAllRequestsCount();
}

public interface ClanActionsHistoryRetriever
{
    List<ClanAction> RetrieveHistory();
}
