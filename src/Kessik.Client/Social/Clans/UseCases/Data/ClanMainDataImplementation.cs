using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// The records are built with all that the clan's answers carry, in one order; a value that no screen asks of a record
// (the tag's id and plate, the actions' history, a reacquire's terms) stays an unread parameter, not kept in a field.
#pragma warning disable CS9113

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
