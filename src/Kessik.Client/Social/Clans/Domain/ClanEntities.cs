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

/// <summary>A role is known by its class alone; a fresh object is made whenever one is given.</summary>
public interface ClanRole;

/// <summary>The clan's owner.</summary>
public sealed class Leader : ClanRole;

/// <summary>An ordinary member.</summary>
public sealed class NormalMember : ClanRole;

/// <summary>The role of a player who belongs to no clan.</summary>
public sealed class NoneRole : ClanRole;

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
    private readonly int _id = id;
    private readonly List<Member> _members = members;
    private readonly ClanCosmeticModel _clanCosmeticModel = clanCosmeticModel;
    private readonly string _organizationID = organizationID;
    private string _clanName = clanName;

    public int GetID() => _id;

    public string GetOrganizationID() => _organizationID;

    public List<Member> GetMembers() => _members;

    public string GetClanName() => _clanName;

    public ClanCosmeticModel GetClanCosmeticModel() => _clanCosmeticModel;

    public void ChangeClanName(string newName) => _clanName = newName;

    public void AddMemberToClan(Member member) => _members.Add(member);

    public void RemoveMemberFromClan(Member member)
    {
        var index = _members.FindIndex(candidate => candidate.GetID() == member.GetID());
        if (index >= 0)
            _members.RemoveAt(index);
    }
}

public sealed class MemberImplementation(int id, UserModelReadAccess userModel, ClanRole? clanRole) : Member
{
    private readonly int _id = id;
    private readonly UserModelReadAccess _userModel = userModel;
    private ClanRole? _clanRole = clanRole;

    public int GetID() => _id;

    public UserModelReadAccess GetUserModel() => _userModel;

    public ClanRole? GetClanRole() => _clanRole;

    public void ChangeClanRole(ClanRole newRole) => _clanRole = newRole;
}

public sealed class ClanTagImplementation(
    int id, string name, DateTime expirationTime, TagCosmetic tagCosmetic, DateTime reservationEndDate) : ClanTag
{
    private readonly int _id = id;
    private readonly string _name = name;
    private readonly TagCosmetic _tagCosmetic = tagCosmetic;
    private readonly DateTime _reservationEndDate = reservationEndDate;
    private DateTime _expirationTime = expirationTime;

    public TagCosmetic GetTagCosmetic() => _tagCosmetic;

    public void ExtendTime(TimeSpan duration) => _expirationTime += duration;

    public DateTime GetReservationEndDate() => _reservationEndDate;

    public DateTime GetExpireDateTime() => _expirationTime;

    public int GetID() => _id;

    public string GetName() => _name;
}

public sealed class ClanCosmeticModelImplementation(List<ClanAsset> clanAssets) : ClanCosmeticModel
{
    private readonly List<ClanAsset> _clanAssets = clanAssets;

    public T? FetchClanAsset<T>() where T : class, ClanAsset => _clanAssets.OfType<T>().FirstOrDefault();

    public List<ClanAsset> GetAllClanAssets() => _clanAssets;

    public void ChangeClanAsset<T>(T asset) where T : ClanAsset
    {
        var index = _clanAssets.FindIndex(candidate => candidate.GetType() == typeof(T));
        if (index >= 0)
            _clanAssets.RemoveAt(index);
        _clanAssets.Add(asset);
    }
}

/// <summary>The clan's picture.</summary>
public sealed class ClanAvatarAsset(int id, string name, string imageUrl) : ClanAsset
{
    private readonly int _id = id;
    private readonly string _name = name;
    private readonly string _imageUrl = imageUrl;

    public int GetID() => _id;

    public string GetImageURL() => _imageUrl;
}
