using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>
/// Whether an action makes sense for the player to offer. Only the player's role is asked: the clan's permission checker,
/// which it is composed with, has nothing to say yet.
/// </summary>
#pragma warning disable CS9113
public sealed class ClanActionFeasibilityCheckerImplementation(
    MemberClanActionPermissionChecker memberPermissionChecker, ClanPermissionChecker clanPermissionChecker)
    : ClanActionFeasibilityChecker
#pragma warning restore CS9113
{
    public ClanActionFeasibilityCheckerResult CanDoAction(ClanAction clanAction)
    {
        var permission = memberPermissionChecker.CheckPlayerPermissionToDoClanAction(clanAction);
        return permission is PlayerDoesNotHavePermissionResult ? permission : new ClanActionPermittedResult();
    }
}
