/*
 * Demotes the selected member: the base class's Operation supplies both ids, and its Await
 * refreshes the profile if the server agrees.
 */
using Features.LayerThree.Group;

namespace Kessik.Client.Social.Groups.Members;

public sealed class MenuItemBtn_DemoteService : MenuItemBtn_MemberChangeService
{
    protected override void Change(int groupId, int playerId) => Await(() => GroupRequesters.DemoteMemberRole(groupId, playerId));
}
