using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Takes back a tag in its grace after expiry; the server charges it, and the next load brings the tag's new life.</summary>
public sealed class ClanTagRenewer(
    ClanActionFeasibilityChecker feasibilityChecker, ClanRenewTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanRenewTagFailureNotifierSecondaryPort failureNotifier, ClanRenewTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanTagRetriever tagRetriever, ClanActionLoggerSecondaryPort actionLogger,
    ClanDataGeneratorSecondaryPort generator) : ClanActorBase
{

    public Task RenewTag() => Guarded(async () =>
    {
        var clanAction = new RenewClanTagAction(Now, userMembershipRetriever.Retrieve());
        await RequesterResults.Route(
            requester.RequestToRenewTag(CurrentTag(tagRetriever)), failureNotifier.NotifyFailure, _ =>
            {
                succeedNotifier.NotifySucceed(new TagRenewSucceed());
                actionLogger.Log(clanAction);
            });
    });
}
