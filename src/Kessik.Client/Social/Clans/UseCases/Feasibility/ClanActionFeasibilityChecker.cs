/*
 * Answers whether an action should be offered, as a result object rather than a bool.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanActionFeasibilityChecker
{
    ClanActionFeasibilityCheckerResult CanDoAction(ClanAction clanAction);
}
