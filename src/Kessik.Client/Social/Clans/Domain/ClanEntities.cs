using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

/// <summary>A clan as the player knows it: its ids, name, members and the art it shows.</summary>
public interface Clan
{
    int GetID();

    /// <summary>The clan's text id, as the server gives it.</summary>
    string GetOrganizationID();

    /// <summary>The live list: changing it changes the clan.</summary>
    List<Member> GetMembers();

    string GetClanName();

    ClanCosmeticModel GetClanCosmeticModel();

    void ChangeClanName(string newName);

    void AddMemberToClan(Member member);

    /// <summary>Removes the clan's own member of that membership id, if any.</summary>
    void RemoveMemberFromClan(Member member);
}

/// <summary>A membership: its id (0 for a player without a clan), the player and the role.</summary>
public interface Member
{
    int GetID();

    UserModelReadAccess GetUserModel();

    ClanRole? GetClanRole();

    void ChangeClanRole(ClanRole newRole);
}

public interface Badge
{
    int GetID();

    string GetName();
}

public interface ExpirableBadge : Badge
{
    DateTime GetExpireDateTime();
}

/// <summary>The clan's two or three letters, with their expiry and the plate (and a leader's crown) they are drawn with.</summary>
public interface ClanTag : ExpirableBadge
{
    TagCosmetic GetTagCosmetic();

    void ExtendTime(TimeSpan duration);

    DateTime GetReservationEndDate();
}

public interface ClanAsset
{
    int GetID();

    string GetImageURL();
}

/// <summary>The art a clan shows, at most one of each kind in practice.</summary>
public interface ClanCosmeticModel
{
    T? FetchClanAsset<T>() where T : class, ClanAsset;

    /// <summary>The live list.</summary>
    List<ClanAsset> GetAllClanAssets();

    /// <summary>Puts the asset last, in place of the first one of exactly its class.</summary>
    void ChangeClanAsset<T>(T asset) where T : ClanAsset;
}

public sealed class ClanImplementation(
    int id, string clanName, List<Member> members, ClanCosmeticModel clanCosmeticModel, string organizationID) : Clan
{
    private string clanName = clanName;

    public int GetID() => id;

    public string GetOrganizationID() => organizationID;

    public List<Member> GetMembers() => members;

    public string GetClanName() => clanName;

    public ClanCosmeticModel GetClanCosmeticModel() => clanCosmeticModel;

    public void ChangeClanName(string newName) => clanName = newName;

    public void AddMemberToClan(Member member) => members.Add(member);

    public void RemoveMemberFromClan(Member member)
    {
        var index = members.FindIndex(candidate => candidate.GetID() == member.GetID());
        if (index >= 0)
            members.RemoveAt(index);
    }
}

public sealed class MemberImplementation(int id, UserModelReadAccess userModel, ClanRole? clanRole) : Member
{
    private ClanRole? clanRole = clanRole;

    public int GetID() => id;

    public UserModelReadAccess GetUserModel() => userModel;

    public ClanRole? GetClanRole() => clanRole;

    public void ChangeClanRole(ClanRole newRole) => clanRole = newRole;
}

public sealed class ClanTagImplementation(
    int id, string name, DateTime expirationTime, TagCosmetic tagCosmetic, DateTime reservationEndDate) : ClanTag
{
    private DateTime expirationTime = expirationTime;

    public TagCosmetic GetTagCosmetic() => tagCosmetic;

    public void ExtendTime(TimeSpan duration) => expirationTime += duration;

    public DateTime GetReservationEndDate() => reservationEndDate;

    public DateTime GetExpireDateTime() => expirationTime;

    public int GetID() => id;

    public string GetName() => name;
}

public sealed class ClanCosmeticModelImplementation(List<ClanAsset> clanAssets) : ClanCosmeticModel
{
    public T? FetchClanAsset<T>() where T : class, ClanAsset => clanAssets.OfType<T>().FirstOrDefault();

    public List<ClanAsset> GetAllClanAssets() => clanAssets;

    public void ChangeClanAsset<T>(T asset) where T : ClanAsset
    {
        var index = clanAssets.FindIndex(candidate => candidate.GetType() == typeof(T));
        if (index >= 0)
            clanAssets.RemoveAt(index);
        clanAssets.Add(asset);
    }
}

// The avatar is built with its name as the clan's answer carries it; no screen asks the name of it.
#pragma warning disable CS9113
/// <summary>The clan's picture.</summary>
public sealed class ClanAvatarAsset(int id, string name, string imageUrl) : ClanAsset
{
#pragma warning restore CS9113

    public int GetID() => id;

    public string GetImageURL() => imageUrl;
}
