/*
 * Prompts the doctor with the seats that can be healed.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;

public class UseHealAbilityResponse : TargetedAbilityResponse;
