/*
 * Holds a clan in memory; renames and member changes touch only this object and the member list it
 * was given, which is not copied.
 */
namespace Kessik.Client.Social.Clans.Domain;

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
        // Matches by membership id, so another Member object with the same id works; an unknown id
        // gives -1 and changes nothing.
        var index = members.FindIndex(candidate => candidate.GetID() == member.GetID());
        if (index >= 0)
            members.RemoveAt(index);
    }
}
