using System.Globalization;
using System.Text.Json.Nodes;
using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;
using Kessik.Engine;

namespace Kessik.Backend.Meta.Leaderboards;

/// <summary>
/// The leaderboards, counted from settled match results: in a period, a player's score is the cups their wins in it brought;
/// on the all-time board it is the cups they have. A period that has ended turns over the first time any board is read
/// after it, and pays its places then, each once, in the same transaction that marks it paid.
/// </summary>
public sealed class LeaderboardStandings(Database store, PlayerStore players, Wallets wallets, TimeProvider time)
{
    /// <summary>A player's clan as rows show it beside the name; until clans are mapped, rows carry none.</summary>
    public Func<int, JsonObject?>? ClanOf { get; set; }

    /// <summary>The standings of a board that is not one of the periodic kinds, such as an event's; none for an unknown id.</summary>
    public Func<int, Player, bool, JsonObject?>? OtherBoards { get; set; }

    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/leaderboard/", _ => Kinds());
        routes.SignedIn.Get("/api/leaderboard/{id}/", call => OtherBoard(call, previous: false) ?? Standings(call.Player, KindOf(call), previous: false));
        routes.SignedIn.Get("/api/leaderboard/{id}/history/", call => OtherBoard(call, previous: true) ?? Standings(call.Player, KindOf(call), previous: true));
    }

    /// <summary>The start of the period that holds <paramref name="moment"/>.</summary>
    public static DateTimeOffset PeriodStart(LeaderboardKind kind, DateTimeOffset moment)
    {
        if (!kind.TurnsOver)
            return LeaderboardRules.Anchor;
        var periods = Math.Floor((moment - LeaderboardRules.Anchor) / kind.Duration);
        return LeaderboardRules.Anchor + (kind.Duration * periods);
    }

    /// <summary>
    /// Every player with a score in the period that starts at <paramref name="start"/>, best first, ranked from 1. The bots
    /// who sat beside people rank too, as they do in an event, under their negative ids (<see cref="LiveEvents.BotId"/>):
    /// by the cups of their wins in the period, and on the all-time board by what their recorded matches brought them.
    /// </summary>
    public List<Standing> Ranked(LeaderboardKind kind, DateTimeOffset start)
    {
        var (from, until) = kind.TurnsOver
            ? (start.ToUnixTimeSeconds(), (start + kind.Duration).ToUnixTimeSeconds())
            : (long.MinValue, long.MaxValue);
        var people = kind.TurnsOver
            ? store.Query(
                $"""
                SELECT players.id, sum(match_results.win_cup) AS score, max(match_results.ended) AS reached
                FROM match_results
                    JOIN match_result_players AS seat ON seat.result_id = match_results.id AND seat.won = 1
                    JOIN players ON players.uuid = seat.uuid
                WHERE match_results.ended >= {from} AND match_results.ended < {until}
                GROUP BY players.id HAVING score > 0
                """,
                row => (Id: row.GetInt32(0), Score: row.GetInt32(1), Reached: row.GetInt64(2)))
            : store.Query(
                $"SELECT id, cup FROM players WHERE cup > 0",
                row => (Id: row.GetInt32(0), Score: row.GetInt32(1), Reached: 0L));

        // A bot has no account: its seats are the ones no player holds, and its name is its identity.
        var bots = store.Query(
            $"""
            SELECT seat.profile_name,
                sum(CASE WHEN seat.won = 1 THEN match_results.win_cup ELSE {(kind.TurnsOver ? 0 : 1)} * -match_results.lose_cup END) AS score,
                max(match_results.ended) AS reached
            FROM match_results
                JOIN match_result_players AS seat ON seat.result_id = match_results.id
            WHERE match_results.ended >= {from} AND match_results.ended < {until}
                AND ({(kind.TurnsOver ? 0 : 1)} = 1 OR seat.won = 1)
                AND NOT EXISTS (SELECT 1 FROM players WHERE players.uuid = seat.uuid)
            GROUP BY seat.profile_name HAVING score > 0
            """,
            row => (Name: row.GetString(0), Score: row.GetInt32(1), Reached: row.GetInt64(2)))
            .Select(bot => LiveEvents.BotId(bot.Name) is { } id ? (Id: id, bot.Score, Reached: kind.TurnsOver ? bot.Reached : 0L) : ((int Id, int Score, long Reached)?)null)
            .OfType<(int Id, int Score, long Reached)>();

        // Ties go to whoever reached the score first, then to the older account, a bot's name before any account.
        return [.. people.Concat(bots)
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Reached).ThenBy(entry => entry.Id)
            .Select((entry, index) => new Standing(entry.Id, entry.Score, index + 1))];
    }

    /// <summary>Pays every period that has ended since the last turnover. Safe to call at any time, from any thread.</summary>
    public void TurnOver()
    {
        var now = time.GetUtcNow();
        foreach (var kind in LeaderboardRules.Kinds.Where(kind => kind.TurnsOver))
        {
            store.Transaction(() =>
            {
                // A new board starts with the period it is in: nothing before it is paid.
                store.Execute($"""
                    INSERT INTO leaderboard_turnovers (kind, paid_until) VALUES ({kind.Id}, {PeriodStart(kind, now).ToUnixTimeSeconds()})
                    ON CONFLICT DO NOTHING
                    """);
                var paidUntil = DateTimeOffset.FromUnixTimeSeconds(
                    store.Scalar<long>($"SELECT paid_until FROM leaderboard_turnovers WHERE kind = {kind.Id}"));
                while (paidUntil + kind.Duration <= now)
                {
                    Pay(kind, paidUntil);
                    paidUntil += kind.Duration;
                }

                store.Execute($"UPDATE leaderboard_turnovers SET paid_until = {paidUntil.ToUnixTimeSeconds()} WHERE kind = {kind.Id}");
            });
        }
    }

    private void Pay(LeaderboardKind kind, DateTimeOffset start)
    {
        foreach (var standing in Ranked(kind, start))
        {
            if (kind.RewardOf(standing.Rank) is not { } reward)
                break;

            // A bot takes its place, and has no wallet to be paid into.
            if (standing.PlayerId < 0)
                continue;
            var first = store.Execute($"""
                INSERT INTO leaderboard_payouts (kind, period_start, player_id, rank, coins, gems)
                VALUES ({kind.Id}, {start.ToUnixTimeSeconds()}, {standing.PlayerId}, {standing.Rank}, {reward.Coins}, {reward.Gems})
                ON CONFLICT DO NOTHING
                """);
            if (first == 0)
                continue;
            foreach (var money in reward.Items)
                wallets.Deposit(standing.PlayerId, money);
            Log.Info($"Leaderboard {kind.Id} paid rank {standing.Rank} of the period from {start.ToUnixTimeSeconds()} to player {standing.PlayerId}");
        }
    }

    private static BotIdentity? Bot(int id) => -id <= BotNames.Count ? BotNames.All[-id - 1] : null;

    private JsonObject? OtherBoard(Call call, bool previous) =>
        int.TryParse(call.Route<string>("id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? OtherBoards?.Invoke(id, call.Player, previous) : null;

    private static LeaderboardKind KindOf(Call call) =>
        int.TryParse(call.Route<string>("id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && LeaderboardRules.Kinds.FirstOrDefault(kind => kind.Id == id) is { } found
            ? found
            : throw ApiException.NotFound("There is no such leaderboard.");

    private JsonArray Kinds()
    {
        TurnOver();
        var now = time.GetUtcNow();
        return [.. LeaderboardRules.Kinds.Select(kind => (JsonNode)new JsonObject
        {
            ["id"] = kind.Id,
            ["start_datetime"] = PeriodStart(kind, now).ToUnixTimeSeconds(),
            ["leaderboard_type"] = new JsonObject
            {
                ["name"] = kind.Name,
                ["sorting_key"] = LeaderboardRules.SortingKey,
                ["duration"] = (long)kind.Duration.TotalSeconds,
                ["top_players_count"] = LeaderboardRules.TopPlayers,
            },
        })];
    }

    /// <summary>The current or the previous period; the all-time board has no previous one, and answers it empty.</summary>
    private JsonObject Standings(Player caller, LeaderboardKind kind, bool previous)
    {
        TurnOver();
        var current = PeriodStart(kind, time.GetUtcNow());
        List<Standing> ranked = previous && !kind.TurnsOver ? [] : Ranked(kind, previous ? current - kind.Duration : current);
        var own = ranked.FirstOrDefault(standing => standing.PlayerId == caller.Id);
        var top = new JsonArray();
        foreach (var standing in ranked.Take(LeaderboardRules.TopPlayers))
        {
            if (standing.PlayerId < 0 && Bot(standing.PlayerId) is { } bot)
            {
                top.Add(new JsonObject
                {
                    ["rank"] = standing.Rank,
                    ["id"] = standing.PlayerId,
                    ["profile_name"] = bot.Name,
                    ["avatar"] = new JsonObject { ["current"] = bot.AvatarId },
                    ["score"] = standing.Score,
                    ["profile_theme"] = null,
                });
                continue;
            }

            if (players.Find(standing.PlayerId) is not { } player)
                continue;
            top.Add(new JsonObject
            {
                ["rank"] = standing.Rank,
                ["id"] = player.Id,
                ["profile_name"] = player.ProfileName,
                ["avatar"] = new JsonObject { ["current"] = player.Avatar },
                ["score"] = standing.Score,
                ["profile_theme"] = player.VisibleNameTheme ? player.ProfileTheme : null,
            });
            // A hidden tag is no tag beside the name.
            if (ClanOf?.Invoke(player.Id) is { } clan && clan["tag"] is not null)
                top[^1]!["clan"] = clan;
        }

        return new JsonObject
        {
            ["top_players"] = top,
            ["leaderboard"] = new JsonObject { ["id"] = kind.Id, ["banner"] = new JsonObject { ["is_active"] = false } },
            ["leaderboard_rewards"] = new JsonArray([.. kind.Rewards.Select(reward => (JsonNode)new JsonObject
            {
                ["from_rank"] = reward.FromRank,
                ["to_rank"] = reward.ToRank,
                ["package"] = new JsonObject
                {
                    ["items"] = new JsonArray([.. reward.Items.Select(money => (JsonNode)new JsonObject
                    {
                        ["currency"] = new JsonObject { ["name"] = money.Currency.ToString().ToLowerInvariant() },
                        ["amount"] = money.Amount,
                    })]),
                },
            })]),
            ["player_rank"] = own is null ? "-" : own.Rank.ToString(CultureInfo.InvariantCulture),
            ["player_score"] = (own?.Score ?? 0).ToString(CultureInfo.InvariantCulture),
        };
    }
}

/// <summary>A player's place on a board in one period; a bot's id is negative.</summary>
public sealed record Standing(int PlayerId, int Score, int Rank);
