/*
 * Carries the gift of a gun, with the receiver in the inherited Target.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;

public class GunCarrierGivingGunAbilityRequest : TargetedAbilityRequest
{
    /// <summary>
    /// Reads as Blank when unset, since Blank is 0.
    /// </summary>
    public Bullet Bullet;
}

public enum Bullet
{
    Blank = 0,
    Real = 1,
}
