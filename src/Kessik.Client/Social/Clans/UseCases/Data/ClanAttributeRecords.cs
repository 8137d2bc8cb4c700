using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// The records are built with all that the clan's answers carry, in one order; a value that no screen asks of a record
// (the tag's id and plate, the actions' history, a reacquire's terms) stays an unread parameter, not kept in a field.
#pragma warning disable CS9113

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
