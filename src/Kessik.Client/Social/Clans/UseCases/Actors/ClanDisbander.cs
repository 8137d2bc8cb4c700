using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Disbands the clan; the player has no clan, policy or membership until the next load.</summary>
public sealed class ClanDisbander(
    ClanRetriever clanRetriever, ClanInitializerPrimaryPort clanInitializer,
    ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer, UserMembershipRetriever userMembershipRetriever,
    ClanActionFeasibilityChecker feasibilityChecker, ClanDisbandRequesterSecondaryPort requester,
    ClanDisbandSucceedNotifierSecondaryPort succeedNotifier, ClanDisbandFailureNotifierSecondaryPort failureNotifier,
    UserMembershipInitializerPrimaryPort userMembershipInitializer) : ClanActorBase
{

    public Task DisbandClan() => Guarded(async () =>
    {
        await RequesterResults.Route(
            requester.RequestToDisbandClan(CurrentClan(clanRetriever)), _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                clanInitializer.SetClan(null);
                policyInitializer.SetClanMemberAdditionPolicy(null);
                userMembershipInitializer.Initialize(null);
                succeedNotifier.Notify(new ClanDisbandSucceed());
            });
    });
}
