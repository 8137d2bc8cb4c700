/*
 * Turns the meta server's JSON answers about friendly lobbies, invitations and friends into typed
 * objects. Requests build most of them through the lambda they hand to PlainRequest, so parsing
 * happens in constructors and property initializers, before a caller's handler sees the object.
 * The match types, the invitations and the friends must arrive as JSON arrays, and anything else
 * throws FormatException; the other answers are read field by field. Values are taken once, except
 * in AlreadyHasLobbyResponseData, which keeps its lobby node and reads it on access. The Get
 * methods only return the matching properties.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Net.Sockets;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Match.Lobbies;

/// <summary>The terms of the friendly match, from the element of the catalogue named exactly "Friendly".</summary>
public sealed class GetFriendlyMatchTypesResponseData : IData
{
    private const string Friendly = "Friendly";

    public GetFriendlyMatchTypesResponseData(JsonNode? answer)
    {
        // There is no break, so a later element of the same name overwrites what an earlier one
        // set. An empty catalogue, or one without a match, does not throw: the properties keep
        // their initial values, for example matchTypeID 0 and winCupAmount 25.
        foreach (var type in (answer as JsonArray ?? throw new FormatException("The catalogue is not a list.")).OfType<JsonNode>())
        {
            if (type.Text("name") != Friendly)
                continue;
            matchTypeID = type.GetInt("id");
            // The fallback of 25 covers a matched element without the field, while the property's
            // initializer covers a catalogue without the element. Change the two together.
            winCupAmount = type.GetInt("max_cup", 25);
            loseCupAmount = type.GetInt("lose_cup");
            matchMakingQuery = type.GetString("matchmaking_query", "+properties.default:default") ?? "";
            // CoinsOf compares the currency name in any letter case and takes the last coin entry,
            // so coins of 30 and then 100 give 100. Its cast to int? lets a package without coins
            // yield null instead of 0, and then the earlier amount stays.
            winCoinAmount = CoinsOf(type.Child("winner_package")) ?? winCoinAmount;
            loseCoinAmount = CoinsOf(type.Child("loser_package")) ?? loseCoinAmount;
            normalMatchEntryCost = type.Child("entry_cost").GetInt("amount");
            sharedRatio = type.GetInt("shared_ratio", 1);
            // Must follow the reading of both the package and the entry cost. A coin prize of 100
            // with an entry cost of 50 becomes 150; without a coin entry the result is just 50.
            // The losing amount gets no such addition.
            winCoinAmount += normalMatchEntryCost;
        }

        // Logged after the loop, so the figure already includes the entry cost, and the line is
        // written even when no element matched.
        Log.Info($"[GetMatchTypesResponseData]: {winCoinAmount} ~ {winCupAmount}");
        Log.Info($"[GetMatchTypesResponseData]: {loseCoinAmount} ~ {loseCupAmount}");
    }

    public int matchTypeID { get; }
    public int normalMatchEntryCost { get; }
    public int winCupAmount { get; } = 25;
    public int loseCupAmount { get; }
    public int winCoinAmount { get; }
    public int loseCoinAmount { get; }
    public string matchMakingQuery { get; } = "";
    public int entryCost => 0;
    /// <summary>
    /// Zero when the catalogue has no friendly element, but 1 when the element is there without the
    /// field.
    /// </summary>
    public int sharedRatio { get; }

    public int GetMatchTypeID() => matchTypeID;
    /// <summary>
    /// Returns the cost read from the catalogue, not entryCost, which is a constant zero.
    /// </summary>
    public int GetFriendlyMatchEntryCost() => normalMatchEntryCost;
    public int GetWinCupAmount() => winCupAmount;
    public int GetLoseCupAmount() => loseCupAmount;
    public int GetWinCoinAmount() => winCoinAmount;
    public int GetLoseCoinAmount() => loseCoinAmount;
    public string GetMatchMakingQuery() => matchMakingQuery;
    public int GetEntryCost() => entryCost;
    public int GetFriendlyMatchSharedRatio() => sharedRatio;

    /// <summary>The last coin entry of a package; none when it has none.</summary>
    private static int? CoinsOf(JsonNode package) => package.Children("items")
        .Where(item => item.Child("currency").Text("name").ToLowerInvariant() == "coin")
        .Select(item => (int?)item.GetInt("amount", -1)).LastOrDefault();
}

/// <summary>A may-create answer (status 200): the lobby's servers, or, without them, a refusal that may carry a block.</summary>
public sealed class CanCreateFriendlyLobbyResponseData(JsonNode? answer) : CanJoinResponseData(answer, isRejoin: true)
{
    /// <summary>Each server's key, which the new lobby is told.</summary>
    public List<string> allServers { get; } = [.. answer.Children("servers").Select(server => server.Text("server_key"))];

    /// <summary>
    /// Hands out the list itself, so a caller that changes it changes it for everyone who holds
    /// this answer.
    /// </summary>
    public List<string> GetAllServers() => allServers;
}

/// <summary>A 208 answer: the lobby that the player owns already.</summary>
public sealed class AlreadyHasLobbyResponseData(JsonNode? answer) : IData
{
    /// <summary>
    /// Kept as a node because the properties below read it again on each access.
    /// </summary>
    private readonly JsonNode lobby = answer.Child("lobby");

    public int lobbyID => lobby.GetInt("id");
    public int owner => lobby.GetInt("owner");
    public string link => lobby.Text("link");
    public string lobbyName => lobby.Text("name");
    public bool isActive => lobby.GetBoolean("is_active");
    public bool isShared => lobby.GetBoolean("shared");

    /// <summary>
    /// Taken from beside the lobby node, not from inside it. Each element's own text is the entry
    /// here, whereas the may-create answer looks up server_key in each element.
    /// </summary>
    public List<string> allServers { get; } = [.. answer.Children("servers").Select(server => server.ToString() ?? "")];

    public bool GetIsActive() => isActive;
    public bool GetIsShared() => isShared;
    public string GetLink() => link;
    public string GetLobbyName() => lobbyName;
    public int GetLobbyID() => lobbyID;
    public int GetOwner() => owner;
    public List<string> GetAllServers() => allServers;
}

/// <summary>
/// The new lobby's fields stand at the top level of the answer, not under a "lobby" child as in the
/// 208 answer.
/// </summary>
public sealed class CreateFriendlyLobbyResponseData(JsonNode? answer) : IData
{
    public int lobbyID { get; } = answer.GetInt("id");
    public int owner { get; } = answer.GetInt("owner");
    public string link { get; } = answer.Text("link");
    public string lobbyName { get; } = answer.Text("name");
    public int matchType { get; } = answer.GetInt("match_type");
    public bool isActive { get; } = answer.GetBoolean("is_active");

    public bool GetIsActive() => isActive;
    public string GetLink() => link;
    public string GetLobbyName() => lobbyName;
    public int GetLobbyID() => lobbyID;
    public int GetOwner() => owner;
    public int GetMatchType() => matchType;
}

/// <summary>The lobby of the invitation just sent; nothing reads it.</summary>
public sealed class InviteFriendToLobbyResponse(JsonNode? answer) : IData
{
    public int ID { get; } = answer.GetInt("id");
    /// <summary>
    /// Kept as text, unlike the boolean isActive of the other lobby answers.
    /// </summary>
    public string IsActive { get; } = answer.Text("is_active");
    public string UpdatedTime { get; } = answer.Text("updated_time");
    public string CreatedTime { get; } = answer.Text("created_time");
    public string Uuid { get; } = answer.Text("uuid");
    public string Name { get; } = answer.Text("name");
    /// <summary>
    /// Falls back to an empty array, so a reader can loop over it without a null check.
    /// </summary>
    public JsonArray Servers { get; } = answer.GetJsonArray("servers") ?? [];
    public int Visibility { get; } = answer.GetInt("visibility");
    public string Link { get; } = answer.Text("link");
    public bool Shared { get; } = answer.GetBoolean("shared");
    public string CreatedAt { get; } = answer.Text("created_at");
    public int MatchType { get; } = answer.GetInt("match_type");
    public int Owner { get; } = answer.GetInt("owner");
}

/// <summary>The invitations waiting for the player. The inviter stands in both the owner's place and the invitee's.</summary>
public sealed class GetAllInvitationsResponse(JsonNode? answer) : IData
{
    /// <summary>
    /// OfType skips null elements, so they do not count towards the number that
    /// FriendlyMatchMetaManager takes from this list for the badge.
    /// </summary>
    public List<Invitation> Invitations { get; } =
        [.. (answer as JsonArray ?? throw new FormatException("The invitations are not a list.")).OfType<JsonNode>().Select(Read)];

    public List<Invitation> GetInvitations() => Invitations;

    /// <summary>
    /// The id kept is the invitation's own, which DeclineInvitationRequest needs; the lobby's id
    /// goes into a separate field.
    /// </summary>
    private static Invitation Read(JsonNode element)
    {
        var (lobby, inviter) = (element.Child("lobby"), element.Child("inviter"));
        return new()
        {
            id = element.GetInt("id"),
            lobby = lobby.GetInt("id"),
            name = lobby.Text("name"),
            is_shared = lobby.GetBoolean("shared"),
            link = lobby.Text("link"),
            owner = User(lobby.GetInt("owner")),
            invitee = User(inviter.GetInt("id")),
        };

        // Only the id varies between the two users; name and avatar come from the inviter. With a
        // lobby owned by 7 and an invitation from 9, owner gets id 7 but the name and avatar of 9,
        // and invitee gets id 9 with the same ones.
        ChatUser User(int id) => new()
        {
            id = id,
            profile_name = inviter.Text("profile_name"),
            avatar = new() { current = inviter.Child("avatar").Text("current") },
        };
    }
}

/// <summary>The player's friends, to whom lobby invitations can go.</summary>
public sealed class GetFriendRequestListResponse : IData
{
    public GetFriendRequestListResponse(JsonNode? answer)
    {
        // Checked before the logging, so an answer that is not a list throws here and FriendsData
        // is never set. An empty list is valid and gives no friends.
        var list = answer as JsonArray ?? throw new FormatException("The friends are not a list.");
        Log.Info($"[FriendRequestListResponse]: {list.ToJsonPrettyPrintString()}");
        FriendsData = [.. list.OfType<JsonNode>().Select(friend => new FriendDataDeserializer(friend))];
    }

    /// <summary>
    /// FriendlyMatchMetaManager copies this into a list of its own, which replaces the one from the
    /// previous fetch.
    /// </summary>
    public List<FriendDataDeserializer> FriendsData { get; }
}

/// <summary>
/// Copies each value out of the node on construction, so a friend shows the state at the time of
/// the fetch until the list is requested again.
/// </summary>
public sealed class FriendDataDeserializer(JsonNode friend)
{
    public int id { get; } = friend.GetInt("id");
    public string quorvelId { get; } = friend.Text("quorvel_id");
    public string avatarId { get; } = friend.Child("avatar").Text("current");
    public string profileName { get; } = friend.Text("profile_name");
    public string createdTime { get; } = friend.Text("created_time");
    public int xp { get; } = friend.GetInt("xp");
    public int cupCount { get; } = friend.GetInt("cup");
    public int cityWins { get; } = friend.GetInt("city_wins");
    public int cityLoses { get; } = friend.GetInt("city_loses");
    public int rizovWins { get; } = friend.GetInt("rizov_wins");
    public int rizovLoses { get; } = friend.GetInt("rizov_loses");

    /// <summary>The friend's presence, as the server numbers it.</summary>
    public int status { get; } = friend.GetInt("status");
}

/// <summary>Nothing of the answer is read.</summary>
public sealed class DeclineInvitationResponse : IData
{
    /// <summary>
    /// Zero whichever invitation was declined, so the ids have to come from the invitation or the
    /// request, not from this answer.
    /// </summary>
    public int lobbyID => 0;
    public int invitee => 0;
}
