namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Turns a player away; the request leaves the list.</summary>
public sealed class ClanJoinRequestDecliner(
    ClanActionFeasibilityChecker feasibilityChecker, ClanDeclineJoinRequestSucceedNotifierSecondaryPort succeedNotifier,
    ClanDeclineJoinRequestFailureNotifierSecondaryPort failureNotifier, ClanDeclineJoinRequestRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, JoinRequestsRetriever joinRequestsRetriever)
    : ClanActorBase
{

    public Task DeclineJoinRequest(int requestID) => Guarded(async () =>
    {
        var request = joinRequestsRetriever.RetrieveAllRequests().FirstOrDefault(candidate => candidate.GetID() == requestID);
        await RequesterResults.Route(
            requester.RequestToDeclineJoinRequest(requestID), failureNotifier.NotifyDeclineFailure, _ =>
            {
                if (request is not null)
                    joinRequestsRetriever.RetrieveAllRequests().Remove(request);
                succeedNotifier.NotifyDeclineSucceed(requestID);
            });
    });
}
