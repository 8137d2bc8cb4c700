using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;

/// <summary>Offers the choice between the shot and the guess of a role.</summary>
public class AlCaponeUseAbilityResponse : TargetedAbilityResponse;

public class UseAlCaponeShotAbilityResponse : TargetedAbilityResponse;
