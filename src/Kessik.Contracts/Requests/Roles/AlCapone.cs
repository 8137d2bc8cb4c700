/*
 * Carries Al Capone's two aimed requests: a shot, and a guess that pairs the inherited Target with
 * a role.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;

public class AlCaponeShotAbilityRequest : TargetedAbilityRequest;

public class SixthSenseAbilityRequest : TargetedAbilityRequest
{
    /// <summary>The guessed role.</summary>
    public RoleType? PlayerRole;
}
