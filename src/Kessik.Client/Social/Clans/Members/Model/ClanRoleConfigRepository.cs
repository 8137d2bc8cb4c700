using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>The names of the clan roles, as the member rows show them.</summary>
public sealed class ClanRoleConfigRepository(params IReadOnlyList<ClanRoleConfig> clanRoleConfigs)
{
    public static ClanRoleConfigRepository Shipped => field ??= new(
        ClanRoleConfig.Of<Leader>("رئیس اتحاد"), ClanRoleConfig.Of<NormalMember>("عضو"), ClanRoleConfig.Of<NoneRole>(""));

    public IReadOnlyList<ClanRoleConfig> clanRoleConfigs { get; } = clanRoleConfigs;

    /// <summary>The name of the first entry for exactly that class; empty for a role without one.</summary>
    public string GetRoleName(Type roleType) =>
        clanRoleConfigs.FirstOrDefault(config => config.clanRole == roleType.FullName)?.roleName ?? "";
}
