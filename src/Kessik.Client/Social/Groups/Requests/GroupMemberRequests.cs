/*
 * Describes the group routes that change one member: leaving, kicking, promoting, demoting and
 * nicknaming. Each request only fixes a POST path under GroupPath.Root and the values of its body;
 * GroupRequesters sends them and reacts to the result. The answer types are empty because the
 * reply's body is not read, so success or failure is all that a caller learns.
 */
using System.Globalization;
using Kessik.Client.Net;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

public sealed class LeaveGroupRequest(int groupId)
    : PlainRequest<LeaveGroupResponse>(POST, $"{GroupPath.Root}{groupId}/leave/", _ => new(), []);

public sealed class LeaveGroupResponse : IData;

public sealed class KickMemberRequest(int groupId, int playerId)
    : PlainRequest<KickMemberResponse>(POST, $"{GroupPath.Root}{groupId}/kick/", _ => new(), new() { ["player_id"] = playerId });

public sealed class KickMemberResponse : IData;

public sealed class PromoteMemberRoleRequest(int groupId, int playerId)
    : PlainRequest<PromoteMemberRoleResponse>(POST, $"{GroupPath.Root}{groupId}/promote/", _ => new(), new() { ["player_id"] = playerId });

public sealed class PromoteMemberRoleResponse : IData;

public sealed class DemoteMemberRoleRequest(int groupId, int playerId)
    : PlainRequest<DemoteMemberRoleResponse>(POST, $"{GroupPath.Root}{groupId}/demote/", _ => new(), new() { ["player_id"] = playerId });

public sealed class DemoteMemberRoleResponse : IData;

/// <summary>
/// Unlike the kick and role routes, this one names the player as member_id and sends the id as
/// culture-independent text.
/// </summary>
public sealed class SetNicknameRequestAndResponse(string nickname, int playerId, int groupId)
    : PlainRequest<SetNicknameResponse>(POST, $"{GroupPath.Root}{groupId}/set_nickname/", _ => new(), new()
    {
        ["nickname"] = nickname,
        ["member_id"] = playerId.ToString(CultureInfo.InvariantCulture),
    });

public sealed class SetNicknameResponse : IData;
