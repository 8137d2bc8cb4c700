using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>
/// The group book as the groups feature keeps it: its members and roles, its level table, and the experience and lobby
/// discount of each group.
/// </summary>
public sealed class StoredGroupBook(Database store, GroupMembership membership, Groups groups, TimeProvider time) : IGroupBook
{
    public string? RoleOf(int groupId, int playerId) =>
        membership.RoleOf(groupId, playerId) is { } role ? GroupMembership.WireName(role) : null;

    public IReadOnlyList<GroupMember> MembersOf(int groupId) => store.Query(
        $"SELECT player_id, role, nickname FROM group_members WHERE group_id = {groupId} ORDER BY joined, player_id",
        row => new GroupMember(row.GetInt32(0), row.GetString(1), row.GetString(2)));

    public GroupCard? CardOf(int groupId) => store.Query(
        $"""
        SELECT g.id, g.name, g.avatar, g.xp, m.player_id FROM groups g
        LEFT JOIN group_members m ON m.group_id = g.id AND m.role = 'owner' WHERE g.id = {groupId}
        """,
        row => new GroupCard(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.IsDBNull(4) ? 0 : row.GetInt32(4)))
        .FirstOrDefault();

    /// <summary>A level that the table lacks is never reached.</summary>
    public int ThresholdOf(int level) => GroupNumbers.GroupLevels.FirstOrDefault(each => each.Id == level)?.Threshold ?? int.MaxValue;

    /// <summary>The discount that the group's last level gave, while it lasts.</summary>
    public decimal LobbyDiscountOf(int groupId) => store.Query(
        $"SELECT discount, discount_until FROM groups WHERE id = {groupId}",
        row => (Discount: row.GetDouble(0), Until: row.IsDBNull(1) ? (long?)null : row.GetInt64(1)))
        .Where(row => row.Until > time.GetUtcNow().ToUnixTimeSeconds())
        .Select(row => (decimal)row.Discount).FirstOrDefault();

    public void AddExperience(int groupId, int playerId, int experience) => groups.AddXp(groupId, playerId, experience);
}
