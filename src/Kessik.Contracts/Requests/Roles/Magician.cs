/*
 * Carries the magician's lock and shot, both aimed through the inherited Target.
 */
namespace GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;

public class LockAbilityRequest : TargetedAbilityRequest;

public class MagicianShotAbilityRequest : TargetedAbilityRequest;
