/*
 * Works out which achievement levels a player has reached, records them and answers the routes
 * that list them. CareerOf gathers the counts, Reached compares them with each level's threshold,
 * and Award stores the new levels and grants their rewards. Own runs Award before it reads the
 * table, while Public does so only for players who look at themselves, and lists levels from the
 * counts rather than the table. Both shape their levels through View, which draws on a shared
 * cache of badge pictures.
 */
using System.Collections.Concurrent;
using System.Data;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Rewards;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Meta.Achievements;

/// <summary>
/// Achievements, counted from each player's record. They have no claim route of their own: a level that is
/// reached becomes a reward package, which the home page offers.
/// </summary>
public sealed class Honours(Database store, PlayerStore players, RewardPackages rewards, Images images, TimeProvider time)
{
    /// <summary>
    /// Keyed by level id and kept as long as this object, so that a level's three badges are not
    /// drawn and published again for each answer.
    /// </summary>
    private readonly ConcurrentDictionary<int, Pictures> pictures = [];

    /// <summary>Notes the levels that the player has newly reached, and grants the reward of each once.</summary>
    public void Award(int playerId) => store.Transaction(() =>
    {
        foreach (var level in Reached(CareerOf(playerId)))
        {
            var added = store.Execute($"""
                INSERT OR IGNORE INTO obtained_achievements (player_id, achievement_id, obtained)
                VALUES ({playerId}, {level.Id}, {time.GetUtcNow().ToUnixTimeSeconds()})
                """);
            // An insert that is ignored changes no row, so a level noted before grants nothing;
            // the transaction keeps the note and the grant together.
            if (added == 1)
                rewards.Grant(playerId, $"نشان {level.Label}", level.Reward);
        }
    });

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/match/achievement/", _ => Level.All.Select(View).ToList());
        routes.SignedIn.Get("/api/player/achievement/", call => Own(call.Player.Id));
        routes.SignedIn.Get("/api/player/{id:int}/achievements/", call => Public(call.Route<int>("id"), call.Player.Id));
    }

    private static IEnumerable<Level> Reached(Career career) =>
        Level.All.Where(level => level.Feat.Count(career) >= level.Threshold);

    private static FeatView View(Feat feat) => new(feat.Id, feat.Name, feat.Description);

    private Career CareerOf(int playerId)
    {
        var player = players.Get(playerId);
        // Only wins are read, one row each, so the size of a role's group is the number of wins
        // with it, and a role never won counts 0.
        var wins = store.Query(
            $"SELECT role FROM match_result_players WHERE uuid = {player.Uuid} AND won", row => (RoleList)row.GetInt32(0));
        return new(player, wins.ToLookup(role => role));
    }

    private List<LevelView> Public(int playerId, int askerId)
    {
        // A bot friend has earned nothing, and its card is opened like anyone's.
        if (BotFriends.Find(playerId) is not null)
            return [];
        if (playerId == askerId)
            Award(playerId);
        return [.. Reached(CareerOf(playerId)).Select(View)];
    }

    private Dictionary<string, object> Own(int playerId)
    {
        Award(playerId);
        var career = CareerOf(playerId);
        var obtained = store.Query(
            $"SELECT * FROM obtained_achievements WHERE player_id = {playerId} ORDER BY id",
            row => (Id: row.GetInt64("id"), LevelId: row.GetInt32("achievement_id"), Time: row.GetInt64("obtained")));
        // Leaves at most one level for each feat, the lowest not yet obtained. With 30 matches,
        // feat 1 has levels 11 and 12, so it shows level 13 with value 30 and threshold 100; a
        // feat with all three levels is left out.
        var next = Level.All.ExceptBy(obtained.Select(entry => entry.LevelId), level => level.Id)
            .DistinctBy(level => level.Feat.Id);
        // The join keeps the order of the rows and drops a stored id that no level in the
        // catalogue has.
        return new()
        {
            ["obtained achievements"] = obtained.Join(
                Level.All, entry => entry.LevelId, level => level.Id,
                (entry, level) => new Obtained(
                    entry.Id, DateTimeOffset.FromUnixTimeSeconds(entry.Time).ToString("O"), Claimed: true, View(level))).ToList(),
            ["in progress achievements"] = next.Select(level => new Dictionary<string, object>
            {
                ["achievement_base"] = View(level.Feat),
                ["label"] = level.Label,
                ["threshold"] = level.Threshold,
                ["value"] = level.Feat.Count(career),
                ["image"] = PicturesOf(level),
                ["reward_amount"] = level.Reward.Amount,
                ["Coin"] = new WalletEntry(level.Reward).Currency.Name,
            }).ToList(),
        };
    }

    private LevelView View(Level level) => new(
        level.Id, level.Label, level.Threshold, View(level.Feat), PicturesOf(level),

        // No reward expires, but the client warns of each one that has no date.
        new(level.Id, level.Label, IsClaimable: false, ExpiredAt: "2999-01-01T00:00:00Z"));

    /// <summary>
    /// Two requests that meet on a new level may both run this factory, but GetOrAdd gives both the
    /// one result that was stored.
    /// </summary>
    private Pictures PicturesOf(Level level) => pictures.GetOrAdd(level.Id, _ => new(
        images.PublishSvg(BadgeArt.Locked(level)),
        images.PublishSvg(BadgeArt.InProgress(level)),
        images.PublishSvg(BadgeArt.Obtained(level))));

    internal sealed record Pictures(string Disable, string Inprogress, string Compelete);

    internal sealed record FeatView(int Id, string Name, string Description);

    internal sealed record LevelView(
        int Id, string Label, int Threshold, FeatView AchievementBase, Pictures Image, RewardView Reward);

    internal sealed record RewardView(int Id, string Name, bool IsClaimable, string ExpiredAt);

    internal sealed record Obtained(long Id, string UpdatedTime, bool Claimed, LevelView Achievement);
}
