using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen;

/// <summary>The roles of a table of this size, with the reported player's own among them, for a report.</summary>
/// <param name="correctRoleIndex">-1 when the player's role is not among <paramref name="roles"/>.</param>
/// <param name="cityBack">The art keys of each side's card back.</param>
public sealed record PublicRole(
    IReadOnlyList<RoleList> roles, int correctRoleIndex, string cityBack, string rizovBack, string rorivaBack)
{
    public RoleList GetTrueRole() => correctRoleIndex == -1 ? RoleList.Default : roles[correctRoleIndex];
}
