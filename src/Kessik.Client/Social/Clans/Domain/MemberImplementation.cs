using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

public sealed class MemberImplementation(int id, UserModelReadAccess userModel, ClanRole? clanRole) : Member
{
    private ClanRole? clanRole = clanRole;

    public int GetID() => id;

    public UserModelReadAccess GetUserModel() => userModel;

    public ClanRole? GetClanRole() => clanRole;

    public void ChangeClanRole(ClanRole newRole) => clanRole = newRole;
}
