/*
 * Turns the answer to an accepted friend request into a single friend entry, built once in the
 * constructor and then handed out unchanged.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Friends;

/// <summary>The friendship that an accepted request made, with the new friend as "second_player".</summary>
public sealed class AcceptFriendResponse : IData
{
    public AcceptFriendResponse(JsonNode? answer)
    {
        Log.Info($"[AcceptFriendRequestResponse]: {answer?.ToJsonPrettyPrintString()}");
        // With no answer the entry is still built, from an empty object; "state" then fails to
        // parse and the status becomes 0.
        var body = answer ?? new JsonObject();
        friend = new(
            body.GetInt("id"), SocialProfilesDeserializer.GetDeserializedProfile(body.Child("second_player")),
            body.GetDateTime("created_time"), SocialUsersDataStructure.Status(body, "state"));
    }

    public SocialUsersDataStructure friend { get; }

    public SocialUsersDataStructure GetAcceptedFriend() => friend;
}
