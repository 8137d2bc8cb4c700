using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Client.Social.Friends;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Features.LayerThree.Group;

/// <summary>
/// The meta server's group routes for callers that pass callbacks. Each operation awaits the task of
/// <see cref="GroupRequesters"/> that sends its request and reacts to a failure as the group screens expect (a toast, a
/// popup, a data-store write), then calls back, on the main thread. It keeps nothing between calls but a donation's unheard
/// attempt; callbacks left empty are skipped, and a failure never throws to the caller.
/// </summary>
public sealed partial class GroupServerManager : GroupLobbies
{
    // Groups and membership.

    public void CreateGroup(
        CreateGroupRequest.GroupCreationDto groupCreationDto, Action<CreateGroupRequest.CreateGroupResponse>? onComplete,
        Action<string>? onFail) =>
        Answer(GroupRequesters.CreateGroup(groupCreationDto), onComplete, onFail);

    /// <summary>Searches by name, and by the group's code where <paramref name="groupId"/> holds one ("G-" and seven digits).</summary>
    public void SearchByName(string? groupName, string? groupId, Action<List<GroupResponse>>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.SearchByName(groupName, groupId), onComplete, onFail);

    public void GetGroupTypes(Action<List<GroupType>>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GroupTypes(), onComplete, onFail);

    public void MyGroups(Action<MyGroupsResponse>? onComplete, Action? onFail) => Answer(GroupRequesters.MyGroups(), onComplete, onFail);

    public void ReceivedInvitations(Action<ReceivedInvitationsResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.ReceivedInvitations(), onComplete, onFail);

    /// <inheritdoc cref="GroupRequesters.RetrieveGroup"/>
    public void RetrieveGroup(int id, Action<GroupResponse>? onComplete, Action<string>? onFail = null) =>
        Answer(GroupRequesters.RetrieveGroup(id), onComplete, onFail);

    public void UpdateGroup(Action<UpdateGroupDto>? onComplete, Action? onFail, UpdateGroupRequestDto groupRequestDto) =>
        Answer(GroupRequesters.UpdateGroup(groupRequestDto), onComplete, onFail);

    public void DeleteGroup(int id, Action? onComplete, Action? onFail) => Answer(GroupRequesters.DeleteGroup(id), onComplete, onFail);

    public void LeaveGroup(int groupId, Action? onComplete, Action? onFail) => Answer(GroupRequesters.LeaveGroup(groupId), onComplete, onFail);

    /// <inheritdoc cref="GroupRequesters.JoinGroup"/>
    public void JoinGroup(string groupId, Action<GroupResponse>? onComplete, Action<string>? onFail) =>
        Answer(GroupRequesters.JoinGroup(groupId), onComplete, onFail);

    /// <summary>Invites a player by code or by phone number; a failure hands the server's "message" on.</summary>
    public void SendInviteToPlayer(int groupId, Action? onComplete, Action<string>? onFail, string? quorvelId, string? mobileNumber)
    {
        Unawaited.Forget(Invite(), nameof(GroupServerManager), "to invite a player");

        async Task Invite()
        {
            var (sent, message) = await GroupRequesters.SendInviteToPlayer(groupId, quorvelId, mobileNumber);
            if (sent)
                onComplete?.Invoke();
            else
                onFail?.Invoke(message);
        }
    }

    /// <inheritdoc cref="GroupRequesters.AcceptGroupRequest"/>
    public void AcceptGroupRequest(Action? onComplete, Action? onFail, string groupId) =>
        Answer(GroupRequesters.AcceptGroupRequest(groupId), onComplete, onFail);

    public void IgnoreGroupRequest(Action? onComplete, Action? onFail, string groupId) =>
        Answer(GroupRequesters.IgnoreGroupRequest(groupId), onComplete, onFail);

    /// <param name="playerId">The asking player's id, which the server takes as text.</param>
    public void AcceptGroupjoinRequest(Action? onComplete, Action? onFail, string groupId, string playerId) =>
        Answer(GroupRequesters.AcceptGroupjoinRequest(groupId, playerId), onComplete, onFail);

    /// <inheritdoc cref="AcceptGroupjoinRequest"/>
    public void DeclineGroupjoinRequest(Action? onComplete, Action? onFail, string groupId, string playerId) =>
        Answer(GroupRequesters.DeclineGroupjoinRequest(groupId, playerId), onComplete, onFail);

    public void KickMemberRole(int groupId, int playerId, Action? onComplete, Action? onFail) =>
        Answer(GroupRequesters.KickMemberRole(groupId, playerId), onComplete, onFail);

    public void PromoteMemberRole(int groupId, int playerId, Action? onComplete, Action? onFail) =>
        Answer(GroupRequesters.PromoteMemberRole(groupId, playerId), onComplete, onFail);

    public void DemoteMemberRole(int groupId, int playerId, Action? onComplete, Action? onFail) =>
        Answer(GroupRequesters.DemoteMemberRole(groupId, playerId), onComplete, onFail);

    /// <summary>A failure hands the server's "detail" on.</summary>
    public void GiveNickName(string nickname, int playerId, int groupId, Action? onComplete, Action<string>? onFail)
    {
        Unawaited.Forget(Give(), nameof(GroupServerManager), "to give a nickname");

        async Task Give()
        {
            var (given, detail) = await GroupRequesters.GiveNickName(nickname, playerId, groupId);
            if (given)
                onComplete?.Invoke();
            else
                onFail?.Invoke(detail);
        }
    }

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

    /// <inheritdoc cref="GroupRequesters.RetrieveGroupLevels"/>
    public void RetrieveGroupLevels(int page, Action<GroupLevelsResponseDeserializer>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.RetrieveGroupLevels(page), onComplete, onFail);

    public void RetrieveMembersLevels(int page, Action<MemberLevelsResponseDeserializer>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.RetrieveMembersLevels(page), onComplete, onFail);

    public void RetrieveLevelsConfiguration(Action<RetrieveGroupLevelsConfigurationsResponse>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.RetrieveLevelsConfiguration(), onComplete, onFail);

    // Operations that nothing calls, kept for the interface's sake.

    /// <inheritdoc cref="GroupRequesters.AddGroupMember"/>
    public void AddGroupMember(Action? onComplete, Action? onFail, string? playerId, string? quorvelId, string? mobileNumber) =>
        Answer(GroupRequesters.AddGroupMember(playerId, quorvelId, mobileNumber), onComplete, onFail);

    /// <inheritdoc cref="GroupRequesters.GetGroupJoinRequests"/>
    public void GetGroupJoinRequests(Action<List<SocialUsersDataStructure>>? onComplete, Action? onFail) =>
        Answer(GroupRequesters.GetGroupJoinRequests(), onComplete, onFail);

    // The callbacks' side of an awaited operation: one of the two runs once the answer is in, on the main thread.

    private static void Answer(Task<bool> done, Action? onComplete, Action? onFail) =>
        Unawaited.Forget(Settle(done, onComplete, onFail), nameof(GroupServerManager), "to hand on an answer");

    private static void Answer<T>(Task<T?> done, Action<T>? onComplete, Action? onFail) where T : class =>
        Unawaited.Forget(Settle(done, onComplete, onFail), nameof(GroupServerManager), "to hand on an answer");

    private static void Answer<T>(Task<ExchangeOutcome<T>> done, Action<T>? onComplete, Action<string>? onFail) =>
        Unawaited.Forget(Settle(done, onComplete, onFail), nameof(GroupServerManager), "to hand on an answer");

    private static async Task Settle(Task<bool> done, Action? onComplete, Action? onFail)
    {
        if (await done)
            onComplete?.Invoke();
        else
            onFail?.Invoke();
    }

    private static async Task Settle<T>(Task<T?> done, Action<T>? onComplete, Action? onFail) where T : class
    {
        if (await done is { } answer)
            onComplete?.Invoke(answer);
        else
            onFail?.Invoke();
    }

    private static async Task Settle<T>(Task<ExchangeOutcome<T>> done, Action<T>? onComplete, Action<string>? onFail)
    {
        var outcome = await done;
        if (outcome.Succeeded)
            onComplete?.Invoke(outcome.Answer);
        else
            onFail?.Invoke(outcome.Failure);
    }
}
