using Kessik.Client.Ports;

namespace Kessik.Client.Player.Users.Model;

// A player's role in a clan, which a profile, a seat, a row and the clan's own pages read alike.

/// <summary>A role is known by its class alone; a fresh object is made whenever one is given.</summary>
public interface ClanRole;

/// <summary>The clan's owner.</summary>
public sealed class Leader : ClanRole;

/// <summary>An ordinary member.</summary>
public sealed class NormalMember : ClanRole;

/// <summary>The role of a player who belongs to no clan.</summary>
public sealed class NoneRole : ClanRole;

/// <summary>What a role's name and a role mean wherever a player is drawn.</summary>
public static class ClanRoles
{
    /// <summary>"owner" is the leader, "member" an ordinary member, anything else no role at all.</summary>
    public static ClanRole? Named(string? clanRoleName) => clanRoleName switch
    {
        ClanRoleNames.Owner => new Leader(),
        ClanRoleNames.Member => new NormalMember(),
        _ => null,
    };

    /// <summary>What a member's tag is drawn with: the plate, and above a leader's the crown.</summary>
    public static TagCosmeticImplementation TagCosmeticOf(ClanRole? userClanRole) => TagCosmeticImplementation.OfClanTag(userClanRole is Leader);
}
