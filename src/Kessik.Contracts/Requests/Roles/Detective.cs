/*
 * Carries the detective's inspection of one player, named by the inherited Target.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;

public class DetectiveInspectionAbilityRequest : TargetedAbilityRequest;
