using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A clan as a screen shows it: a list of attributes, at most one of each class.</summary>
public interface ClanData
{
    List<ClanAttributeData> GetClanAttributes();
}

public interface ClanAttributeData;

public sealed class ClanDataImplementation(List<ClanAttributeData> clanAttributes) : ClanData
{
    private readonly List<ClanAttributeData> _clanAttributes = clanAttributes;

    public List<ClanAttributeData> GetClanAttributes() => _clanAttributes;
}

public static class ClanDataExtensions
{
    /// <summary>The clan's attribute of that class, or none.</summary>
    public static T? Find<T>(this ClanData clanData) where T : class, ClanAttributeData =>
        clanData.GetClanAttributes().OfType<T>().FirstOrDefault();
}

public sealed class ClanIdentificationData(int id, string organizationId) : ClanAttributeData
{
    private readonly int _id = id;
    private readonly string _organizationId = organizationId;

    public int GetId() => _id;

    public string GetOrganizationId() => _organizationId;
}

public sealed class ClanNameData(string name) : ClanAttributeData
{
    private readonly string _name = name;

    public string GetName() => _name;
}

public sealed class ClanCosmeticsData(List<ClanAsset> clanAssets) : ClanAttributeData
{
    private readonly List<ClanAsset> _clanAssets = clanAssets;

    public List<ClanAsset> GetAllClanAssets() => _clanAssets;
}

public sealed class ClanMemberAdditionPolicyData(ClanMemberAdditionPolicy? policy) : ClanAttributeData
{
    private readonly ClanMemberAdditionPolicy? _policy = policy;

    public ClanMemberAdditionPolicy? GetClanMemberAdditionPolicy() => _policy;
}

/// <summary>The members, or for a listed clan only how many there are beside its capacity.</summary>
public sealed class ClanMembersData(List<MemberData> members, int maxMembersCapacity) : ClanAttributeData
{
    private readonly List<MemberData> _members = members;
    private readonly int _maxMembersCapacity = maxMembersCapacity;

    public List<MemberData> GetAllMembers() => _members;

    public int GetMaxMembersCapacity() => _maxMembersCapacity;
}

public sealed class ClanTagData(int id, TagPlateAsset? tagPlate, string tagName, DateTime expirationDate, DateTime reservationEndDate)
    : ClanAttributeData
{
    private readonly int _id = id;
    private readonly TagPlateAsset? _tagPlate = tagPlate;
    private readonly string _tagName = tagName;
    private readonly DateTime _expirationDate = expirationDate;
    private readonly DateTime _reservationEndDate = reservationEndDate;

    public string GetTagName() => _tagName;

    public DateTime GetTagExpirationDate() => _expirationDate;

    public DateTime GetTagReservationEndDate() => _reservationEndDate;
}

public sealed class MemberData(int memberId, ClanRole? clanRole, UserModelReadAccess userModel)
{
    private readonly int _memberId = memberId;
    private readonly ClanRole? _clanRole = clanRole;
    private readonly UserModelReadAccess _userModel = userModel;

    public int GetMemberId() => _memberId;

    public ClanRole? GetClanRole() => _clanRole;

    public UserModelReadAccess GetUserModelReadAccess() => _userModel;
}

public interface ClanMainData
{
    ClanData GetClanData();

    TagState GetTagState();

    List<ClanJoinRequest> GetClanJoinRequests();

    int TotalNumberOfJoinRequests();

    ClanRole? GetUserClanRole();
}

public sealed class ClanMainDataImplementation(
    ClanData clanData, TagState tagState, List<ClanAction> actionsHistory, List<ClanJoinRequest> clanJoinRequests,
    ClanRole? userClanRole, int totalNumberOfJoinRequests) : ClanMainData
{
    private readonly ClanData _clanData = clanData;
    private readonly TagState _tagState = tagState;
    private readonly List<ClanAction> _actionsHistory = actionsHistory;
    private readonly List<ClanJoinRequest> _clanJoinRequests = clanJoinRequests;
    private readonly ClanRole? _userClanRole = userClanRole;
    private readonly int _totalNumberOfJoinRequests = totalNumberOfJoinRequests;

    public ClanData GetClanData() => _clanData;

    public TagState GetTagState() => _tagState;

    public List<ClanJoinRequest> GetClanJoinRequests() => _clanJoinRequests;

    public int TotalNumberOfJoinRequests() => _totalNumberOfJoinRequests;

    public ClanRole? GetUserClanRole() => _userClanRole;
}

public interface EditClanData
{
    Cost? GetEditNameCost();

    ClanData GetClanData();
}

public sealed class EditClanDataImplementation(Cost? editNameCost, ClanData clanData) : EditClanData
{
    private readonly Cost? _editNameCost = editNameCost;
    private readonly ClanData _clanData = clanData;

    public Cost? GetEditNameCost() => _editNameCost;

    public ClanData GetClanData() => _clanData;
}

public interface ExtendTagData
{
    ClanTagData GetClanTagData();

    Cost? GetCost();

    TimeSpan GetTagExtensionDuration();

    TagState GetTagState();
}

public sealed class ExtendTagDataImplementation(
    Cost? cost, TimeSpan tagExtensionDuration, DateTime expirationDate, ClanTagData clanTagData, TagState tagState)
    : ExtendTagData
{
    private readonly Cost? _cost = cost;
    private readonly TimeSpan _tagExtensionDuration = tagExtensionDuration;
    private readonly DateTime _expirationDate = expirationDate;
    private readonly ClanTagData _clanTagData = clanTagData;
    private readonly TagState _tagState = tagState;

    public ClanTagData GetClanTagData() => _clanTagData;

    public Cost? GetCost() => _cost;

    public TimeSpan GetTagExtensionDuration() => _tagExtensionDuration;

    public TagState GetTagState() => _tagState;
}

public interface CreateClanData
{
    Cost? GetCost();
}

public sealed class CreateClanDataImplementation(Cost? cost) : CreateClanData
{
    private readonly Cost? _cost = cost;

    public Cost? GetCost() => _cost;
}

public interface SubmitTagData
{
    List<Cost> GetCosts();
}

public sealed class SubmitTagDataImplementation(List<Cost> costs, TimeSpan activationDuration) : SubmitTagData
{
    private readonly List<Cost> _costs = costs;
    private readonly TimeSpan _activationDuration = activationDuration;

    public List<Cost> GetCosts() => _costs;
}

/// <summary>What taking back a lapsed tag would cost; no screen of this client shows it.</summary>
public interface ReacquireTagData;

public sealed class ReacquireTagDataImplementation(Cost? cost, TimeSpan duration, DateTime releaseDate, ClanTagData clanTagData)
    : ReacquireTagData
{
    private readonly Cost? _cost = cost;
    private readonly TimeSpan _duration = duration;
    private readonly DateTime _releaseDate = releaseDate;
    private readonly ClanTagData _clanTagData = clanTagData;
}
