using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Menus;

/// <summary>
/// A group member's menu: it shows only to the group's owner and admins, and never for the owner's own row. The server
/// checks each action again.
/// </summary>
public sealed class ActiveDeactiveMenu_GroupService : ActiveDeactiveMenu_FriendsService
{
    protected override bool MayShow()
    {
        var group = DataStore.IsOpen ? DataStore.Field<LastOpenedGroup>().value : 0;
        var owner = DataStore.IsOpen ? DataStore.Field<GroupOwner>().value : "";
        return $"{dto.Id}" != owner && (GroupRoles.IsOwnerOf(group) || GroupRoles.IsAdminOf(group));
    }
}
