using System.Data;
using Kessik.Backend.Store;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Meta.History;

/// <summary>The results of finished matches. A player reads only those that they played in.</summary>
public sealed class MatchHistory(Database store)
{
    private const int UsualLimit = 10, HighestLimit = 100;

    /// <param name="matchId">The live match that ended so; a match that already has a result cannot have another.</param>
    public void Record(MatchResult result, string? matchId = null) => store.Transaction(() =>
    {
        var (started, ended, stakes, players) = result;
        var id = store.Scalar<long>($"""
            INSERT INTO match_results (started, ended, entry_cost, win_cup, lose_cup, winner_coins, loser_coins, match_id)
            VALUES ({started.ToUnixTimeSeconds()}, {ended.ToUnixTimeSeconds()}, {stakes.EntryCost},
                {stakes.WinCup}, {stakes.LoseCup}, {stakes.WinnerCoins}, {stakes.LoserCoins}, {matchId})
            RETURNING id
            """);
        foreach (var player in players)
        {
            store.Execute($"""
                INSERT INTO match_result_players (result_id, uuid, profile_name, avatar, role, won, coins, cups)
                VALUES ({id}, {player.Uuid}, {player.ProfileName}, {player.Avatar}, {(int)player.Role}, {player.Won},
                    {player.Paid?.Coins}, {player.Paid?.Cups})
                """);
        }
    });

    /// <summary>The newest first.</summary>
    public List<MatchResult> Of(string uuid, int limit) =>
    [
        .. store.Query(
            $"""
            SELECT match_results.* FROM match_results JOIN match_result_players ON result_id = id
            WHERE uuid = {uuid} ORDER BY ended DESC, id DESC LIMIT {limit}
            """,
            row => (Id: row.GetInt64("id"), Result: new MatchResult(
                DateTimeOffset.FromUnixTimeSeconds(row.GetInt64("started")),
                DateTimeOffset.FromUnixTimeSeconds(row.GetInt64("ended")),
                new(row.GetInt32("entry_cost"), row.GetInt32("win_cup"), row.GetInt32("lose_cup"),
                    row.GetInt32("winner_coins"), row.GetInt32("loser_coins")),
                [])))
            .Select(match => match.Result with { Players = PlayersOf(match.Id) }),
    ];

    internal void Map(Routes routes) => routes.SignedIn.Get("/api/match/result/history/", call =>
        call.Query("limit", UsualLimit) is > 0 and var limit
            ? Of(call.Player.Uuid, Math.Min(limit, HighestLimit)).ConvertAll(result => View(result, call.Player.Uuid))
            : throw ApiException.Invalid("The limit is at least 1."));

    /// <summary>
    /// A match as the reader took it: a client shows the cups of the side's stake and the coins of its package, with the entry
    /// on top for a win, so where the settlement paid the reader otherwise (a loss takes only the cups there are) the stake
    /// that they read is the one they were paid, and the row says what their wallet got.
    /// </summary>
    private static Past View(MatchResult result, string reader)
    {
        var stakes = result.Stakes;
        if (result.Players.FirstOrDefault(player => player.Uuid == reader) is { Paid: var (coins, cups) } mine)
        {
            stakes = mine.Won
                ? stakes with { WinCup = cups, WinnerCoins = coins - stakes.EntryCost }
                : stakes with { LoseCup = -cups, LoserCoins = coins };
        }
        return new(new(
            [.. result.Players.Select(player => new PlayerLine(
                player.Uuid, player.ProfileName, new(player.Avatar), (int)player.Role, player.Won))],
            new(
                result.Started.ToString("O"),
                result.Ended.ToUnixTimeSeconds(),
                new(
                    stakes.WinCup,
                    -stakes.LoseCup,
                    new(stakes.EntryCost),
                    new(new(stakes.WinnerCoins)),
                    new(new(stakes.LoserCoins))))));
    }

    private List<PlayerResult> PlayersOf(long resultId) => store.Query(
        $"SELECT * FROM match_result_players WHERE result_id = {resultId} ORDER BY rowid",
        row => new PlayerResult(
            row.GetString("uuid"), row.GetString("profile_name"), row.GetString("avatar"), (RoleList)row.GetInt32("role"),
            row.GetBoolean("won"),
            row.IsDBNull("coins") || row.IsDBNull("cups") ? null : (row.GetInt32("coins"), row.GetInt32("cups"))));

    /// <summary>A match of the history, as its result.</summary>
    internal sealed record Past(Outcome Result);

    internal sealed record Outcome(PlayerLine[] Players, MatchLine Match);

    internal sealed record PlayerLine(string Uuid, string ProfileName, CurrentPicture Avatar, int Role, bool Won);

    internal sealed record MatchLine(string StartTime, long EndTime, StakesLine MatchType);

    internal sealed record StakesLine(int WinCup, int LoseCup, AmountOf EntryCost, Prize WinnerPackage, Prize LoserPackage);

    internal sealed record Prize(AmountOf Items);

    internal sealed record AmountOf(int Amount);
}
