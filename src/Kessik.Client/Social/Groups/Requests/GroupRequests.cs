using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

// The meta server's group routes, one request each. A value that goes into a path or a query is escaped there.

file static class GroupPath
{
    public const string Root = "/api/social/group/";

    public static string Escaped(string? value) => Uri.EscapeDataString(value ?? "");

    public static JsonArray Array<T>(IEnumerable<T> values, Func<T, JsonNode> node)
    {
        var array = new JsonArray();
        foreach (var value in values)
            array.Add(node(value));
        return array;
    }
}

public sealed class CreateGroupRequest(CreateGroupRequest.GroupCreationDto group)
    : PlainRequest<CreateGroupRequest.CreateGroupResponse>(POST, GroupPath.Root, answer => new(answer), new()
    {
        ["name"] = group.GroupName,
        ["info"] = group.Info,
        ["avatar_id"] = group.AvatarId,
        ["player_ids"] = GroupPath.Array(group.PlayerIds, id => int.Parse(id, CultureInfo.InvariantCulture)),
    })
{
    /// <summary>A new group: its name, description, avatar and the friends invited into it.</summary>
    public sealed class GroupCreationDto
    {
        /// <summary>Player ids in decimal digits.</summary>
        public List<string> PlayerIds { get; set; } = [];

        public string? AvatarId { get; set; } = "";

        public string? GroupName { get; set; } = "";

        public string? Info { get; set; } = "";
    }

    public sealed class CreateGroupResponse(JsonNode? answer) : IData
    {
        public GroupResponse GroupDto { get; } = new GroupResponseDeseializer(answer).Response;
    }
}

public sealed class SearchForGroupRequestAndResponse(string? name)
    : PlainRequest<SearchForGroupResponse>(GET, $"{GroupPath.Root}search/?name={GroupPath.Escaped(name)}", answer => new(answer));

public sealed class GetGroupTypeRequest() : PlainRequest<GetGroupTypeResponse>(GET, "/api/social/group/types/", answer => new(answer));

public sealed class MyGroupsRequestAndResponse() : PlainRequest<MyGroupsResponse>(GET, GroupPath.Root, answer => new(answer));

public sealed class ReceivedInvitationsRequestAndResponse()
    : PlainRequest<ReceivedInvitationsResponse>(GET, "/api/social/group/received_invitations/", answer => new(answer));

public sealed class RetrieveGroupRequestAndResponse(int id)
    : PlainRequest<RetrieveGroupResponse>(GET, $"{GroupPath.Root}{id}/", answer => new(answer));

/// <summary>A settings change: every part but <see cref="GroupId"/> may be left out, and only what is set is sent.</summary>
public sealed class UpdateGroupRequestDto
{
    /// <summary>The group's id in decimal digits.</summary>
    public string GroupId { get; set; } = "";

    public string? Name { get; set; }

    /// <summary>Never sent.</summary>
    public string? Image { get; set; }

    /// <summary>The inventory id of the new group avatar.</summary>
    public int? ImageInventoryId { get; set; }

    /// <summary>Never sent.</summary>
    public string? Banner { get; set; }

    /// <summary>The inventory id of the new banner; 0 is not sent.</summary>
    public int? BannerInventoryId { get; set; }

    public string? Info { get; set; }

    public GroupAccessibilityType? JoinMemberState { get; set; }

    public bool? HideMembers { get; set; }

    public bool? IsSearchable { get; set; }

    /// <summary>The cups a player needs to join.</summary>
    public int? MinimumCup { get; set; }

    /// <summary>The body, its keys in the server's order.</summary>
    public JsonObject ToJson()
    {
        var body = new JsonObject();
        if (Name is not null)
            body.Add("name", Name);
        if (ImageInventoryId is { } image)
            body.Add("image", image);
        if (Info is not null)
            body.Add("info", Info);
        if (IsSearchable is { } searchable)
            body.Add("is_searchable", searchable);
        if (HideMembers is { } hide)
            body.Add("hide_members", hide);
        if (BannerInventoryId is { } banner and not 0)
            body.Add("banner", banner);
        if (MinimumCup is { } cups)
            body.Add("minimum_cup", cups);
        if (JoinMemberState is { } state)
            body.Add("join_member_state", state.ToString());
        return body;
    }
}

public sealed class UpdateGroupRequestAndResponse(UpdateGroupRequestDto change)
    : PlainRequest<UpdateGroupResponse>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(change.GroupId)}/update_settings/", answer => new(answer), change.ToJson());

public sealed class DeleteGroupRequestAndResponse(int id)
    : PlainRequest<DeleteGroupResponse>(DELETE, $"{GroupPath.Root}{id}/", _ => new());

public sealed class LeaveGroupRequest(int groupId)
    : PlainRequest<LeaveGroupResponse>(POST, $"{GroupPath.Root}{groupId}/leave/", _ => new(), []);

public sealed class SendGroupJoinRequestResponse(JsonNode? answer) : IData
{
    public GroupResponse GroupResponse { get; } = new GroupResponseDeseializer(answer).Response;
}

public sealed class SendGroupJoinRequestRequest(string groupId)
    : PlainRequest<SendGroupJoinRequestResponse>(
        GET, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/send_join_request/", answer => new(answer));

public sealed class SendGroupInvitesToPlayersRequest(int groupId, string? quorvelId, string? mobileNumber)
    : PlainRequest<SendGroupInviteResponse>(POST, $"{GroupPath.Root}{groupId}/invite/", answer => new(answer), new()
    {
        ["quorvel_id"] = string.IsNullOrEmpty(quorvelId) ? null : quorvelId,
        ["mobile_number"] = string.IsNullOrEmpty(mobileNumber) ? null : mobileNumber,
    });

/// <summary>Accepts an invitation into a group; the lobby's own invitation has its request elsewhere.</summary>
public sealed class AcceptInvitationRequest(string groupId)
    : PlainRequest<AcceptInvitationRequest.AcceptInvitationRespone>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/accept_invitation/", answer => new(answer), [])
{
    public sealed class AcceptInvitationRespone : IData
    {
        public AcceptInvitationRespone(JsonNode? answer) => Log.Info($"[AcceptInvitation]: {GroupLog.Body(answer)}");
    }
}

public sealed class IgnoreGroupRequestResponse(JsonNode? answer) : IData
{
    public string detail { get; } = answer.Text("detail");

    public string code { get; } = answer.Text("code");

    public string GetDetail() => detail;

    public string GetCode() => code;
}

public sealed class DeclineGroupRequestRequest(string groupId)
    : PlainRequest<IgnoreGroupRequestResponse>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/decline_invitation/", answer => new(answer), []);

public sealed class AcceptGroupJoinRequestRequest(string groupId, string playerId)
    : PlainRequest<AcceptGroupJoinRequestRequest.AcceptGroupResponeRespone>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/accept_join_request/", answer => new(answer),
        new() { ["requesting_player_id"] = playerId })
{
    public sealed class AcceptGroupResponeRespone : IData
    {
        public AcceptGroupResponeRespone(JsonNode? answer) => Log.Info($"[AcceptGroupJoinRequest]: {GroupLog.Body(answer)}");
    }
}

public sealed class DeclineGroupJoinRequestRequest(string groupId, string playerId)
    : PlainRequest<DeclineGroupJoinRequestRequest.DeclineGroupJoinRequestRespone>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/decline_join_request/", answer => new(answer),
        new() { ["requesting_player_id"] = playerId })
{
    public sealed class DeclineGroupJoinRequestRespone : IData
    {
        public DeclineGroupJoinRequestRespone(JsonNode? answer) => Log.Info($"[DeclineGroupJoinRequest]: {GroupLog.Body(answer)}");
    }
}

public sealed class KickMemberRequest(int groupId, int playerId)
    : PlainRequest<KickMemberResponse>(POST, $"{GroupPath.Root}{groupId}/kick/", _ => new(), new() { ["player_id"] = playerId });

public sealed class PromoteMemberRoleRequest(int groupId, int playerId)
    : PlainRequest<PromoteMemberRoleResponse>(POST, $"{GroupPath.Root}{groupId}/promote/", _ => new(), new() { ["player_id"] = playerId });

public sealed class DemoteMemberRoleRequest(int groupId, int playerId)
    : PlainRequest<DemoteMemberRoleResponse>(POST, $"{GroupPath.Root}{groupId}/demote/", _ => new(), new() { ["player_id"] = playerId });

public sealed class SetNicknameRequestAndResponse(string nickname, int playerId, int groupId)
    : PlainRequest<SetNicknameResponse>(POST, $"{GroupPath.Root}{groupId}/set_nickname/", _ => new(), new()
    {
        ["nickname"] = nickname,
        ["member_id"] = playerId.ToString(CultureInfo.InvariantCulture),
    });

public sealed class RetrieveGroupLevelsRequest(int page, RetrieveGroupLevelsConfigurationsResponse? configuration)
    : PlainRequest<RetrieveGroupLevelsResponse>(GET, $"{GroupPath.Root}level/?page={page}", answer => new(answer, configuration));

public sealed class RetrieveMemberLevelsRequest(int page)
    : PlainRequest<RetrieveMemberLevelsResponse>(GET, $"/api/social/group_member/level/?page={page}", answer => new(answer));

public sealed class RetrieveGroupLevelsConfigurationsRequest()
    : PlainRequest<RetrieveGroupLevelsConfigurationsResponse>(GET, "/api/social/group/level/configuration/", answer => new(answer));

/// <summary>Part of the group routes, though no operation sends it.</summary>
public sealed class GroupProfileRequest() : PlainRequest<GroupProfileResponse>(GET, GroupPath.Root, _ => new());
