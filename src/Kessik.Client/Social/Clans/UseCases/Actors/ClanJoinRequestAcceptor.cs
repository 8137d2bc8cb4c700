using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Takes a player in; he joins the end of the member list and leaves the requests.</summary>
public sealed class ClanJoinRequestAcceptor(
    ClanActionFeasibilityChecker feasibilityChecker, ClanAcceptJoinRequestSucceedNotifierSecondaryPort succeedNotifier,
    ClanAcceptJoinRequestFailureNotifierSecondaryPort failureNotifier, ClanAcceptJoinRequestRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, JoinRequestsRetriever joinRequestsRetriever,
    ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{

    public Task AcceptJoinRequest(int requestID) => Guarded(async () =>
    {
        var request = joinRequestsRetriever.RetrieveAllRequests().FirstOrDefault(candidate => candidate.GetID() == requestID);
        await RequesterResults.Route(
            requester.RequestToAcceptJoinRequest(requestID), failureNotifier.NotifyAcceptFailure, result =>
            {
                var member = RequesterResults.DataOf<Member>(result);
                if (member is not null)
                    CurrentClan(clanRetriever).AddMemberToClan(member);
                if (request is not null)
                    joinRequestsRetriever.RetrieveAllRequests().Remove(request);
                succeedNotifier.NotifyAcceptSucceed(requestID);
            });
    });
}
