/*
 * Defines the friendship calls to the server, each a POST whose request class fixes the path, the
 * JSON body and how the answer is read.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// All three keys are always in the body, and an identifier that was not given goes as JSON null.
/// </summary>
public sealed class FindPlayerRequest(string? playerId, string? quorvelId, string? mobileNumber)
    : PlainRequest<FindPlayerResponse>(POST, "/api/player/friendship/request/", answer => new(answer), new()
    {
        ["player_id"] = playerId is null ? null : (JsonNode)playerId,
        ["quorvel_id"] = quorvelId is null ? null : (JsonNode)quorvelId,
        ["mobile_number"] = mobileNumber is null ? null : (JsonNode)mobileNumber,
    });

public sealed class FindPlayerResponse(JsonNode? answer) : IData
{
    public string GetDetail() => answer.Text("detail");

    public string GetCode() => answer.Text("code");
}

public sealed class UnfriendRequestAndResponse : PlainRequest<UnfriendResponse>
{
    /// <summary>
    /// The answer's body is ignored, so the response keeps its default "ok". For the
    /// friendship_not_found code, the server's detail is shown in a message popup.
    /// </summary>
    public UnfriendRequestAndResponse(int friendId) : base(
        POST, "/api/player/unfriend/", _ => new(), new() { ["player_id"] = friendId }) =>
        AddSpecificError("friendship_not_found", detail =>
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_SocialMessage>().SetMessage(detail));
}

public sealed record UnfriendResponse(string detail = "ok") : IData;
