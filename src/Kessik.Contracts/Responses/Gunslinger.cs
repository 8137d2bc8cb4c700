/*
 * Reports on a given gun: its receipt, the leave to shoot with the seats on offer, and the shot or
 * its refusal.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;

public class GunslingerGivenGunResponse : Response;

public class GunslingerShotPermissionGrantedResponse : TargetedAbilityResponse;

public class GunslingerSuccessfulShotResponse : Response;

public class GunslingerHasShotHisTargetResponse : Response
{
    public int Shooter;
    public int Target;
    /// <summary>
    /// Reads as Blank when unset, so a real shot needs this assigned.
    /// </summary>
    public Bullet Bullet;
}

/// <summary>
/// Has no Target, since the bullet was not fired at anyone.
/// </summary>
public class GunslingerDeniedUsingTheirBulletResponse : Response
{
    public int Shooter;
    public Bullet Bullet;
}
