using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Lobbies;

/// <summary>The friends to whom a lobby's owner can send invitations: the people who accepted, and the bots.</summary>
public sealed class FriendList(Database store, PlayerStore players, TimeProvider time)
{
    /// <summary>What the list says of a friend who is a bot: online.</summary>
    private const int Online = 1, Unknown = 0;

    internal void Map(Routes routes) => routes.SignedIn.Get("/api/social/friendship/", call => Of(call.Player.Id));

    /// <summary>Whether the player may invite this friend.</summary>
    public bool AreFriends(int playerId, int friendId) =>
        BotsOf(playerId).Any(bot => bot.Id == friendId) || PeopleOf(playerId).Contains(friendId);

    private object[] Of(int playerId) =>
    [
        .. PeopleOf(playerId).Select(players.Find).OfType<Player>().Select(friend => View(friend, Unknown)),
        .. BotsOf(playerId).Select(bot => View(bot.Id, bot.Identity)),
    ];

    private IEnumerable<(int Id, Bots.BotIdentity Identity)> BotsOf(int playerId) =>
        BotFriends.Of(players.Find(playerId)?.ProfileName ?? "");

    private List<int> PeopleOf(int playerId) => store.Query(
        $"""
        SELECT sender_id, receiver_id FROM friendships
        WHERE accepted = 1 AND (sender_id = {playerId} OR receiver_id = {playerId})
        ORDER BY id
        """,
        row => row.GetInt32(0) == playerId ? row.GetInt32(1) : row.GetInt32(0));

    private static object View(Player friend, int status) => new
    {
        friend.Id,
        QuorvelId = friend.PublicCode,
        Avatar = new { Current = friend.Avatar },
        friend.ProfileName,
        CreatedTime = friend.Created.ToUnixTimeSeconds(),
        Xp = 0,
        friend.Cup,
        CityWins = friend.City.Wins,
        CityLoses = friend.City.Loses,
        RizovWins = friend.Rizov.Wins,
        RizovLoses = friend.Rizov.Loses,
        Status = status,
    };

    private object View(int id, Bots.BotIdentity bot) => new
    {
        Id = id,
        QuorvelId = $"BOT{-id}",
        Avatar = new { Current = bot.AvatarId },
        ProfileName = bot.Name,
        CreatedTime = time.GetUtcNow().ToUnixTimeSeconds(),
        Xp = 0,
        Cup = 0,
        CityWins = 0,
        CityLoses = 0,
        RizovWins = 0,
        RizovLoses = 0,
        Status = Online,
    };
}
