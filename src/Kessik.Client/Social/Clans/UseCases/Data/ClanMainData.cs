/*
 * Read-only view of the player's clan for its screens: ClanMainDataImplementation returns its
 * constructor values unchanged, and the role may be null.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanMainData
{
    ClanData GetClanData();

    TagState GetTagState();

    List<ClanJoinRequest> GetClanJoinRequests();

    int TotalNumberOfJoinRequests();

    ClanRole? GetUserClanRole();
}
