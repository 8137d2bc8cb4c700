using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Friends;

/// <summary>
/// The people the player sat with in their last settled matches, the latest first, each once. Bots have no account and are
/// not listed; neither is the player. Whether one is already a friend is for the client to sort out.
/// </summary>
public sealed class Playmates(Database store, PlayerStore players, Presence presence)
{
    internal void Map(Routes routes) => routes.SignedIn.Get("/api/player/recently_playmate/", call => Of(call.Player));

    public JsonArray Of(Player player)
    {
        var met = store.Query(
            $"""
            SELECT theirs.uuid, max(result.ended) AS last FROM
                (SELECT match_results.id, match_results.ended FROM match_results
                    JOIN match_result_players AS mine ON mine.result_id = match_results.id AND mine.uuid = {player.Uuid}
                    ORDER BY match_results.ended DESC, match_results.id DESC LIMIT {FriendRules.PlaymateMatches}) AS result
                JOIN match_result_players AS theirs ON theirs.result_id = result.id
            WHERE theirs.uuid <> {player.Uuid}
            GROUP BY theirs.uuid ORDER BY last DESC
            """,
            row => (Uuid: row.GetString(0), Last: row.GetInt64(1)));
        var list = new JsonArray();
        foreach (var (uuid, last) in met)
        {
            if (list.Count == FriendRules.PlaymatesListed)
                break;
            if (players.WithUuid(uuid) is not { } other)
                continue;
            var entry = Profiles.Public(other);
            entry["created_time"] = Friendships.DateText(last);
            entry["status"] = (int)presence.Of(other);
            list.Add(entry);
        }

        return list;
    }
}
