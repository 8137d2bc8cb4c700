/*
 * Declares the outgoing side of the clan actions: requesters that ask the server, notifiers that
 * report the outcome, and the log. An actor awaits one requester, reads IsSucceed on the answer
 * and then calls the success or the failure notifier of that action. A payload is read by its
 * type, and a success carrying another type counts as carrying none instead of raising an error,
 * so an implementation must keep to the payload type stated on its method.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// The requesters send one request each and answer without throwing; a failed answer carries its
// ClanActionFailureResult as its data.

public interface ClanCreateRequesterSecondaryPort
{
    /// <summary>On success the new clan's id.</summary>
    Task<RequesterResult> RequestToCreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy);
}

/// <summary>
/// Used for open clans, where success makes the player a member; the joiner reads no payload from
/// it.
/// </summary>
public interface ClanJoinRequesterSecondaryPort
{
    Task<RequesterResult> RequestToJoinClan(int clanID);
}

/// <summary>
/// Used for request-only clans; success means the request was placed, and the player's role and
/// policy stay untouched.
/// </summary>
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
    /// The member is still in the local clan while this runs and is removed from it only after
    /// success.
    /// </summary>
    Task<RequesterResult> RequestToKickMember(Member member);
}

public interface ClanTransferOwnershipRequesterSecondaryPort
{
    Task<RequesterResult> RequestToTransferOwnership(Clan clan, Member member);
}

public interface ClanAcceptJoinRequestRequesterSecondaryPort
{
    /// <summary>On success the new <see cref="Member"/>.</summary>
    Task<RequesterResult> RequestToAcceptJoinRequest(int requestID);
}

public interface ClanDeclineJoinRequestRequesterSecondaryPort
{
    /// <summary>
    /// Called even when the id is not in the local list of requests, so the server's answer
    /// decides.
    /// </summary>
    Task<RequesterResult> RequestToDeclineJoinRequest(int requestID);
}

public interface ClanChangeMemberAdditionPolicyRequesterSecondaryPort
{
    Task<RequesterResult> RequestToChangeMemberAdditionPolicy(Clan clan, ClanMemberAdditionPolicy newPolicy);
}

public interface ClanNameEditionRequesterSecondaryPort
{
    /// <summary>
    /// The clan still bears its old name here, which is why the new one travels beside it.
    /// </summary>
    Task<RequesterResult> RequestToEditClanName(Clan clan, string newName);
}

public interface ClanCosmeticEditionRequesterSecondaryPort
{
    Task<RequesterResult> RequestToChangeClanCosmetics<T>(Clan clan, T newAsset) where T : ClanAsset;
}

public interface ClanDisbandRequesterSecondaryPort
{
    Task<RequesterResult> RequestToDisbandClan(Clan clan);
}

public interface ClanSubmitTagRequesterSecondaryPort
{
    /// <summary>On success the new <see cref="ClanTag"/>.</summary>
    Task<RequesterResult> RequestToSubmitTag(string tagName);
}

public interface ClanExtendTagRequesterSecondaryPort
{
    /// <summary>
    /// Carries no duration; the actor applies that to the local tag after success.
    /// </summary>
    Task<RequesterResult> RequestToExtendTag(ClanTag clanTag);
}

public interface ClanRenewTagRequesterSecondaryPort
{
    Task<RequesterResult> RequestToRenewTag(ClanTag clanTag);
}

public interface ClanRelinquishTagRequesterSecondaryPort
{
    Task<RequesterResult> RequestToRelinquishTag(int tagID);
}

/// <summary>Where an action that went through is written down, last of all.</summary>
public interface ClanActionLoggerSecondaryPort
{
    void Log(ClanAction clanAction);
}

public interface ClanCreationSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

/// <summary>
/// Also receives failures found before any request: an empty name or too little currency.
/// </summary>
public interface ClanCreationFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

/// <summary>
/// Serves two outcomes, told apart by the result: JoinedToClanSucceed for an open clan,
/// JoinRequestSentSucceeded for a request-only one.
/// </summary>
public interface ClanJoinSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

/// <summary>
/// Also told ClanIsClosedToJoinError, for which no request is sent.
/// </summary>
public interface ClanJoinFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanLeaveSucceedNotifierSecondaryPort
{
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
    void Notify(ClanActionFailureResult result);
}

public interface ClanMemberTransferOwnershipSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

/// <summary>
/// The actor passes a connection failure here whatever reason the answer carried; the policy,
/// cosmetic and disband failures are handled alike.
/// </summary>
public interface ClanMemberTransferOwnershipFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanAcceptJoinRequestSucceedNotifierSecondaryPort
{
    /// <summary>
    /// The id is the one the caller passed, so a listener can find the entry it showed even though
    /// the request has left the list.
    /// </summary>
    void NotifyAcceptSucceed(int requestID);
}

public interface ClanAcceptJoinRequestFailureNotifierSecondaryPort
{
    void NotifyAcceptFailure(ClanActionFailureResult result);
}

public interface ClanDeclineJoinRequestSucceedNotifierSecondaryPort
{
    void NotifyDeclineSucceed(int requestID);
}

public interface ClanDeclineJoinRequestFailureNotifierSecondaryPort
{
    void NotifyDeclineFailure(ClanActionFailureResult result);
}

public interface ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort
{
    /// <summary>
    /// Carries nothing; the new policy is already set when this is called.
    /// </summary>
    void Notify();
}

public interface ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanNameEditionSucceedNotifierSecondaryPort
{
    void NotifySucceedEditName(string newName);
}

public interface ClanNameEditionFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanCosmeticEditionSucceedNotifierSecondaryPort
{
    void Notify();
}

public interface ClanCosmeticEditionFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanDisbandSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanDisbandFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanSubmitTagSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

/// <summary>
/// Also told NotEnoughCreditError when the local wallet check fails, before any request.
/// </summary>
public interface ClanSubmitTagFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanExtendTagSucceedNotifierSecondaryPort
{
    /// <summary>
    /// The result is a TagExtensionSucceed holding the tag's state from before the extension, while
    /// the tag itself is already lengthened.
    /// </summary>
    void Notify(ClanActionSucceedResult result);
}

public interface ClanExtendTagFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanRenewTagSucceedNotifierSecondaryPort
{
    void NotifySucceed(ClanActionSucceedResult result);
}

public interface ClanRenewTagFailureNotifierSecondaryPort
{
    void NotifyFailure(ClanActionFailureResult result);
}

public interface ClanRelinquishTagSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanRelinquishTagFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}
