using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>One part of the night, and the roles that wake in it.</summary>
public sealed record NightState(string Name, IReadOnlyList<RoleList> AuthorizedRoles);

/// <param name="NightStates">Indexed by <see cref="NightNumber"/>.</param>
public sealed record NightStatesConfig(IReadOnlyList<NightState> NightStates)
{
    public bool IsAuthorized(NightNumber part, RoleList role) =>
        NightStates.ElementAtOrDefault((int)part)?.AuthorizedRoles.Contains(role) == true;
}
