using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// Every actor is composed with the collaborators of its action, in one order for all; one that its flow has no use for
// (most are handed a feasibility checker that only the founder and the policy changer ask) stays unread, not kept in a field.
#pragma warning disable CS9113

/// <summary>Hands the clan to another member, who becomes its leader while the player becomes an ordinary member.</summary>
public sealed class ClanOwnershipTransferor(
    ClanActionFeasibilityChecker feasibilityChecker, ClanMemberTransferOwnershipSucceedNotifierSecondaryPort succeedNotifier,
    ClanMemberTransferOwnershipFailureNotifierSecondaryPort failureNotifier,
    ClanTransferOwnershipRequesterSecondaryPort requester, UserMembershipRetriever userMembershipRetriever,
    ClanRetriever clanRetriever, ClanActionLoggerSecondaryPort actionLogger) : ClanActorBase
{

    /// <param name="memberID">The membership id of the new leader.</param>
    public Task TransferOwnership(int memberID) => Guarded(async () =>
    {
        var clan = CurrentClan(clanRetriever);
        var member = clan.GetMembers().FirstOrDefault(candidate => candidate.GetID() == memberID)
            ?? throw new InvalidOperationException($"Membership {memberID} is not in the clan.");
        var clanAction = new PromoteMemberClanAction(Now, userMembershipRetriever.Retrieve(), member);

        await RequesterResults.Route(
            requester.RequestToTransferOwnership(clan, member), _ => failureNotifier.Notify(ConnectionFailure), _ =>
            {
                member.ChangeClanRole(new Leader());
                userMembershipRetriever.Retrieve()?.ChangeClanRole(new NormalMember());
                succeedNotifier.Notify(new OwnerTransferSucceed());
                actionLogger.Log(clanAction);
            });
    });
}
