/*
 * Carries the doctor's heal, aimed through the inherited Target.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;

public class DoctorHealAbilityRequest : TargetedAbilityRequest;
