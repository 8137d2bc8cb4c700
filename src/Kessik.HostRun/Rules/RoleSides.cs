namespace Kessik.HostRun.Rules;

/// <summary>
/// The side each role plays for. Three roles are dealt to the rizov; a citizen whom they take in plays the rest of the match
/// as a temporary rizov, and counts with them wherever the side, not the card, matters.
/// </summary>
public static class RoleSides
{
    /// <summary>Whether the role is one of those that the deal gives the rizov.</summary>
    public static bool IsDealtRizov(RoleList role) => role is RoleList.AlCapone or RoleList.Magician or RoleList.Bomber;

    /// <summary>The side that a role plays for; none for the game master or for no role at all.</summary>
    public static TeamsideRole? SideOf(RoleList role) => role switch
    {
        RoleList.AlCapone or RoleList.Magician or RoleList.Bomber or RoleList.TempRizov => TeamsideRole.Rizov,
        RoleList.Roriva => TeamsideRole.Independent,
        RoleList.God or RoleList.Default => null,
        _ => TeamsideRole.Citizen,
    };
}
