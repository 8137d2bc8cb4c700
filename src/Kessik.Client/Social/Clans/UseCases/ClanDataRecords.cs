using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// The records are built with all that the clan's answers carry, in one order; a value that no screen asks of a record
// (the tag's id and plate, the actions' history, a reacquire's terms) stays an unread parameter, not kept in a field.
#pragma warning disable CS9113

/// <summary>A clan as a screen shows it: a list of attributes, at most one of each class.</summary>
public interface ClanData
{
    List<ClanAttributeData> GetClanAttributes();
}

public interface ClanAttributeData;

public sealed class ClanDataImplementation(List<ClanAttributeData> clanAttributes) : ClanData
{
    public List<ClanAttributeData> GetClanAttributes() => clanAttributes;
}

public static class ClanDataExtensions
{
    /// <summary>The clan's attribute of that class, or none.</summary>
    public static T? Find<T>(this ClanData clanData) where T : class, ClanAttributeData =>
        clanData.GetClanAttributes().OfType<T>().FirstOrDefault();
}

public sealed class ClanIdentificationData(int id, string organizationId) : ClanAttributeData
{
    public int GetId() => id;

    public string GetOrganizationId() => organizationId;
}

public sealed class ClanNameData(string name) : ClanAttributeData
{
    public string GetName() => name;
}

public sealed class ClanCosmeticsData(List<ClanAsset> clanAssets) : ClanAttributeData
{
    public List<ClanAsset> GetAllClanAssets() => clanAssets;
}

public sealed class ClanMemberAdditionPolicyData(ClanMemberAdditionPolicy? policy) : ClanAttributeData
{
    public ClanMemberAdditionPolicy? GetClanMemberAdditionPolicy() => policy;
}

/// <summary>The members, or for a listed clan only how many there are beside its capacity.</summary>
public sealed class ClanMembersData(List<MemberData> members, int maxMembersCapacity) : ClanAttributeData
{
    public List<MemberData> GetAllMembers() => members;

    public int GetMaxMembersCapacity() => maxMembersCapacity;
}

public sealed class ClanTagData(int id, TagPlateAsset? tagPlate, string tagName, DateTime expirationDate, DateTime reservationEndDate)
    : ClanAttributeData
{
    public string GetTagName() => tagName;

    public DateTime GetTagExpirationDate() => expirationDate;

    public DateTime GetTagReservationEndDate() => reservationEndDate;
}

public sealed class MemberData(int memberId, ClanRole? clanRole, UserModelReadAccess userModel)
{
    public int GetMemberId() => memberId;

    public ClanRole? GetClanRole() => clanRole;

    public UserModelReadAccess GetUserModelReadAccess() => userModel;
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
    public ClanData GetClanData() => clanData;

    public TagState GetTagState() => tagState;

    public List<ClanJoinRequest> GetClanJoinRequests() => clanJoinRequests;

    public int TotalNumberOfJoinRequests() => totalNumberOfJoinRequests;

    public ClanRole? GetUserClanRole() => userClanRole;
}

public interface EditClanData
{
    Cost? GetEditNameCost();

    ClanData GetClanData();
}

public sealed class EditClanDataImplementation(Cost? editNameCost, ClanData clanData) : EditClanData
{
    public Cost? GetEditNameCost() => editNameCost;

    public ClanData GetClanData() => clanData;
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
    public ClanTagData GetClanTagData() => clanTagData;

    public Cost? GetCost() => cost;

    public TimeSpan GetTagExtensionDuration() => tagExtensionDuration;

    public TagState GetTagState() => tagState;
}

public interface CreateClanData
{
    Cost? GetCost();
}

public sealed class CreateClanDataImplementation(Cost? cost) : CreateClanData
{
    public Cost? GetCost() => cost;
}

public interface SubmitTagData
{
    List<Cost> GetCosts();
}

public sealed class SubmitTagDataImplementation(List<Cost> costs, TimeSpan activationDuration) : SubmitTagData
{
    public List<Cost> GetCosts() => costs;
}

/// <summary>What taking back a lapsed tag would cost; no screen of this client shows it.</summary>
public interface ReacquireTagData;

public sealed class ReacquireTagDataImplementation(Cost? cost, TimeSpan duration, DateTime releaseDate, ClanTagData clanTagData)
    : ReacquireTagData;
