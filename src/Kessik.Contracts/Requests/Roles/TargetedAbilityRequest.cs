namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

/// <summary>A night ability aimed at one player: <see cref="Target"/> is that player's seat.</summary>
public class TargetedAbilityRequest : Request
{
    public int Target;
}
