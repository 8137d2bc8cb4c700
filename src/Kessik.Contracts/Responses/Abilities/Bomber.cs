/*
 * Prompts the bomber to shoot or to plant a bomb, offering seats through the inherited
 * AvailablePlayers.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;

public class UseBomberShotAbilityResponse : TargetedAbilityResponse;

public class UsePlantBombAbilityResponse : TargetedAbilityResponse;
