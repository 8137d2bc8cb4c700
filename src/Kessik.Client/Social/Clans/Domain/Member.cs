using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

/// <summary>A membership: its id (0 for a player without a clan), the player and the role.</summary>
public interface Member
{
    int GetID();

    UserModelReadAccess GetUserModel();

    ClanRole? GetClanRole();

    void ChangeClanRole(ClanRole newRole);
}
