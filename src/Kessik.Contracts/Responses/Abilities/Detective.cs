/*
 * Prompts the detective with the seats open to inspection, then returns the finding as one flag.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;

public class UseInspectionAbilityResponse : TargetedAbilityResponse;

public class InspectionResultResponse : Response
{
    public bool IsPositive;
}
