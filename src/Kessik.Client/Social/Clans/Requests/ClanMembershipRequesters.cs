using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Codes = System.Collections.Generic.Dictionary<string, System.Func<string, Kessik.Client.Social.Clans.Domain.ClanActionFailureResult?>>;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

/// <summary>
/// Joins an open clan; one that was closed meanwhile says that it takes nobody, and one that takes requests only now says so.
/// </summary>
public sealed class ClanJoinRequester : ClanJoinRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToJoinClan(int clanID) => ClanCall.Act(new JoinOpenClanRequest(clanID), new Codes
    {
        ["in_another_clan"] = _ => new AlreadyHasClanError(),
        ["clan_is_full"] = _ => new ClanIsFullError(),
        ["not_accepting_request"] = _ => new ClanIsClosedToJoinError(),
        ["request_only"] = _ => new ClanTakesRequestsOnlyError(),
    });
}

/// <summary>
/// Asks a clan that takes members by request; one that takes none, has no place left or has opened meanwhile says so.
/// </summary>
public sealed class ClanCreateJoiningRequestRequester : ClanCreateJoiningRequestRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToCreateJoinRequest(int clanID) => ClanCall.Act(new JoinRequestClanRequest(clanID), new Codes
    {
        ["already_in_clan"] = _ => new AlreadyHasClanError(),
        ["not_accepting_request"] = _ => new ClanIsClosedToJoinError(),
        ["clan_is_full"] = _ => new ClanIsFullError(),
        ["open_clan"] = _ => new ClanIsOpenToJoinError(),
    });
}

public sealed class ClanLeaveRequester : ClanLeaveRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToLeaveClan(Clan clan) => ClanCall.Act(new LeaveClanRequest(clan.GetID()), new Codes
    {
        ["owner_of_clan"] = _ => new LeaderLeaveError(),
        ["last_member"] = _ => new LastMemberInClanError(),
    });
}

public sealed class ClanKickMemberRequester : ClanKickMemberRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToKickMember(Member member) => ClanCall.Act(new KickClanMemberRequest(member.GetID()));
}

public sealed class ClanTransferOwnershipRequester : ClanTransferOwnershipRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToTransferOwnership(Clan clan, Member member) =>
        ClanCall.Act(new TransferOwnershipRequest(clan.GetID(), member.GetID()));
}

/// <summary>Takes a player in; the server says why it would not in the "detail" of an "access_denied".</summary>
public sealed class ClanAcceptJoinRequestRequester : ClanAcceptJoinRequestRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToAcceptJoinRequest(int requestID) => ClanCall.Act(
        new AcceptJoinRequestClanRequest(requestID),
        answer => answer.GetJoinRequestAcceptDto().Member is { } member
            ? new RequesterResultImplementation<Member>(true, new ClanDataAdapter().CreateMember(member, null))
            : ClanCall.Failed(new RequesterFailureError(RequesterFailureError.ConnectionFailureText)),
        new Codes
        {
            ["access_denied"] = detail => detail switch
            {
                "clan_is_full" => new ClanIsFullError(),
                "not_owner" => new PlayerPermissionDeniedError(),
                "in_another_clan" => new OtherUserAlreadyHasClanError(),
                _ => null,
            },
        });
}

public sealed class ClanDeclineJoinRequestRequester : ClanDeclineJoinRequestRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToDeclineJoinRequest(int requestID) => ClanCall.Act(
        new DeclineJoinRequestClanRequest(requestID), new Codes { ["access_denied"] = _ => new PlayerPermissionDeniedError() });
}
