/*
 * Carries Ocean's invitation to one player, named by the inherited Target.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Ocean;

public class OceanTeamUpAbilityRequest : TargetedAbilityRequest;
