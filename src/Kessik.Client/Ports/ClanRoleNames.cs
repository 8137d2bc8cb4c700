namespace Kessik.Client.Ports;

/// <summary>
/// The names under which the servers write a clan member's role: the clans read them into roles, and the table reads from
/// them whether a seated player's tag wears the leader's crown.
/// </summary>
public static class ClanRoleNames
{
    public const string Owner = "owner", Member = "member";

    /// <summary>Whether the role is the clan's owner's, in any letter case, as the game server writes it.</summary>
    public static bool IsOwner(string? roleName) => string.Equals(roleName, Owner, StringComparison.OrdinalIgnoreCase);
}
