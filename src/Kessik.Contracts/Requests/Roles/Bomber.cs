namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;

public class BomberShotAbilityRequest : TargetedAbilityRequest;

public class PlantBombAbilityRequest : TargetedAbilityRequest
{
    /// <summary>The bomb's code, chosen by the bomber.</summary>
    public int Password;
}
