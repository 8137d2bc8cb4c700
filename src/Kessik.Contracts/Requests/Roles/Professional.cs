/*
 * Carries the professional's shot at one player, named by the inherited Target.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;

public class ProfessionalShotAbilityRequest : TargetedAbilityRequest;
