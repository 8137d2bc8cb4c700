using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A player who asks to join the clan.</summary>
public interface ClanJoinRequest
{
    int GetID();

    UserModelReadAccess GetUserModel();
}

public sealed class ClanJoinRequestImplementation(int id, UserModelReadAccess userModel) : ClanJoinRequest
{
    public int GetID() => id;

    public UserModelReadAccess GetUserModel() => userModel;
}

/// <summary>
/// A holder of part of the player's clan state. Each starts empty; the clan data load fills it and the actors change it
/// after the server agreed. A load that fails leaves what it holds as it was.
/// </summary>
public interface ClanInitializer;

public interface ClanRetriever
{
    Clan? RetrieveClan();
}

public interface ClanInitializerPrimaryPort
{
    void SetClan(Clan? clan);
}

public sealed class ClanContainer : ClanInitializer, ClanInitializerPrimaryPort, ClanRetriever
{
    private Clan? clan;

    public void SetClan(Clan? clan) => this.clan = clan;

    public Clan? RetrieveClan() => clan;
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

public sealed class UserMembershipContainer : ClanInitializer, UserMembershipInitializerPrimaryPort, UserMembershipRetriever
{
    private Member? member;

    public void Initialize(Member? member) => this.member = member;

    public Member? Retrieve() => member;
}

public interface ClanMemberAdditionPolicyRetriever
{
    ClanMemberAdditionPolicy? RetrieveClanMemberAdditionPolicy();
}

public interface ClanMemberAdditionPolicyInitializerPrimaryPort
{
    void SetClanMemberAdditionPolicy(ClanMemberAdditionPolicy? policy);
}

public sealed class ClanMemberPolicyContainer
    : ClanInitializer, ClanMemberAdditionPolicyInitializerPrimaryPort, ClanMemberAdditionPolicyRetriever
{
    private ClanMemberAdditionPolicy? policy;

    public void SetClanMemberAdditionPolicy(ClanMemberAdditionPolicy? policy) => this.policy = policy;

    public ClanMemberAdditionPolicy? RetrieveClanMemberAdditionPolicy() => policy;
}

public interface ClanTagRetriever
{
    ClanTag? GetClanTag();

    /// <summary>How long after its expiry a tag is still the clan's to take back.</summary>
    TimeSpan GetReacquiringOpportunityDuration();

    /// <summary>How long a new tag lasts.</summary>
    TimeSpan GetTagActivationDuration();

    /// <summary>How much one extension adds.</summary>
    TimeSpan GetTagExtensionDuration();

    int GetDaysBeforeTagExpirationToShowAlarm();

    bool IsMyTagHidden();
}

public interface ClanTagInitializerPrimaryPort
{
    void InitializeTag(ClanTag? tag);
}

public sealed class ClanTagContainer : ClanInitializer, ClanTagInitializerPrimaryPort, ClanTagRetriever
{
    private ClanTag? clanTag;
    private TimeSpan reacquiringOpportunityDuration;
    private TimeSpan activationDuration;
    private TimeSpan extensionDuration;
    // The longest life an extended tag may reach, kept as the server gives it; the server holds to it.
    private TimeSpan maxExtendDuration;
    private int daysBeforeTagExpirationToShowAlarm;
    private bool isMyTagHidden;
    private bool knowsMyTagState;

    public ClanTag? GetClanTag() => clanTag;

    public TimeSpan GetReacquiringOpportunityDuration() => reacquiringOpportunityDuration;

    public TimeSpan GetTagActivationDuration() => activationDuration;

    public TimeSpan GetTagExtensionDuration() => extensionDuration;

    public int GetDaysBeforeTagExpirationToShowAlarm() => daysBeforeTagExpirationToShowAlarm;

    public bool IsMyTagHidden() => isMyTagHidden;

    /// <summary>Sets or clears the tag alone: its timings and the hidden flag stay.</summary>
    public void InitializeTag(ClanTag? tag) => clanTag = tag;

    public void InitializeReacquiringOpportunityDuration(TimeSpan duration) => reacquiringOpportunityDuration = duration;

    public void InitializeActivationDuration(TimeSpan duration) => activationDuration = duration;

    public void InitializeExtensionDuration(TimeSpan duration) => extensionDuration = duration;

    public void InitializeDaysBeforeTagExpirationToShowAlarmTime(int days) => daysBeforeTagExpirationToShowAlarm = days;

    /// <summary>The longest life an extended tag may reach; the server holds to it.</summary>
    public void InitializeMaxExtendDuration(TimeSpan duration) => maxExtendDuration = duration;

    public void InitializePlayerTagState(bool isTagHidden) => (isMyTagHidden, knowsMyTagState) = (isTagHidden, true);

    /// <summary>Whether the player's own choice has come from the server since the launch: until then it reads as shown.</summary>
    public bool KnowsMyTagState() => knowsMyTagState;
}

public interface CostRetriever
{
    /// <summary>The first price of exactly that class, or none.</summary>
    Cost? RetrieveCost(Type type);

    List<Cost> RetrieveCosts();
}

public sealed class CostContainer : ClanInitializer, CostRetriever
{
    private List<Cost> costs = [];

    public Cost? RetrieveCost(Type type) => costs.FirstOrDefault(cost => cost.GetType() == type);

    public List<Cost> RetrieveCosts() => costs;

    public void Initialize(List<Cost>? costs) => this.costs = costs ?? [];
}

public interface ClanLevelRetriever
{
    ClanLevel? RetrieveCurrentLevel();

    /// <summary>Nothing sets these; the lists' screens take their capacities from the server.</summary>
    List<ClanAbility>? RetrieveClanAbilities();
}

public sealed class ClanLevelContainer : ClanInitializer, ClanLevelRetriever
{
    private ClanLevel? clanLevel;
    private readonly List<ClanAbility>? clanAbilities = null;

    public ClanLevel? RetrieveCurrentLevel() => clanLevel;

    public List<ClanAbility>? RetrieveClanAbilities() => clanAbilities;

    public void Initialize(ClanLevel? clanLevel) => this.clanLevel = clanLevel;
}

public interface JoinRequestsRetriever
{
    /// <summary>The live list of the page loaded.</summary>
    List<ClanJoinRequest> RetrieveAllRequests();

    /// <summary>The total as the server last counted it.</summary>
    int GetAllRequestsCount();
}

public sealed class JoinRequestsContainer : ClanInitializer, JoinRequestsRetriever
{
    private List<ClanJoinRequest> clanJoinRequests = [];
    private int totalNumberOfJoinRequests;

    public List<ClanJoinRequest> RetrieveAllRequests() => clanJoinRequests;

    public int GetAllRequestsCount() => totalNumberOfJoinRequests;

    public void Initialize(List<ClanJoinRequest>? clanJoinRequests, int totalNumberOfJoinRequests) =>
        (this.clanJoinRequests, this.totalNumberOfJoinRequests) = (clanJoinRequests ?? [], totalNumberOfJoinRequests);
}

public interface ClanActionsHistoryRetriever
{
    List<ClanAction> RetrieveHistory();
}

public sealed class ClanActionsHistoryContainer : ClanInitializer, ClanActionsHistoryRetriever
{
    private List<ClanAction> clanActions = [];

    public List<ClanAction> RetrieveHistory() => clanActions;

    public void Initialize(List<ClanAction>? clanActions) => this.clanActions = clanActions ?? [];
}
