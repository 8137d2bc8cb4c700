using System.Globalization;
using Kessik.Client.Net;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Users.Records;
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

/// <summary>The server's error body, as the JSON serializer reads it.</summary>
public sealed record ErrorModel(string code = "", string detail = "");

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
    public List<SocialUsersDataStructure> friendRequestList { get; } = SocialUsersDataStructure.ListOf(
        answer, "[FriendRequestListResponse]: ",
        request => new(
            request.GetInt("id"), SocialProfilesDeserializer.GetDeserializedProfile(request.Child("sender")),
            request.GetDateTime("created_time"), 0));
}

/// <summary>The friendship that an accepted request made, with the new friend as "second_player".</summary>
public sealed class AcceptFriendResponse : IData
{
    public AcceptFriendResponse(JsonNode? answer)
    {
        Log.Info($"[AcceptFriendRequestResponse]: {answer?.ToJsonPrettyPrintString()}");
        var body = answer ?? new JsonObject();
        friend = new(
            body.GetInt("id"), SocialProfilesDeserializer.GetDeserializedProfile(body.Child("second_player")),
            body.GetDateTime("created_time"), SocialUsersDataStructure.Status(body, "state"));
    }

    public SocialUsersDataStructure friend { get; }

    public SocialUsersDataStructure GetAcceptedFriend() => friend;
}

public sealed class FindPlayerResponse : IData
{
    private readonly string detail, code;

    public FindPlayerResponse(JsonNode? answer)
    {
        Log.Info($"[FindPlayerResponse]: {answer?.ToJsonPrettyPrintString()}");
        (detail, code) = (answer.Text("detail"), answer.Text("code"));
    }

    public string GetDetail() => detail;

    public string GetCode() => code;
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

public sealed class ReportRorivaLetterResponse : IData;

/// <summary>Reads another player's object, as the social and group lists carry it.</summary>
public sealed class SocialProfilesDeserializer
{
    private static readonly string[] Counts =
        ["xp", "cup", "level", "city_wins", "city_loses", "rizov_wins", "rizov_loses", "roriva_loses", "roriva_wins"];

    public int id { get; private set; }
    public string username { get; private set; } = "";
    public string firstName { get; private set; } = "";
    public string lastName { get; private set; } = "";
    public string quorvelId { get; private set; } = "";
    public string profileName { get; private set; } = "";
    public string avatarId { get; private set; } = "";
    public Dictionary<string, int> counts { get; } = [];

    /// <summary>A player object's profile. What it lacks reads as 0 or empty; a count that is not a number as 0.</summary>
    public static OtherUserProfileDataStructure GetDeserializedProfile(JsonNode? profile) => new SocialProfilesDeserializer().Read(profile);

    public OtherUserProfileDataStructure Read(JsonNode? profile)
    {
        var source = profile as JsonObject ?? new JsonObject();
        id = int.TryParse(source.GetString("id", null), NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) ? read : 0;
        (username, firstName, lastName, quorvelId, profileName) = (source.Text("username"), source.Text("first_name"),
            source.Text("last_name"), source.Text("quorvel_id"), source.Text("profile_name"));
        avatarId = source.Child("avatar").Text("current");
        foreach (var key in Counts)
        {
            var text = source.Text(key);
            counts[key] = int.TryParse(text == "" && key == "level" ? "0" : text, NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var count) ? count : 0;
        }

        return new(id, profileName, avatarId, counts["cup"], counts["city_wins"], counts["rizov_wins"], counts["roriva_wins"],
            quorvelId, ProfileTheme: ProfileThemeReader.ReadThemeNameFrom(source))
        {
            Username = username,
            FirstName = firstName,
            LastName = lastName,
            Xp = counts["xp"],
            Level = counts["level"],
            CityLoses = counts["city_loses"],
            RizovLoses = counts["rizov_loses"],
            RorivaLoses = counts["roriva_loses"],
        };
    }
}
