/*
 * Prompts the magician to lock or to shoot, offering seats through the inherited AvailablePlayers.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;

public class UseLockAbilityResponse : TargetedAbilityResponse;

public class UseMagicianShotAbilityResponse : TargetedAbilityResponse;
