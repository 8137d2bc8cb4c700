namespace Kessik.HostRun.Rules.Roles;

/// <summary>A role on the citizens' side.</summary>
public abstract class CitizenRole(GameModel gameModel) : RoleModel(gameModel);

/// <summary>May take a bomb upon himself by day. The Roriva who shoots him dies.</summary>
public sealed class GuardianRole(GameModel gameModel) : CitizenRole(gameModel);

public sealed class NormalCitizenRole(GameModel gameModel) : CitizenRole(gameModel)
{
    public override bool HasAction() => false;
}
