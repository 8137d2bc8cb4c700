using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Kicks a member. A refusal is reported as the server gave it.</summary>
public sealed class ClanMemberKicker(
    ClanActionFeasibilityChecker feasibilityChecker, ClanKickMemberSucceedNotifierSecondaryPort succeedNotifier,
    ClanKickMemberFailureNotifierSecondaryPort failureNotifier, ClanKickMemberRequesterSecondaryPort requester,
    UserMembershipRetriever userMembershipRetriever, ClanRetriever clanRetriever, ClanActionLoggerSecondaryPort actionLogger)
    : ClanActorBase
{

    public Task KickMember(Member member) => Guarded(async () =>
    {
        await RequesterResults.Route(requester.RequestToKickMember(member), failureNotifier.Notify, _ =>
        {
            CurrentClan(clanRetriever).RemoveMemberFromClan(member);
            succeedNotifier.Notify(new KickMemberSucceed());
            actionLogger.Log(new KickMemberClanAction(Now, userMembershipRetriever.Retrieve(), member));
        });
    });
}
