using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Ports;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Features.LayerThree.Group;

/// <summary>
/// The group routes as tasks: each operation sends one new request, reacts to a failure as the group screens expect (a toast,
/// a log line, a data-store write) and ends with what its caller reads of the answer. None throws for a failure. The group
/// screens await these; <see cref="GroupServerManager"/> gives the same operations to callers that pass callbacks.
/// </summary>
public static partial class GroupRequesters
{
    private const float ToastSeconds = 3.0f;

    // Groups and membership.

    public static Task<ExchangeOutcome<CreateGroupRequest.CreateGroupResponse>> CreateGroup(
        CreateGroupRequest.GroupCreationDto groupCreationDto) =>
        new CreateGroupRequest(groupCreationDto).Outcome(failure =>
            Log.Warning("Can't Create Group + " + Redaction.ResponseBody(failure)));

    /// <summary>The groups by that name (the one with that code, where a code is given), or null when the search failed.</summary>
    public static async Task<List<GroupResponse>?> SearchByName(string? groupName, string? groupCode = null)
    {
        var found = await new SearchForGroupRequestAndResponse(groupName, groupCode).Ask(answer => (SearchForGroupResponse?)answer, _ => null);
        if (found is null)
            return null;
        Log.Info($"[GroupServerManager]: search found {found.GetSearchResults.Count} groups");
        return found.GetSearchResults;
    }

    public static Task<List<GroupType>?> GroupTypes() =>
        new GetGroupTypeRequest().Ask(types => (List<GroupType>?)types.GroupTypes, _ => null);

    public static Task<MyGroupsResponse?> MyGroups() =>
        new MyGroupsRequestAndResponse().Ask(groups => (MyGroupsResponse?)groups, _ => null);

    public static Task<ReceivedInvitationsResponse?> ReceivedInvitations() =>
        new ReceivedInvitationsRequestAndResponse().Ask(invitations => (ReceivedInvitationsResponse?)invitations, _ => null);

    /// <summary>The group, after the player's role in it is recorded with its id (<see cref="GroupRoles"/>).</summary>
    public static async Task<ExchangeOutcome<GroupResponse>> RetrieveGroup(int id)
    {
        var retrieved = await new RetrieveGroupRequestAndResponse(id).Outcome(failure =>
            Log.Warning("Can't Retrieve Group Because of + " + Redaction.ResponseBody(failure)));
        if (!retrieved.Succeeded)
            return new(false, null, retrieved.Failure);
        GroupRoles.Record(retrieved.Answer.GroupResponse);
        return new(true, retrieved.Answer.GroupResponse, "");
    }

    public static Task<UpdateGroupDto?> UpdateGroup(UpdateGroupRequestDto groupRequestDto) =>
        new UpdateGroupRequestAndResponse(groupRequestDto).Ask(updated => (UpdateGroupDto?)updated.GroupResponse, _ => null);

    public static Task<bool> DeleteGroup(int id) => new DeleteGroupRequestAndResponse(id).Succeeds();

    public static Task<bool> LeaveGroup(int groupId) => new LeaveGroupRequest(groupId).Succeeds();

    /// <summary>Joins an open group, or asks to join one by request; a refusal toasts the server's "message".</summary>
    public static async Task<ExchangeOutcome<GroupResponse>> JoinGroup(string groupId)
    {
        var joined = await new SendGroupJoinRequestRequest(groupId).Outcome(failure =>
        {
            Log.Warning("Can't Join Group");
            Toast(ErrorBody.ParseOrNull(failure).Text("message") is { Length: > 0 } said ? said : GroupStaticTexts.CantJoinGroup);
        });
        return joined.Succeeded ? new(true, joined.Answer.GroupResponse, "") : new(false, null, joined.Failure);
    }

    /// <summary>Invites a player by code or by phone number. A refusal gives the server's "message".</summary>
    public static async Task<(bool Sent, string Message)> SendInviteToPlayer(int groupId, string? quorvelId, string? mobileNumber)
    {
        var sent = await new SendGroupInvitesToPlayersRequest(groupId, quorvelId, mobileNumber).Outcome(_ =>
            Log.Warning("Sending invite to player failed."));
        return (sent.Succeeded, sent.Succeeded ? "" : ErrorBody.ParseOrNull(sent.Failure).Text("message"));
    }

    /// <summary>Accepts an invitation; a refusal toasts the server's "message", else its "detail".</summary>
    public static async Task<bool> AcceptGroupRequest(string groupId)
    {
        var accepted = await new AcceptInvitationRequest(groupId).Outcome(failure =>
        {
            var body = ErrorBody.ParseOrNull(failure);
            Toast(new[] { body.Text("message"), body.Text("detail") }.FirstOrDefault(text => text != "", GroupStaticTexts.CantJoinGroup));
        });
        return accepted.Succeeded;
    }

    public static Task<bool> IgnoreGroupRequest(string groupId) => new DeclineGroupRequestRequest(groupId).Succeeds();

    /// <param name="playerId">The asking player's id, which the server takes as text.</param>
    public static Task<bool> AcceptGroupjoinRequest(string groupId, string playerId) =>
        new AcceptGroupJoinRequestRequest(groupId, playerId).Succeeds();

    /// <inheritdoc cref="AcceptGroupjoinRequest"/>
    public static Task<bool> DeclineGroupjoinRequest(string groupId, string playerId) =>
        new DeclineGroupJoinRequestRequest(groupId, playerId).Succeeds();

    public static Task<bool> KickMemberRole(int groupId, int playerId) =>
        MemberChange(new KickMemberRequest(groupId, playerId), "Kick", GroupStaticTexts.KickedMember, GroupStaticTexts.CantKickMember);

    public static Task<bool> PromoteMemberRole(int groupId, int playerId) =>
        MemberChange(new PromoteMemberRoleRequest(groupId, playerId), "Promote", GroupStaticTexts.PromotedMember, GroupStaticTexts.CantPromoteMember);

    public static Task<bool> DemoteMemberRole(int groupId, int playerId) =>
        MemberChange(new DemoteMemberRoleRequest(groupId, playerId), "Demote", GroupStaticTexts.DemotedMember, GroupStaticTexts.CantDemoteMember);

    /// <summary>A refusal gives the server's "detail".</summary>
    public static async Task<(bool Given, string Detail)> GiveNickName(string nickname, int playerId, int groupId)
    {
        var given = await new SetNicknameRequestAndResponse(nickname, playerId, groupId).Outcome(failure =>
            Log.Warning("Can't Give nickname " + Redaction.ResponseBody(failure)));
        return (given.Succeeded, given.Succeeded ? "" : ErrorBody.ParseOrNull(given.Failure).Text("detail"));
    }

    // The level tables.

    /// <summary>
    /// One page of the group levels, or null when it could not be had. The levels configuration is asked for first, so that
    /// the rows' unlock flags come from it; when it cannot be had, no row carries them.
    /// </summary>
    public static async Task<GroupLevelsResponseDeserializer?> RetrieveGroupLevels(int page)
    {
        var configuration = await RetrieveLevelsConfiguration();
        var levels = await new RetrieveGroupLevelsRequest(page, configuration).Outcome(failure =>
            Log.Warning("Retrieve Group Levels Failed\n" + Redaction.ResponseBody(failure)));
        if (!levels.Succeeded)
            return null;
        if (DataStore.FieldOrNull<LevelsLimit>() is not null)
            DataStore.Set<LevelsLimit>(levels.Answer.GroupResponse.GetResponse.Count - 1);
        return levels.Answer.GroupResponse;
    }

    public static async Task<MemberLevelsResponseDeserializer?> RetrieveMembersLevels(int page)
    {
        var levels = await new RetrieveMemberLevelsRequest(page).Outcome(failure =>
            Log.Warning("Retrieve Members Levels Failed\n" + Redaction.ResponseBody(failure)));
        if (!levels.Succeeded)
            return null;
        if (DataStore.FieldOrNull<MemberLevelsLimit>() is not null)
            DataStore.Set<MemberLevelsLimit>(levels.Answer.MemberResponse.GetResponse.Count - 1);
        return levels.Answer.MemberResponse;
    }

    public static async Task<RetrieveGroupLevelsConfigurationsResponse?> RetrieveLevelsConfiguration()
    {
        var configuration = await new RetrieveGroupLevelsConfigurationsRequest().Outcome(failure =>
            Log.Warning("RetrieveLevelsConfiguration Failed:  " + Redaction.ResponseBody(failure)));
        return configuration.Answer;
    }

    /// <summary>Sends a friend request, naming the player by whichever of the three is given.</summary>
    public static Task<bool> AddGroupMember(string? playerId, string? quorvelId, string? mobileNumber) =>
        new FindPlayerRequest(playerId, quorvelId, mobileNumber).Succeeds();

    /// <summary>The requests that wait for the player's answer, as the friend-request list gives them.</summary>
    public static Task<List<SocialUsersDataStructure>?> GetGroupJoinRequests() =>
        new GetFriendRequestListRequest().Ask(answer => (List<SocialUsersDataStructure>?)answer.friendRequestList, _ => null);

    /// <summary>
    /// Sends the request and ends with its outcome; <paramref name="failed"/> hears a failure first, on the main thread, as
    /// the request's own failure callback would.
    /// </summary>
    internal static Task<ExchangeOutcome<T>> Outcome<T>(this NetworkRequest<T> request, Action<string>? failed = null) =>
        request.Ask(
            answer => new ExchangeOutcome<T>(true, answer, ""),
            failure =>
            {
                failed?.Invoke(failure);
                return new ExchangeOutcome<T>(false, default, failure);
            });

    internal static void Toast(string? text) =>
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(text ?? "", ToastSeconds, TriggerPlace.Instantly);

    private static async Task<bool> MemberChange<T>(PlainRequest<T> request, string verb, string done, string refused) where T : IData
    {
        var changed = await request.Outcome(failure =>
        {
            Log.Warning($"Can't {verb} Member  " + Redaction.ResponseBody(failure));
            Toast(refused);
        });
        if (changed.Succeeded)
            Toast(done);
        return changed.Succeeded;
    }
}
