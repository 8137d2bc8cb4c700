using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>A role as its card shows it.</summary>
public sealed record RoleCard(RoleList role, string name, string frontImage, string description);

public sealed record RoleCardsConfig(string backImage, IReadOnlyList<RoleCard> roles)
{
    public RoleCard? Find(RoleList role) => roles.FirstOrDefault(card => card.role == role);
}

public sealed record RoleCardsConfigs(IReadOnlyList<RoleCardsConfig> configs) : UIConfig
{
    public RoleCardsConfig GetConfig(int configId) => configs[configId];

    /// <summary>The position of the role's first card, or -1.</summary>
    public int GetRoleIndex(RoleList role, int configId) => configs[configId].roles.ToList().FindIndex(card => card.role == role);
}
