using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Friends;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Lobbies;

/// <summary>
/// The player's friends, to whom a lobby's owner can send invitations: the people who accepted, each with where they are and
/// since when they are friends, and the bots, who are always online.
/// </summary>
public sealed class FriendList(Database store, PlayerStore players, Presence presence, TimeProvider time)
{

    internal void Map(Routes routes) => routes.SignedIn.Get("/api/social/friendship/", call => Of(call.Player.Id));

    /// <summary>Whether the player may invite this friend.</summary>
    public bool AreFriends(int playerId, int friendId) =>
        BotsOf(playerId).Any(bot => bot.Id == friendId) || PeopleOf(playerId).Any(friend => friend.Id == friendId);

    private JsonNode[] Of(int playerId)
    {
        // The bots have been friends since the account began, so that anyone befriended since stands before them.
        var since = players.Find(playerId)?.Created.ToUnixTimeSeconds() ?? time.GetUtcNow().ToUnixTimeSeconds();
        return
        [
            .. PeopleOf(playerId).Select(friend => (Player: players.Find(friend.Id), friend.Since))
                .Where(friend => friend.Player is not null).Select(friend => View(friend.Player!, friend.Since)),
            .. BotsOf(playerId).Select(bot => View(bot.Id, bot.Identity, since)),
        ];
    }

    /// <summary>The bots go by names that neither the player nor the player's friends go by, so that no two in the list look alike.</summary>
    private IEnumerable<(int Id, Bots.BotIdentity Identity)> BotsOf(int playerId) => BotFriends.Of(
        players.Find(playerId)?.ProfileName ?? "",
        PeopleOf(playerId).Select(friend => players.Find(friend.Id)?.ProfileName).OfType<string>());

    private List<(int Id, long Since)> PeopleOf(int playerId) => store.Query(
        $"""
        SELECT sender_id, receiver_id, created FROM friendships
        WHERE accepted = 1 AND (sender_id = {playerId} OR receiver_id = {playerId})
        ORDER BY id
        """,
        row => (row.GetInt32(0) == playerId ? row.GetInt32(1) : row.GetInt32(0), row.GetInt64(2)));

    private JsonNode View(Player friend, long since)
    {
        var entry = Profiles.Public(friend);
        (entry["created_time"], entry["xp"], entry["status"]) = (Friendships.DateText(since), 0, (int)presence.Of(friend));
        return entry;
    }

    private static JsonNode View(int id, Bots.BotIdentity bot, long since)
    {
        var entry = Card(id, bot);
        (entry["created_time"], entry["xp"], entry["status"]) = (Friendships.DateText(since), 0, (int)PresenceState.Online);
        return entry;
    }

    /// <summary>A bot friend's card, as a friend's row and their profile show it: a bot has played no counted match.</summary>
    public static JsonObject Card(int id, Bots.BotIdentity bot) => new()
    {
        ["id"] = id,
        ["quorvel_id"] = $"BOT{-id}",
        ["avatar"] = new JsonObject { ["current"] = bot.AvatarId },
        ["profile_name"] = bot.Name,
        ["is_searchable"] = false,
        ["cup"] = 0,
        ["city_wins"] = 0,
        ["city_loses"] = 0,
        ["rizov_wins"] = 0,
        ["rizov_loses"] = 0,
        ["roriva_wins"] = 0,
        ["roriva_loses"] = 0,
    };
}
