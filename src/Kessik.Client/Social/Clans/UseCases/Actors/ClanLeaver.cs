using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Leaves the clan; the player has no clan, policy or membership until the next load.</summary>
public sealed class ClanLeaver(
    ClanRetriever clanRetriever, ClanInitializerPrimaryPort clanInitializer, UserMembershipRetriever userMembershipRetriever,
    ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer, ClanLeaveSucceedNotifierSecondaryPort succeedNotifier,
    ClanLeaveRequesterSecondaryPort requester, ClanLeaveFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, UserMembershipInitializerPrimaryPort userMembershipInitializer)
    : ClanActorBase
{

    public Task LeaveClan() => Guarded(async () =>
    {
        await RequesterResults.Route(
            requester.RequestToLeaveClan(CurrentClan(clanRetriever)), failureNotifier.Notify, _ =>
            {
                clanInitializer.SetClan(null);
                policyInitializer.SetClanMemberAdditionPolicy(null);
                userMembershipInitializer.Initialize(null);
                succeedNotifier.Notify(new ClanLeaveSucceed());
            });
    });
}
