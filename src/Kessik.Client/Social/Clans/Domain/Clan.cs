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
