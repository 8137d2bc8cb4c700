/*
 * Carries the gunslinger's request for leave to shoot, and the shot itself, aimed through the
 * inherited Target.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov;

namespace GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;

public class GunslingerShotRequest : TargetedAbilityRequest;

public class GunslingerShotPermissionRequest : Request;
