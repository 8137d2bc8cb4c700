using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Gives the tag up; it is released for other clans.</summary>
public sealed class ClanTagRelinquisher(
    ClanActionFeasibilityChecker feasibilityChecker, ClanRelinquishTagSucceedNotifierSecondaryPort succeedNotifier,
    ClanRelinquishTagFailureNotifierSecondaryPort failureNotifier, ClanRelinquishTagRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, ClanTagInitializerPrimaryPort tagInitializer,
    ClanTagRetriever tagRetriever, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{
    private readonly RelinquishClanTagAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    public Task RelinquishTag() => Guarded(async () =>
    {
        await RequesterResults.Route(
            requester.RequestToRelinquishTag(CurrentTag(tagRetriever).GetID()), failureNotifier.Notify, _ =>
            {
                tagInitializer.InitializeTag(null);
                succeedNotifier.Notify(new TagRelinquishSucceed());
                actionLogger.Log(clanAction);
            });
    });
}
