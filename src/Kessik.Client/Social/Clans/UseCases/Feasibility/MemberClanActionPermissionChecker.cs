/*
 * Judges an action by the player's role; ClanActionFeasibilityCheckerImplementation turns its
 * refusal into the final answer.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface MemberClanActionPermissionChecker
{
    PlayerPermissionCheckerResult CheckPlayerPermissionToDoClanAction(ClanAction clanAction);
}
