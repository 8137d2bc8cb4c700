using System.Globalization;
using Kessik.Client.Player.Accounts;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Friends;

/// <summary>One entry of the lists of friends, friend requests and playmates.</summary>
/// <param name="id">The other player's id for a friend or a playmate; the request's own id for a friend request.</param>
/// <param name="status">The presence for friends and playmates, an index into <c>tabItemStateType</c>; 0 for a request.</param>
public sealed record SocialUsersDataStructure(int id, OtherUserProfileDataStructure profile, DateTime createdTime, int status)
{
    /// <summary>
    /// A friend that the backend keeps for every player, so that a lobby fills for one who knows nobody: accounts have
    /// positive ids, and these bots negative ones. They come to lobbies, and to nothing that only people may join.
    /// </summary>
    public bool IsBot => id < 0;

    /// <summary>An element that is both the player's object and the entry: "id", "created_time", "status".</summary>
    internal static SocialUsersDataStructure OfPlayer(JsonNode element) => new(
        element.GetInt("id"), SocialProfilesDeserializer.GetDeserializedProfile(element), element.GetDateTime("created_time"),
        Status(element, "status"));

    internal static int Status(JsonNode element, string key) =>
        int.TryParse(element.GetString(key, null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var status) ? status : 0;

    internal static List<SocialUsersDataStructure> ListOf(JsonNode? answer, string tag, Func<JsonNode, SocialUsersDataStructure> read)
    {
        var list = answer as JsonArray ?? throw new FormatException("The answer is not a list.");
        if (tag != "")
            Log.Info($"{tag}{list.ToJsonPrettyPrintString()}");
        return [.. list.OfType<JsonNode>().Select(read)];
    }
}
