using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>
/// The one client-side entry to the meta server's group routes. Each operation sends one new request, reacts to a failure
/// as the group screens expect (a toast, a popup, a data-store write) and then calls back, on the main thread. It keeps
/// nothing between calls; callbacks left empty are skipped, and a failure never throws to the caller.
/// </summary>
public sealed partial class GroupServerManager : GroupLobbies
{
    private const float ToastSeconds = 3.0f;

    // Groups and membership.

    public void CreateGroup(
        CreateGroupRequest.GroupCreationDto groupCreationDto, Action<CreateGroupRequest.CreateGroupResponse>? onComplete,
        Action<string>? onFail) =>
        new CreateGroupRequest(groupCreationDto).SendRequest(
            created => onComplete?.Invoke(created),
            failure =>
            {
                Log.Warning("Can't Create Group + " + Redaction.ResponseBody(failure));
                onFail?.Invoke(failure);
            });

    /// <summary>Searches by name only; <paramref name="groupId"/> is not sent.</summary>
    public void SearchByName(string? groupName, string? groupId, Action<List<GroupResponse>>? onComplete, Action? onFail) =>
        new SearchForGroupRequestAndResponse(groupName).SendRequest(
            found =>
            {
                Log.Info($"[GroupServerManager]: search found {found.GetSearchResults.Count} groups");
                onComplete?.Invoke(found.GetSearchResults);
            },
            _ => onFail?.Invoke());

    public void GetGroupTypes(Action<List<GroupType>>? onComplete, Action? onFail) =>
        new GetGroupTypeRequest().SendRequest(types => onComplete?.Invoke(types.GroupTypes), _ => onFail?.Invoke());

    public void MyGroups(Action<MyGroupsResponse>? onComplete, Action? onFail) =>
        new MyGroupsRequestAndResponse().SendRequest(groups => onComplete?.Invoke(groups), _ => onFail?.Invoke());

    public void ReceivedInvitations(Action<ReceivedInvitationsResponse>? onComplete, Action? onFail) =>
        new ReceivedInvitationsRequestAndResponse().SendRequest(
            invitations => onComplete?.Invoke(invitations), _ => onFail?.Invoke());

    /// <summary>The group, after the player's role in it is recorded with its id (<see cref="GroupRoles"/>).</summary>
    public void RetrieveGroup(int id, Action<GroupResponse>? onComplete, Action<string>? onFail = null) =>
        new RetrieveGroupRequestAndResponse(id).SendRequest(
            retrieved =>
            {
                GroupRoles.Record(retrieved.GroupResponse);
                onComplete?.Invoke(retrieved.GroupResponse);
            },
            failure =>
            {
                Log.Warning("Can't Retrieve Group Because of + " + Redaction.ResponseBody(failure));
                onFail?.Invoke(failure);
            });

    public void UpdateGroup(Action<UpdateGroupDto>? onComplete, Action? onFail, UpdateGroupRequestDto groupRequestDto) =>
        new UpdateGroupRequestAndResponse(groupRequestDto).SendRequest(
            updated => onComplete?.Invoke(updated.GroupResponse), _ => onFail?.Invoke());

    public void DeleteGroup(int id, Action? onComplete, Action? onFail) =>
        new DeleteGroupRequestAndResponse(id).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    public void LeaveGroup(int groupId, Action? onComplete, Action? onFail) =>
        new LeaveGroupRequest(groupId).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    /// <summary>Joins an open group, or asks to join one by request; a refusal toasts the server's "message".</summary>
    public void JoinGroup(string groupId, Action<GroupResponse>? onComplete, Action<string>? onFail) =>
        new SendGroupJoinRequestRequest(groupId).SendRequest(
            joined => onComplete?.Invoke(joined.GroupResponse),
            failure =>
            {
                Log.Warning("Can't Join Group");
                Toast(ErrorBody.ParseOrNull(failure).Text("message") is { Length: > 0 } said ? said : GroupStaticTexts.CantJoinGroup);
                onFail?.Invoke(failure);
            });

    /// <summary>Invites a player by code or by phone number; a failure hands the server's "message" on.</summary>
    public void SendInviteToPlayer(int groupId, Action? onComplete, Action<string>? onFail, string? quorvelId, string? mobileNumber) =>
        new SendGroupInvitesToPlayersRequest(groupId, quorvelId, mobileNumber).SendRequest(
            _ => onComplete?.Invoke(),
            failure =>
            {
                Log.Warning("Sending invite to player failed.");
                onFail?.Invoke(ErrorBody.ParseOrNull(failure).Text("message"));
            });

    public void AcceptGroupRequest(Action? onComplete, Action? onFail, string groupId) =>
        new AcceptInvitationRequest(groupId).SendRequest(
            _ => onComplete?.Invoke(),
            failure =>
            {
                var body = ErrorBody.ParseOrNull(failure);
                Toast(new[] { body.Text("message"), body.Text("detail") }.FirstOrDefault(text => text != "", GroupStaticTexts.CantJoinGroup));
                onFail?.Invoke();
            });

    public void IgnoreGroupRequest(Action? onComplete, Action? onFail, string groupId) =>
        new DeclineGroupRequestRequest(groupId).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    /// <param name="playerId">The asking player's id, which the server takes as text.</param>
    public void AcceptGroupjoinRequest(Action? onComplete, Action? onFail, string groupId, string playerId) =>
        new AcceptGroupJoinRequestRequest(groupId, playerId).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    /// <inheritdoc cref="AcceptGroupjoinRequest"/>
    public void DeclineGroupjoinRequest(Action? onComplete, Action? onFail, string groupId, string playerId) =>
        new DeclineGroupJoinRequestRequest(groupId, playerId).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    public void KickMemberRole(int groupId, int playerId, Action? onComplete, Action? onFail) =>
        MemberChange(new KickMemberRequest(groupId, playerId), "Kick", GroupStaticTexts.KickedMember, GroupStaticTexts.CantKickMember, onComplete, onFail);

    public void PromoteMemberRole(int groupId, int playerId, Action? onComplete, Action? onFail) =>
        MemberChange(new PromoteMemberRoleRequest(groupId, playerId), "Promote", GroupStaticTexts.PromotedMember, GroupStaticTexts.CantPromoteMember, onComplete, onFail);

    public void DemoteMemberRole(int groupId, int playerId, Action? onComplete, Action? onFail) =>
        MemberChange(new DemoteMemberRoleRequest(groupId, playerId), "Demote", GroupStaticTexts.DemotedMember, GroupStaticTexts.CantDemoteMember, onComplete, onFail);

    /// <summary>A failure hands the server's "detail" on.</summary>
    public void GiveNickName(string nickname, int playerId, int groupId, Action? onComplete, Action<string>? onFail) =>
        new SetNicknameRequestAndResponse(nickname, playerId, groupId).SendRequest(
            _ => onComplete?.Invoke(),
            failure =>
            {
                Log.Warning("Can't Give nickname " + Redaction.ResponseBody(failure));
                onFail?.Invoke(ErrorBody.ParseOrNull(failure).Text("detail"));
            });

    /// <summary>Fetches the player's wallet again after something that may have cost them, and tells the HUD.</summary>
    public void UpdateWallet()
    {
        if (ServiceLocator.FindOrNull<WalletDataGetterRequestService>() is not { } wallet)
            return;
        wallet.SendInventoryDataGetterRequest(
            () => ServiceLocator.FindOrNull<EventManager>()?.Propagate(new UserProfileWasUpdated(), this),
            () => Log.Warning("Failed T Get Wallet Datas"));
    }

    // The level tables.

    /// <summary>
    /// One page of the group levels. The levels configuration is asked for first, so that the rows' unlock flags come from
    /// it; when it cannot be had, no row carries them.
    /// </summary>
    public void RetrieveGroupLevels(int page, Action<GroupLevelsResponseDeserializer>? onComplete, Action? onFail) =>
        RetrieveLevelsConfiguration(
            configuration => SendGroupLevels(page, configuration, onComplete, onFail),
            () => SendGroupLevels(page, null, onComplete, onFail));

    public void RetrieveMembersLevels(int page, Action<MemberLevelsResponseDeserializer>? onComplete, Action? onFail) =>
        new RetrieveMemberLevelsRequest(page).SendRequest(
            levels =>
            {
                if (DataStore.FieldOrNull<MemberLevelsLimit>() is not null)
                    DataStore.Set<MemberLevelsLimit>(levels.MemberResponse.GetResponse.Count - 1);
                onComplete?.Invoke(levels.MemberResponse);
            },
            failure =>
            {
                Log.Warning("Retrieve Members Levels Failed\n" + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    public void RetrieveLevelsConfiguration(Action<RetrieveGroupLevelsConfigurationsResponse>? onComplete, Action? onFail) =>
        new RetrieveGroupLevelsConfigurationsRequest().SendRequest(
            configuration => onComplete?.Invoke(configuration),
            failure =>
            {
                Log.Warning("RetrieveLevelsConfiguration Failed:  " + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    // Operations that nothing calls, kept for the interface's sake.

    /// <summary>Sends a friend request, naming the player by whichever of the three is given.</summary>
    public void AddGroupMember(Action? onComplete, Action? onFail, string? playerId, string? quorvelId, string? mobileNumber) =>
        new FindPlayerRequest(playerId, quorvelId, mobileNumber).SendRequest(_ => onComplete?.Invoke(), _ => onFail?.Invoke());

    /// <summary>The requests that wait for the player's answer, as the friend-request list gives them.</summary>
    public void GetGroupJoinRequests(Action<List<SocialUsersDataStructure>>? onComplete, Action? onFail) =>
        new GetFriendRequestListRequest().SendRequest(answer => onComplete?.Invoke(answer.friendRequestList), _ => onFail?.Invoke());

    private static void Toast(string? text) =>
        ServiceLocator.FindOrNull<ToastController>()?.FireToast(text ?? "", ToastSeconds, TriggerPlace.Instantly);

    private static void SendGroupLevels(
        int page, RetrieveGroupLevelsConfigurationsResponse? configuration, Action<GroupLevelsResponseDeserializer>? onComplete,
        Action? onFail) =>
        new RetrieveGroupLevelsRequest(page, configuration).SendRequest(
            levels =>
            {
                if (DataStore.FieldOrNull<LevelsLimit>() is not null)
                    DataStore.Set<LevelsLimit>(levels.GroupResponse.GetResponse.Count - 1);
                onComplete?.Invoke(levels.GroupResponse);
            },
            failure =>
            {
                Log.Warning("Retrieve Group Levels Failed\n" + Redaction.ResponseBody(failure));
                onFail?.Invoke();
            });

    private static void MemberChange<T>(
        PlainRequest<T> request, string verb, string done, string refused, Action? onComplete, Action? onFail) where T : IData =>
        request.SendRequest(
            _ =>
            {
                Toast(done);
                onComplete?.Invoke();
            },
            failure =>
            {
                Log.Warning($"Can't {verb} Member  " + Redaction.ResponseBody(failure));
                Toast(refused);
                onFail?.Invoke();
            });

    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;
}

/// <summary>
/// The player's role in the group last retrieved, kept with that group's id: a screen of another group reads no role at all
/// from it.
/// </summary>
public static class GroupRoles
{
    /// <summary>Whether the player owns the group, as far as its last retrieval said.</summary>
    public static bool IsOwnerOf(int groupId) => Describes(groupId) && DataStore.Field<IsGroupOwner>().value == 1;

    /// <summary>Whether the player is an admin of the group, as far as its last retrieval said.</summary>
    public static bool IsAdminOf(int groupId) => Describes(groupId) && DataStore.Field<IsGroupAdmin>().value == 1;

    /// <summary>
    /// Records the player's role from the member list. A group whose list is empty leaves the record as it was; one without an
    /// owner among its members records no owner.
    /// </summary>
    internal static void Record(GroupResponse group)
    {
        if (!DataStore.IsOpen || group.Members.Count == 0)
            return;
        var me = DataStore.Field<ID>().Text;
        List<string> admins = [.. group.Members.Where(member => member.Role == "admin").Select(member => $"{member.User.ID}")];
        var owner = group.Members.FirstOrDefault(member => member.Role == "owner") is { } found ? $"{found.User.ID}" : "";
        DataStore.Set<IsGroupAdmin>(admins.Contains(me) ? 1 : 0);
        DataStore.Set<IsGroupOwner>(owner != "" && owner == me ? 1 : 0);
        DataStore.Field<GroupAdmins>().WipeList();
        DataStore.Set<GroupAdmins>(admins);
        DataStore.Set<GroupOwner>(owner);
        DataStore.Set<GroupRolesOf>(group.Id);
    }

    private static bool Describes(int groupId) => DataStore.IsOpen && DataStore.Field<GroupRolesOf>().value == groupId;
}

public sealed class GroupServerManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new GroupServerManager());
}

internal static class GroupLog
{
    /// <summary>A body for the debug log, without credentials.</summary>
    public static string Body(JsonNode? body) => Redaction.ResponseBody(body?.ToJsonPrettyPrintString() ?? "");
}
