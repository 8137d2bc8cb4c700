using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Groups;

/// <summary>A member's role, weakest first; on the wire and in the store it is the lower-case name.</summary>
public enum GroupRole
{
    Member,
    Admin,
    Owner,
}

/// <summary>
/// Who belongs to which group, and in what role: the one question every group feature asks before it lets a player act.
/// </summary>
public sealed class GroupMembership(Database store)
{
    /// <summary>
    /// A player is no longer in a group (left, kicked, or the group was deleted), after the change is committed. The chat
    /// takes them out of the group's room here.
    /// </summary>
    public event Action<int, int>? Left;

    /// <summary>A player has come into a group, after the change is committed.</summary>
    public event Action<int, int>? Joined;

    public static string WireName(GroupRole role) => role.ToString().ToLowerInvariant();

    public static GroupRole RoleNamed(string name) => Enum.Parse<GroupRole>(name, ignoreCase: true);

    public bool Exists(int groupId) => store.Scalar<long>($"SELECT count(*) FROM groups WHERE id = {groupId}") > 0;

    /// <summary>The player's role in the group, or null when they are not a member (or there is no such group).</summary>
    public GroupRole? RoleOf(int groupId, int playerId) =>
        store.Scalar<string>($"SELECT role FROM group_members WHERE group_id = {groupId} AND player_id = {playerId}") is { } role
            ? RoleNamed(role)
            : null;

    public bool IsMember(int groupId, int playerId) => RoleOf(groupId, playerId) is not null;

    /// <summary>The ids of the groups that the player belongs to, oldest membership first.</summary>
    public IReadOnlyList<int> GroupsOf(int playerId) => store.Query(
        $"SELECT group_id FROM group_members WHERE player_id = {playerId} ORDER BY joined, group_id",
        row => row.GetInt32(0));

    /// <summary>The ids of a group's members, the owner first.</summary>
    public IReadOnlyList<int> MembersOf(int groupId) => store.Query(
        $"""
        SELECT player_id FROM group_members WHERE group_id = {groupId}
        ORDER BY CASE role WHEN 'owner' THEN 0 WHEN 'admin' THEN 1 ELSE 2 END, joined, player_id
        """,
        row => row.GetInt32(0));

    /// <summary>
    /// The join requests that wait for this player's answer, in the groups that they own or run, oldest first: the group, the
    /// asking player and when they asked (unix seconds).
    /// </summary>
    public IReadOnlyList<(int GroupId, int PlayerId, long Created)> JoinRequestsFor(int playerId) => store.Query(
        $"""
        SELECT requests.group_id, requests.player_id, requests.created FROM group_join_requests AS requests
        JOIN group_members AS deciding ON deciding.group_id = requests.group_id
        WHERE deciding.player_id = {playerId} AND deciding.role IN ('owner', 'admin')
        ORDER BY requests.created, requests.group_id, requests.player_id
        """,
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt64(2)));

    internal void TellJoined(int groupId, int playerId) => store.AfterCommit(() => Joined?.Invoke(groupId, playerId));

    internal void TellLeft(int groupId, int playerId) => store.AfterCommit(() => Left?.Invoke(groupId, playerId));
}
