/*
 * Keeps the player's clan state in memory, one part per container. A write replaces the held
 * reference and a read hands back that same reference, with no copy and no change signal, so
 * writers and readers must share one instance. Single values such as the clan, member, policy and
 * level may be null, while the lists of costs, join requests and history turn a null input into an
 * empty list.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public sealed class ClanContainer : ClanInitializer, ClanInitializerPrimaryPort, ClanRetriever
{
    private Clan? clan;

    public void SetClan(Clan? clan) => this.clan = clan;

    public Clan? RetrieveClan() => clan;
}

public sealed class UserMembershipContainer : ClanInitializer, UserMembershipInitializerPrimaryPort, UserMembershipRetriever
{
    private Member? member;

    public void Initialize(Member? member) => this.member = member;

    /// <summary>
    /// Null until the first Initialize, which differs from a membership with NoneRole: a caller has
    /// to handle both.
    /// </summary>
    public Member? Retrieve() => member;
}

public sealed class ClanMemberPolicyContainer
    : ClanInitializer, ClanMemberAdditionPolicyInitializerPrimaryPort, ClanMemberAdditionPolicyRetriever
{
    private ClanMemberAdditionPolicy? policy;

    public void SetClanMemberAdditionPolicy(ClanMemberAdditionPolicy? policy) => this.policy = policy;

    public ClanMemberAdditionPolicy? RetrieveClanMemberAdditionPolicy() => policy;
}

public sealed class CostContainer : ClanInitializer, CostRetriever
{
    private List<Cost> costs = [];

    /// <summary>
    /// Compares the runtime class itself, not what it derives from: with a
    /// SubmitTwoLetterClanTagCost held, asking for SubmitTagCost or ClanCost gives null.
    /// </summary>
    public Cost? RetrieveCost(Type type) => costs.FirstOrDefault(cost => cost.GetType() == type);

    public List<Cost> RetrieveCosts() => costs;

    public void Initialize(List<Cost>? costs) => this.costs = costs ?? [];
}

public sealed class ClanLevelContainer : ClanInitializer, ClanLevelRetriever
{
    private ClanLevel? clanLevel;
    private readonly List<ClanAbility>? clanAbilities = null;

    public ClanLevel? RetrieveCurrentLevel() => clanLevel;

    public List<ClanAbility>? RetrieveClanAbilities() => clanAbilities;

    public void Initialize(ClanLevel? clanLevel) => this.clanLevel = clanLevel;
}

public sealed class JoinRequestsContainer : ClanInitializer, JoinRequestsRetriever
{
    private List<ClanJoinRequest> clanJoinRequests = [];
    private int totalNumberOfJoinRequests;

    public List<ClanJoinRequest> RetrieveAllRequests() => clanJoinRequests;

    public int GetAllRequestsCount() => totalNumberOfJoinRequests;

    /// <summary>
    /// Replaces list and total in one step because they belong to the same answer. The total is not
    /// derived from the list: a page of 20 with a total of 45 counts 45, and a null list empties
    /// the page but keeps the total given.
    /// </summary>
    public void Initialize(List<ClanJoinRequest>? clanJoinRequests, int totalNumberOfJoinRequests) =>
        (this.clanJoinRequests, this.totalNumberOfJoinRequests) = (clanJoinRequests ?? [], totalNumberOfJoinRequests);
}

public sealed class ClanActionsHistoryContainer : ClanInitializer, ClanActionsHistoryRetriever
{
    private List<ClanAction> clanActions = [];

    public List<ClanAction> RetrieveHistory() => clanActions;

    public void Initialize(List<ClanAction>? clanActions) => this.clanActions = clanActions ?? [];
}
