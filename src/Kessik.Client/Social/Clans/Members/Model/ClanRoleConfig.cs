using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Members;

/// <param name="clanRole">The full name of a role class.</param>
/// <param name="roleName">How a member row names the role.</param>
public sealed record ClanRoleConfig(string clanRole, string roleName)
{
    public static ClanRoleConfig Of<TRole>(string roleName) where TRole : ClanRole => new(typeof(TRole).FullName!, roleName);
}
