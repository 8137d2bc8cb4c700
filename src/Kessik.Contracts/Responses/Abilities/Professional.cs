/*
 * Prompts the professional with the seats that can be shot.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;

public class UseProfessionalAbilityResponse : TargetedAbilityResponse;
