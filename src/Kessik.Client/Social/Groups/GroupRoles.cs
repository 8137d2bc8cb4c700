using Features.Core.DataManagement;
using Kessik.Core.Data;

namespace Features.LayerThree.Group;

/// <summary>
/// The player's role in the group last retrieved, kept with that group's id: a screen of another group reads no role at all
/// from it.
/// </summary>
public static class GroupRoles
{
    /// <summary>Whether the player owns the group, as far as its last retrieval said.</summary>
    public static bool IsOwnerOf(int groupId) => Describes(groupId) && DataStore.Field<IsGroupOwner>().value == 1;

    /// <summary>Whether the player is an admin of the group, as far as its last retrieval said.</summary>
    public static bool IsAdminOf(int groupId) => Describes(groupId) && DataStore.Field<IsGroupAdmin>().value == 1;

    /// <summary>
    /// Records the player's role from the member list. A group whose list is empty leaves the record as it was; one without an
    /// owner among its members records no owner.
    /// </summary>
    internal static void Record(GroupResponse group)
    {
        if (!DataStore.IsOpen || group.Members.Count == 0)
            return;
        var me = DataStore.Field<ID>().Text;
        List<string> admins = [.. group.Members.Where(member => member.Role == "admin").Select(member => $"{member.User.ID}")];
        var owner = group.Members.FirstOrDefault(member => member.Role == "owner") is { } found ? $"{found.User.ID}" : "";
        DataStore.Set<IsGroupAdmin>(admins.Contains(me) ? 1 : 0);
        DataStore.Set<IsGroupOwner>(owner != "" && owner == me ? 1 : 0);
        DataStore.Field<GroupAdmins>().WipeList();
        DataStore.Set<GroupAdmins>(admins);
        DataStore.Set<GroupOwner>(owner);
        DataStore.Set<GroupRolesOf>(group.Id);
    }

    private static bool Describes(int groupId) => DataStore.IsOpen && DataStore.Field<GroupRolesOf>().value == groupId;
}
