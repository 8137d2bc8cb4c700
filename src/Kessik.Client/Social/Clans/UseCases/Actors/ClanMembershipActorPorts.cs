/*
 * Declares the requesters and outcome notifiers for joining and leaving a clan, kicking a member,
 * handing over ownership and answering join requests. As with the other clan actions, local state
 * changes only in the success branch and before the success notifier is called. The notifiers for
 * answered requests carry the request's id on success, while the others carry a result object.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanJoinRequesterSecondaryPort
{
    Task<RequesterResult> RequestToJoinClan(int clanID);
}

public interface ClanCreateJoiningRequestRequesterSecondaryPort
{
    Task<RequesterResult> RequestToCreateJoinRequest(int clanID);
}

public interface ClanLeaveRequesterSecondaryPort
{
    Task<RequesterResult> RequestToLeaveClan(Clan clan);
}

public interface ClanKickMemberRequesterSecondaryPort
{
    /// <summary>
    /// The same member object is removed from the local clan once this succeeds.
    /// </summary>
    Task<RequesterResult> RequestToKickMember(Member member);
}

public interface ClanTransferOwnershipRequesterSecondaryPort
{
    /// <summary>
    /// The member is the new leader, already found in the clan's own list; an id missing from it
    /// ends the flow before this call.
    /// </summary>
    Task<RequesterResult> RequestToTransferOwnership(Clan clan, Member member);
}

public interface ClanAcceptJoinRequestRequesterSecondaryPort
{
    /// <summary>On success the new <see cref="Member"/>.</summary>
    Task<RequesterResult> RequestToAcceptJoinRequest(int requestID);
}

public interface ClanDeclineJoinRequestRequesterSecondaryPort
{
    Task<RequesterResult> RequestToDeclineJoinRequest(int requestID);
}

public interface ClanJoinSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanJoinFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanLeaveSucceedNotifierSecondaryPort
{
    /// <summary>
    /// The local clan, policy and membership are already null here, so a listener cannot read the
    /// clan just left.
    /// </summary>
    void Notify(ClanActionSucceedResult result);
}

public interface ClanLeaveFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanKickMemberSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanKickMemberFailureNotifierSecondaryPort
{
    /// <summary>
    /// Receives the requester's failure unchanged, so the reason can be shown.
    /// </summary>
    void Notify(ClanActionFailureResult result);
}

public interface ClanMemberTransferOwnershipSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanMemberTransferOwnershipFailureNotifierSecondaryPort
{
    /// <summary>
    /// Receives the general connection failure in place of the requester's reason.
    /// </summary>
    void Notify(ClanActionFailureResult result);
}

public interface ClanAcceptJoinRequestSucceedNotifierSecondaryPort
{
    /// <summary>
    /// The request has already left the local list, and the new member has joined the clan if the
    /// answer carried one.
    /// </summary>
    void NotifyAcceptSucceed(int requestID);
}

public interface ClanAcceptJoinRequestFailureNotifierSecondaryPort
{
    void NotifyAcceptFailure(ClanActionFailureResult result);
}

public interface ClanDeclineJoinRequestSucceedNotifierSecondaryPort
{
    /// <summary>
    /// The id no longer finds anything in the local list; it serves to match what a listener kept
    /// itself.
    /// </summary>
    void NotifyDeclineSucceed(int requestID);
}

public interface ClanDeclineJoinRequestFailureNotifierSecondaryPort
{
    void NotifyDeclineFailure(ClanActionFailureResult result);
}
