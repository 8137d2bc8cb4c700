/*
 * Defines the kinds of clan action as sealed classes that mostly differ by type alone. Kinds with
 * an item derive from the generic record and expose it through GetData; the others give only time
 * and actor. ClanRolesPermissionRepository lists these types under each role, so a new kind is
 * permitted to no role there until it is added.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

/// <summary>
/// The role table lists this under NoneRole only, so neither a leader nor a normal member has it.
/// </summary>
public sealed class CreateClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Like creation, listed for NoneRole only: joining is for a player without a clan.
/// </summary>
public sealed class JoinClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Listed for both Leader and NormalMember, though LeaderLeaveError still exists for an owner who
/// may not go.
/// </summary>
public sealed class LeaveClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>The kicked member is its item.</summary>
public sealed class KickMemberClanAction(DateTime executionDateTime, Member? memberActor, Member? kickedMember)
    : ClanActionRecord<Member?>(executionDateTime, memberActor, kickedMember);

// The history's line shows no promoted member, so the record is built with it and keeps nothing of it.
#pragma warning disable CS9113
/// <summary>A member promoted, who may be unknown.</summary>
public sealed class PromoteMemberClanAction(DateTime executionDateTime, Member? memberActor, Member? promotedMember)
    : ClanActionRecord(executionDateTime, memberActor);
#pragma warning restore CS9113

/// <summary>The new owner is its item.</summary>
public sealed class OwnershipTrensferredClanAction(DateTime executionDateTime, Member? memberActor, Member? newOwner)
    : ClanActionRecord<Member?>(executionDateTime, memberActor, newOwner);

/// <summary>
/// Leader only in the role table. The new name is not carried, so a reader learns who and when, not
/// what.
/// </summary>
public sealed class EditClanNameAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Leader only; which art changed is not recorded.
/// </summary>
public sealed class EditCosmeticClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Leader only; the policy chosen is not recorded.
/// </summary>
public sealed class ChangeMemberAdditionPolicyClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Leader only in the role table.
/// </summary>
public sealed class DeleteClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>The player who asked is its item.</summary>
public sealed class AcceptJoinClanRequestAction(DateTime executionDateTime, Member? memberActor, UserModelReadAccess? requester)
    : ClanActionRecord<UserModelReadAccess?>(executionDateTime, memberActor, requester);

/// <summary>The player who asked is its item.</summary>
public sealed class DeclineJoinClanRequestAction(DateTime executionDateTime, Member? memberActor, UserModelReadAccess? requester)
    : ClanActionRecord<UserModelReadAccess?>(executionDateTime, memberActor, requester);

/// <summary>
/// Leader only; the letters submitted are not carried here, unlike in SubmitTagSucceed.
/// </summary>
public sealed class SubmitClanTagAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>The time added is its item.</summary>
public sealed class ExtendClanTagAction(DateTime executionDateTime, Member? memberActor, TimeSpan extension)
    : ClanActionRecord<TimeSpan>(executionDateTime, memberActor, extension);

/// <summary>
/// Appears under no role in the role table, unlike submitting, extending and relinquishing.
/// </summary>
public sealed class RenewClanTagAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Leader only in the role table.
/// </summary>
public sealed class RelinquishClanTagAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);

/// <summary>
/// Nobody performs an expiry, so readers must cope with a null actor.
/// </summary>
public sealed class TagExpiredClanAction(DateTime executionDateTime, Member? memberActor)
    : ClanActionRecord(executionDateTime, memberActor);
