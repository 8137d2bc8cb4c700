/*
 * Declares the roles by side: CitizenRole and RizovRole are the bases of the two sides, while
 * RorivaRole and SpectatorRole derive straight from RoleModel. Most classes only pass the
 * GameModel on. TempRizovRole, DieHardRole and GunnerRole add state of their own.
 */
namespace Kessik.HostRun.Rules.Roles;

public abstract class CitizenRole(GameModel gameModel) : RoleModel(gameModel);

public abstract class RizovRole(GameModel gameModel) : RoleModel(gameModel)
{
    public override bool IsRizov() => true;

    /// <summary>
    /// A seat without a role model yields null, which is not equal to true, so it is left out along
    /// with the player's own seat.
    /// </summary>
    internal override List<PlayerModel> SetVisibleState(List<PlayerModel> players) =>
        players.FindAll(seat => seat.playerRoleModel?.IsRizov() == true && seat.GetId() != GetPlayerId());
}

public sealed class DetectiveRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class DoctorRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class GuardianRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class MayorRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class NormalCitizenRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class OceanRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class ProfessionalRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class PsychiatristRole(GameModel gameModel) : CitizenRole(gameModel);
public sealed class GodfatherRole(GameModel gameModel) : RizovRole(gameModel);
public sealed class MagicianRole(GameModel gameModel) : RizovRole(gameModel);
public sealed class BomberRole(GameModel gameModel) : RizovRole(gameModel);
public sealed class RorivaRole(GameModel gameModel) : RoleModel(gameModel);
public sealed class SpectatorRole(GameModel gameModel) : RoleModel(gameModel);

public sealed class TempRizovRole(GameModel gameModel, bool wasRizov, RoleList previousRoleType) : RizovRole(gameModel)
{
    public RoleList previousRoleType { get; } = previousRoleType;

    /// <summary>
    /// Overrides the fixed true of the base: created with wasRizov false, this role is a RizovRole
    /// by type, yet SetVisibleState leaves its seat out.
    /// </summary>
    public override bool IsRizov() => wasRizov;
}

public sealed class DieHardRole(GameModel gameModel) : CitizenRole(gameModel)
{
    private int shieldUsed;

    /// <summary>
    /// Holds for a single use: true at 0, false from 1 on.
    /// </summary>
    public override bool HasShield() => shieldUsed < 1;

    public void UseShield() => shieldUsed++;
}

public sealed class GunnerRole(GameModel gameModel) : CitizenRole(gameModel)
{
    public enum BulletType
    {
        Null = -1,
        Blank = 0,
        Real = 1,
    }

    public int realGunUsed { get; private set; }

    /// <summary>
    /// The setter is private, so the count can be raised from outside only through this method, one
    /// at a time.
    /// </summary>
    public void AddRealGunUsed() => realGunUsed++;
}
