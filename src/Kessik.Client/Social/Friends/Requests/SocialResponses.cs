/*
 * Holds typed answers to the friendship requests. The three list responses parse in their property
 * initialisers through SocialUsersDataStructure.ListOf, so an answer that is not an array throws
 * FormatException while the response is being constructed, and null elements are skipped.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Friends;

public sealed class GetFriendListResponse(JsonNode? answer) : IData
{
    public List<SocialUsersDataStructure> friendList { get; } =
        SocialUsersDataStructure.ListOf(answer, "[FriendListResponse]: ", SocialUsersDataStructure.OfPlayer);

    public List<SocialUsersDataStructure> GetFriendList() => friendList;
}

public sealed class RecentlyPlaymateResponse(JsonNode? answer) : IData
{
    public List<SocialUsersDataStructure> playmateList { get; } =
        SocialUsersDataStructure.ListOf(answer, "", SocialUsersDataStructure.OfPlayer);

    public List<SocialUsersDataStructure> GetPlaymatesList() => playmateList;
}

/// <summary>The pending requests: each its id, "created_time" and its sender's object.</summary>
public sealed class GetFriendRequestListResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// The id kept here is the one that accepting or ignoring needs; the sender's player id has to
    /// be taken from the profile. Mixing them up would address the wrong request or player.
    /// </summary>
    public List<SocialUsersDataStructure> friendRequestList { get; } = SocialUsersDataStructure.ListOf(
        answer, "[FriendRequestListResponse]: ",
        request => new(
            request.GetInt("id"), SocialProfilesDeserializer.GetDeserializedProfile(request.Child("sender")),
            request.GetDateTime("created_time"), 0));
}

public sealed class IgnoreFriendResponse : IData
{
    public IgnoreFriendResponse(JsonNode? answer)
    {
        Log.Info($"[IgnoreFriendRequestResponse]: {answer?.ToJsonPrettyPrintString()}");
        (detail, code) = (answer.Text("detail"), answer.Text("code"));
    }

    public string detail { get; }

    public string code { get; }
}

public sealed record UnfriendResponse(string detail = "ok") : IData;

/// <summary>
/// Carries no data: it only gives the report request a response type to return.
/// </summary>
public sealed class ReportRorivaLetterResponse : IData;
