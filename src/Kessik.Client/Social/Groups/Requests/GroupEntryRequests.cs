/*
 * Covers the ways into a group: listing, sending, accepting and declining invitations, and
 * sending, accepting and declining requests to join. An invited player answers with the group's id
 * alone, whereas a decision on a join request also names the asking player. Group ids given as
 * text pass through GroupPath.Escaped before they enter a path. Some responses keep typed data,
 * while others just log the answer, so their callers learn nothing from the response object
 * itself.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Features.LayerThree.Group;

public sealed class ReceivedInvitationsRequestAndResponse()
    : PlainRequest<ReceivedInvitationsResponse>(GET, "/api/social/group/received_invitations/", answer => new(answer));

public sealed class ReceivedInvitationsResponse(JsonNode? response) : IData
{
    /// <summary>
    /// An answer that is no JSON array gives an empty list, and null entries are skipped. The false
    /// passed to GroupData.Read leaves the group's status and active matches at 0.
    /// </summary>
    public List<ReceivedInvitaitionDto> GetInvitations { get; } =
    [
        .. (response as JsonArray ?? []).OfType<JsonNode>().Select(invitation => new ReceivedInvitaitionDto
        {
            Group = GroupData.Read(invitation.Child("group"), false),
            Inviter = new()
            {
                ProfileName = invitation.Child("inviter").Text("profile_name"),
                Id = invitation.Child("inviter").GetInt("id"),
                Avatar = invitation.Child("inviter").Child("avatar").Text("current"),
            },
            CreatedTime = invitation.GetDateTime("created_time"),
        }),
    ];

    public string? ProfileName { get; set; }
}

/// <summary>
/// The player can be named by either identifier. An empty one is turned into null, so "" and "123"
/// are entered as null and "123", and the server is not given an empty string to look up.
/// </summary>
public sealed class SendGroupInvitesToPlayersRequest(int groupId, string? quorvelId, string? mobileNumber)
    : PlainRequest<SendGroupInviteResponse>(POST, $"{GroupPath.Root}{groupId}/invite/", answer => new(answer), new()
    {
        ["quorvel_id"] = string.IsNullOrEmpty(quorvelId) ? null : quorvelId,
        ["mobile_number"] = string.IsNullOrEmpty(mobileNumber) ? null : mobileNumber,
    });

public sealed class SendGroupInviteResponse : IData
{
    /// <summary>
    /// Just the length is logged, which keeps the answer's content out of the log; a null answer
    /// counts as 0 characters.
    /// </summary>
    public SendGroupInviteResponse(JsonNode? response) => Log.Info($"[SendGroupInviteResponse]: {response?.ToJsonString().Length ?? 0} characters");
}

/// <summary>Accepts an invitation into a group; the lobby's own invitation has its request elsewhere.</summary>
public sealed class AcceptInvitationRequest(string groupId)
    : PlainRequest<AcceptInvitationRequest.AcceptInvitationRespone>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/accept_invitation/", answer => new(answer), [])
{
    public sealed class AcceptInvitationRespone : IData
    {
        /// <summary>
        /// GroupLog.Body prepares the text for the log, and no field is kept for the caller.
        /// </summary>
        public AcceptInvitationRespone(JsonNode? answer) => Log.Info($"[AcceptInvitation]: {GroupLog.Body(answer)}");
    }
}

/// <summary>
/// Sends an empty body, since the group id in the path says which invitation is meant. Unlike
/// acceptance, its response keeps the server's detail and code.
/// </summary>
public sealed class DeclineGroupRequestRequest(string groupId)
    : PlainRequest<IgnoreGroupRequestResponse>(
        POST, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/decline_invitation/", answer => new(answer), []);

public sealed class IgnoreGroupRequestResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// Read once at construction, as is the code below; the two Get methods return these same
    /// values.
    /// </summary>
    public string detail { get; } = answer.Text("detail");

    public string code { get; } = answer.Text("code");

    public string GetDetail() => detail;

    public string GetCode() => code;
}

/// <summary>
/// The group's id in the path is all this request carries; no player is named in it.
/// </summary>
public sealed class SendGroupJoinRequestRequest(string groupId)
    : PlainRequest<SendGroupJoinRequestResponse>(
        GET, $"{GroupPath.Root}{GroupPath.Escaped(groupId)}/send_join_request/", answer => new(answer));

public sealed class SendGroupJoinRequestResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// Goes through the same deserializer as the answer to creating a group, so a change there
    /// affects both.
    /// </summary>
    public GroupResponse GroupResponse { get; } = new GroupResponseDeseializer(answer).Response;
}

/// <summary>
/// The asking player's id stays text in the body, whereas creating a group parses its player ids
/// into numbers first.
/// </summary>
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

/// <summary>
/// Takes the same two ids and body as acceptance; the last path segment alone tells the server
/// which decision was made.
/// </summary>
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
