/*
 * Describes friendship calls to the server, and a letter report, as PlainRequest types: each gives
 * its HTTP method, path, any JSON body and the function that makes the typed response. Accepting
 * and unfriending also register handlers for particular error codes, and these share one popup
 * helper.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Friends;

// The requests of friendship. The handlers of error codes show the server's own words in the social message popup.

public sealed class GetFriendListRequest()
    : PlainRequest<GetFriendListResponse>(GET, "/api/social/friendship/", answer => new(answer));

public sealed class RecentlyPlaymateRequestResponse()
    : PlainRequest<RecentlyPlaymateResponse>(GET, "/api/player/recently_playmate/", answer => new(answer));

public sealed class GetFriendRequestListRequest()
    : PlainRequest<GetFriendRequestListResponse>(GET, "/api/social/friendship/request/", answer => new(answer));

/// <summary>
/// Each key is assigned even when its argument is null: a request by code alone sets "quorvel_id"
/// to the code and the other two to null.
/// </summary>
public sealed class FindPlayerRequest(string? playerId, string? quorvelId, string? mobileNumber)
    : PlainRequest<FindPlayerResponse>(POST, "/api/player/friendship/request/", answer => new(answer), new()
    {
        ["player_id"] = playerId is null ? null : (JsonNode)playerId,
        ["quorvel_id"] = quorvelId is null ? null : (JsonNode)quorvelId,
        ["mobile_number"] = mobileNumber is null ? null : (JsonNode)mobileNumber,
    });

/// <param name="requestId">The request's id in the request list.</param>
public sealed class AcceptFriendRequest : PlainRequest<AcceptFriendResponse>
{
    /// <summary>
    /// The id is escaped because it forms one path segment: "a/b" goes out as "a%2Fb" and cannot
    /// change the route.
    /// </summary>
    public AcceptFriendRequest(string requestId)
        : base(POST, $"/api/social/friendship/request/{Uri.EscapeDataString(requestId)}/accept/", answer => new(answer), [])
    {
        // Each code needs its own registration; a code left out of this list gets no popup from
        // here.
        foreach (var code in (string[])["you_have_reach_friend_limit", "not_found", "already_friend"])
            AddSpecificError(code, SocialMessage.Show);
    }
}

/// <param name="requestId">The request's id in the request list.</param>
public sealed class IgnoreFriendRequest(string requestId) : PlainRequest<IgnoreFriendResponse>(
    POST, $"/api/social/friendship/request/{Uri.EscapeDataString(requestId)}/ignore/", answer => new(answer), []);

public sealed class UnfriendRequestAndResponse : PlainRequest<UnfriendResponse>
{
    /// <summary>
    /// The answer's content is not read, so the response holds its default detail, "ok", whatever
    /// the server wrote.
    /// </summary>
    public UnfriendRequestAndResponse(int friendId)
        : base(POST, "/api/player/unfriend/", _ => new(), new() { ["player_id"] = friendId }) =>
        AddSpecificError("friendship_not_found", SocialMessage.Show);
}

/// <summary>Tells the server that a Roriva letter was abusive.</summary>
/// <param name="matchID">The match's id, without the node's suffix.</param>
public sealed class RorivaLetterRequestAndResponse(int rorivaID, string letterMessage, string matchID)
    : PlainRequest<ReportRorivaLetterResponse>(POST, "/api/report/roriva_letter/", _ => new(), new()
    {
        ["description"] = letterMessage,
        ["reported"] = rorivaID,
        ["match_uuid"] = matchID,
    });

/// <summary>
/// Show takes a single string so that it can be passed directly as an error handler; another
/// signature would break both registrations.
/// </summary>
file static class SocialMessage
{
    public static void Show(string detail) =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_SocialMessage>().SetMessage(detail);
}
