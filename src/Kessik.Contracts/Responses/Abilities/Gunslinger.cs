/*
 * Prompts the gunslinger with the seats on offer and the count left of each kind of bullet.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;

namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;

public class UseGunslingerAbilityResponse : TargetedAbilityResponse
{
    public int BlankBulletCount;
    public int RealBulletCount;
}
