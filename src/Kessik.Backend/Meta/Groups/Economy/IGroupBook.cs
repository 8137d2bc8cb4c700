namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>
/// What the group economy and the group lobbies ask of the groups themselves: who belongs, in which role, and how far the
/// group has grown. The groups feature keeps all of it; these only read it, and add the experience that a donation earns.
/// </summary>
public interface IGroupBook
{
    /// <summary>The player's role in the group ("owner", "admin" or a plain member's); none when they are not a member.</summary>
    string? RoleOf(int groupId, int playerId);

    /// <summary>The members, in the order they joined; empty for a group that does not exist.</summary>
    IReadOnlyList<GroupMember> MembersOf(int groupId);

    /// <summary>What match TV and the lobbies' events show of a group; none for a group that does not exist.</summary>
    GroupCard? CardOf(int groupId);

    /// <summary>The experience that a group must have reached for a level of the group level table.</summary>
    int ThresholdOf(int level);

    /// <summary>The part of a group lobby's price that the group's level takes off, from 0 to 1.</summary>
    decimal LobbyDiscountOf(int groupId);

    /// <summary>
    /// Adds experience that a member has brought to the group and to the member, inside the caller's transaction; a new level
    /// of the group pays its rewards and is told in the group's chat and roadmap.
    /// </summary>
    void AddExperience(int groupId, int playerId, int experience);
}

/// <param name="Nickname">The name the group gives the member; empty when none.</param>
public sealed record GroupMember(int PlayerId, string Role, string Nickname = "");

/// <param name="Image">The group avatar's image name.</param>
/// <param name="OwnerId">The player who runs the group, whom match TV names as its manager.</param>
public sealed record GroupCard(int Id, string Name, string Image, int Experience, int OwnerId);
