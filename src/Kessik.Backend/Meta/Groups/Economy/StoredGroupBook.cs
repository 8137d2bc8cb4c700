using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>The group book as the groups feature stores it: its members and roles, and the group's experience.</summary>
public sealed class StoredGroupBook(Database store, GroupMembership membership, IGroupLevels levels) : IGroupBook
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

    public int ThresholdOf(int level) => levels.ThresholdOf(level);

    public decimal LobbyDiscountOf(int groupId) => levels.LobbyDiscountAt(CardOf(groupId)?.Experience ?? 0);

    public void AddExperience(int groupId, int playerId, int experience) => store.Transaction(() =>
    {
        var before = store.Scalar<int>($"SELECT xp FROM groups WHERE id = {groupId}");
        store.Execute($"UPDATE groups SET xp = min(xp + {experience}, {int.MaxValue}) WHERE id = {groupId}");
        store.Execute($"""
            UPDATE group_members SET xp = min(xp + {experience}, {int.MaxValue}) WHERE group_id = {groupId} AND player_id = {playerId}
            """);
        levels.Grew(groupId, before, store.Scalar<int>($"SELECT xp FROM groups WHERE id = {groupId}"));
    });
}
