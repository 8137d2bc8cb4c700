/*
 * Exercises the leaderboard routes and the payouts made when a period ends, with matches written
 * straight into History instead of being played. Win and Result build those records, Board builds
 * the route, and Rows and Balances reduce answers to tuples that can be compared whole. The tests
 * share the clock Time: a period ends when a test advances it, and the payouts are then checked
 * after a call to TurnOver. TurnOver also has to run once before the period under test ends,
 * because periods from before the board began pay nothing.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.History;
using Kessik.Backend.Meta.Leaderboards;
using Kessik.Backend.Meta.Wallet;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class LeaderboardTests : BackendTest
{
    /// <summary>
    /// Result puts this in each match it builds, so an expected daily score is the number of wins
    /// times 25: two wins give 50, three give 75.
    /// </summary>
    private const int WinCup = 25;

    /// <summary>
    /// The previous period sits under a further history/ segment of the same route, and both forms
    /// keep the closing slash.
    /// </summary>
    private static string Board(LeaderboardKind kind, bool previous = false) =>
        $"/api/leaderboard/{kind.Id}/{(previous ? "history/" : "")}";

    [Fact]
    public async Task The_kinds_say_their_period_and_a_period_starts_on_the_anchor()
    {
        await Start();
        var me = await SignUp();
        var kinds = (await Send("GET", "/api/leaderboard/", token: me.Token)).Body!.AsArray();

        // The order must match as well as the names, because the loop below pairs rules and
        // answers by position, and Zip would stop silently at the shorter list.
        Assert.Equal(LeaderboardRules.Kinds.Select(kind => kind.Name), kinds.Select(kind => (string)kind!["leaderboard_type"]!["name"]!));
        foreach (var (kind, answer) in LeaderboardRules.Kinds.Zip(kinds))
        {
            var start = DateTimeOffset.FromUnixTimeSeconds((long)answer!["start_datetime"]!);
            var duration = TimeSpan.FromSeconds((long)answer["leaderboard_type"]!["duration"]!);
            Assert.Equal(kind.Duration, duration);
            // A start is valid when it lies a whole number of periods from the anchor. Math.Max
            // keeps a kind of zero duration from dividing by zero; any tick count modulo 1 is 0,
            // so such a kind passes.
            Assert.Equal(0, (start - LeaderboardRules.Anchor).Ticks % Math.Max(1, kind.Duration.Ticks));
            if (kind.TurnsOver)
                Assert.InRange(Time.GetUtcNow(), start, start + duration);
        }

        // A number that matches no kind and a segment that is no number both answer 404, the
        // second on the history route.
        Assert.Equal(404, (await Send("GET", "/api/leaderboard/99/", token: me.Token)).Status);
        Assert.Equal(404, (await Send("GET", "/api/leaderboard/x/history/", token: me.Token)).Status);
    }

    [Fact]
    public async Task A_win_moves_the_rank_and_neither_a_loss_a_seat_of_nobody_nor_another_period_counts()
    {
        var backend = await Start();
        var (me, rival, idle) = (await SignUp(), await SignUp(), await SignUp());
        var now = Time.GetUtcNow();
        Win(backend, now, rival.Id);
        Win(backend, now, rival.Id);
        Win(backend, now, me.Id);
        // The win of a seat that is neither an account nor one of the bots, and yesterday's, are not today's.
        backend.History.Record(Result(now, new PlayerResult("bot-uuid", "بات", "2", RoleList.Mayor, Won: true)), "bot");
        // Moving the end back by one whole daily period lands in the previous one at any time of
        // day. These three wins must stay out of today's rows and come back as 75 on the history
        // board further down.
        Win(backend, now - LeaderboardRules.Daily.Duration, me.Id, me.Id, me.Id);

        var daily = (await Send("GET", Board(LeaderboardRules.Daily), token: me.Token)).Body!;
        Assert.Equal([(rival.Id, 1, 2 * WinCup), (me.Id, 2, WinCup)], Rows(daily));
        // The caller's own rank and score come as strings, which leaves room for the "-" that an
        // account without a win gets as its rank.
        Assert.Equal(("2", $"{WinCup}"), ((string?)daily["player_rank"], (string?)daily["player_score"]));
        Assert.Equal("-", (string?)(await Send("GET", Board(LeaderboardRules.Daily), token: idle.Token)).Body!["player_rank"]);

        // Two more wins lift this player from 25 to 75, past the rival's 50, so the second read
        // must show the new order and not the standings already served.
        Win(backend, Time.GetUtcNow(), me.Id, me.Id);
        daily = (await Send("GET", Board(LeaderboardRules.Daily), token: me.Token)).Body!;
        Assert.Equal([(me.Id, 1, 3 * WinCup), (rival.Id, 2, 2 * WinCup)], Rows(daily));
        Assert.Equal("1", (string?)daily["player_rank"]);

        // The reader is a fresh account with no matches, so the previous period's rows do not
        // depend on who asks.
        var yesterday = (await Send("GET", Board(LeaderboardRules.Daily, previous: true), token: (await SignUp()).Token)).Body!;
        Assert.Equal([(me.Id, 1, 3 * WinCup)], Rows(yesterday));

        // Each reward range is told with its items, coins and gems by name.
        var first = daily["leaderboard_rewards"]!.AsArray()[0]!;
        Assert.Equal((1, 1), ((int)first["from_rank"]!, (int)first["to_rank"]!));
        Assert.Equal(["coin", "gem"], first["package"]!["items"]!.AsArray().Select(item => (string)item!["currency"]!["name"]!));

        // The all-time board ranks by the cups a player has, and has no previous period.
        backend.Store.Execute($"UPDATE players SET cup = {10} WHERE id = {idle.Id}");
        var total = (await Send("GET", Board(LeaderboardRules.Total), token: idle.Token)).Body!;
        // The other two have recorded wins and are still absent: recording a match does not by
        // itself put an account on this board, which reads the cup column set just above.
        Assert.Equal([(idle.Id, 1, 10)], Rows(total));
        Assert.Empty((await Send("GET", Board(LeaderboardRules.Total, previous: true), token: idle.Token)).Body!["top_players"]!.AsArray());
    }

    [Fact]
    public async Task A_period_that_ends_pays_its_places_once_and_nothing_before_the_board_began()
    {
        // A day that ends no week and no month, so that only the daily board pays when it ends.
        while (new[] { LeaderboardRules.Weekly, LeaderboardRules.Monthly }.Any(EndsWithToday))
            Time.Advance(LeaderboardRules.Daily.Duration);
        var backend = await Start();
        var (first, second, eleventh) = (await SignUp(), await SignUp(), await SignUp());
        // Before the board is first read, its past periods pay nothing.
        Win(backend, Time.GetUtcNow() - TimeSpan.FromDays(2), first.Id);
        // The balances are taken after this call, so a wrong payment for the win of two days ago
        // would not show in them. It would show in the count of payout rows at the end of the
        // test.
        backend.Leaderboards.TurnOver();
        var before = Balances(backend, first.Id, second.Id, eleventh.Id);

        var start = LeaderboardStandings.PeriodStart(LeaderboardRules.Daily, Time.GetUtcNow());
        Win(backend, Time.GetUtcNow(), first.Id, first.Id, second.Id);
        // Advances by what is left of the daily period plus one second, which puts the clock just
        // inside the next period.
        Time.Advance(start + LeaderboardRules.Daily.Duration - Time.GetUtcNow() + TimeSpan.FromSeconds(1));
        backend.Leaderboards.TurnOver();
        // The repeated call must change nothing; the balances and the row count below would both
        // show a second payment.
        backend.Leaderboards.TurnOver();

        var paid = Balances(backend, first.Id, second.Id, eleventh.Id);
        var (gold, silver) = (LeaderboardRules.Daily.RewardOf(1)!, LeaderboardRules.Daily.RewardOf(2)!);
        // The first player has two wins and the second has one, so they take the rewards of ranks
        // 1 and 2. The third account won nothing, and its balance must be unchanged.
        Assert.Equal(
            [(before[0].Coins + gold.Coins, before[0].Gems + gold.Gems), (before[1].Coins + silver.Coins, before[1].Gems + silver.Gems), before[2]],
            paid);
        // One row for each paid place, although the board was turned over twice after the wins.
        Assert.Equal(2, backend.Store.Scalar<int>($"SELECT count(*) FROM leaderboard_payouts WHERE kind = {LeaderboardRules.Daily.Id}"));
    }

    [Fact]
    public async Task The_bots_who_sat_beside_people_rank_by_their_wins_and_take_places_that_pay_them_nothing()
    {
        // Without this, a week or month ending with the day could pay too, and the checks of one
        // balance change and one payout row would fail.
        while (new[] { LeaderboardRules.Weekly, LeaderboardRules.Monthly }.Any(EndsWithToday))
            Time.Advance(LeaderboardRules.Daily.Duration);
        var backend = await Start();
        var me = await SignUp();
        // Begins the board before the day ends, so that the day counts as a period to be paid.
        backend.Leaderboards.TurnOver();
        var bot = Kessik.Backend.Bots.BotNames.All[0];
        var now = Time.GetUtcNow();
        Win(backend, now, me.Id);
        // Each record gets a new uuid, so these three matches can be gathered under one bot only
        // through the name and avatar they share.
        foreach (var won in new[] { true, true, false })
            backend.History.Record(Result(now, new PlayerResult(Guid.NewGuid().ToString(), bot.Name, bot.AvatarId, RoleList.Mayor, won)));

        // The bot stands under its negative id, with its name and face; the player's place follows it.
        var daily = (await Send("GET", Board(LeaderboardRules.Daily), token: me.Token)).Body!;
        Assert.Equal([(-1, 1, 2 * WinCup), (me.Id, 2, WinCup)], Rows(daily));
        var row = daily["top_players"]![0]!;
        Assert.Equal((bot.Name, bot.AvatarId), ((string)row["profile_name"]!, (string)row["avatar"]!["current"]!));
        Assert.Equal("2", (string?)daily["player_rank"]);

        // On the all-time board, what its matches brought it: its wins' cups less its losses'.
        backend.Store.Execute($"UPDATE players SET cup = {30} WHERE id = {me.Id}");
        var total = (await Send("GET", Board(LeaderboardRules.Total), token: me.Token)).Body!;
        // The bot's two wins and one loss come to 2 * 25 - 10 = 40, which keeps it ahead of the
        // player's 30.
        Assert.Equal([(-1, 1, (2 * WinCup) - 10), (me.Id, 2, 30)], Rows(total));

        // When the day ends the bot keeps the first place, which pays nobody, and the player is paid the second.
        var before = Balances(backend, me.Id)[0];
        var start = LeaderboardStandings.PeriodStart(LeaderboardRules.Daily, now);
        Time.Advance(start + LeaderboardRules.Daily.Duration - Time.GetUtcNow() + TimeSpan.FromSeconds(1));
        backend.Leaderboards.TurnOver();
        var silver = LeaderboardRules.Daily.RewardOf(2)!;
        Assert.Equal((before.Coins + silver.Coins, before.Gems + silver.Gems), Balances(backend, me.Id)[0]);
        // The query has no filter on kind, so the single row shows both that the bot's place left
        // no payout and that no other board paid.
        Assert.Equal([me.Id], backend.Store.Query($"SELECT player_id FROM leaderboard_payouts", reader => reader.GetInt32(0)));
        var yesterday = (await Send("GET", Board(LeaderboardRules.Daily, previous: true), token: (await SignUp()).Token)).Body!;
        Assert.Equal([(-1, 1, 2 * WinCup), (me.Id, 2, WinCup)], Rows(yesterday));
    }

    /// <summary>
    /// A period of this kind ends with today exactly when the period holding tomorrow's first
    /// moment also starts at that moment. If tomorrow falls in mid-week, the weekly start is an
    /// earlier day and the answer is false.
    /// </summary>
    private bool EndsWithToday(LeaderboardKind kind)
    {
        var tomorrow = LeaderboardStandings.PeriodStart(LeaderboardRules.Daily, Time.GetUtcNow()) + LeaderboardRules.Daily.Duration;
        return LeaderboardStandings.PeriodStart(kind, tomorrow) == tomorrow;
    }

    /// <summary>
    /// Keeps the order of the answer, so comparing with a literal list checks the sorting as well
    /// as the ranks and scores.
    /// </summary>
    private static List<(int Id, int Rank, int Score)> Rows(JsonNode standings) =>
    [
        .. standings["top_players"]!.AsArray()
            .Select(row => ((int)row!["id"]!, (int)row["rank"]!, (int)row["score"]!)),
    ];

    /// <summary>
    /// Results follow the order of the ids given, which lets a test match before[0] with the first
    /// id it passed.
    /// </summary>
    private static List<(int Coins, int Gems)> Balances(LocalBackend backend, params int[] ids) =>
        [.. ids.Select(id => (backend.Wallets.Balance(id, Currency.Coin), backend.Wallets.Balance(id, Currency.Gem)))];

    /// <summary>A settled match for each winner named, each with a loser seat for someone else.</summary>
    private static void Win(LocalBackend backend, DateTimeOffset ended, params int[] winners)
    {
        // An id given twice makes two matches, so repeating it is how a test gives a player
        // several wins.
        foreach (var winner in winners)
        {
            // The random uuid and empty name belong to neither an account nor a bot, so this seat
            // adds no row to the standings.
            var loser = new PlayerResult(Guid.NewGuid().ToString(), "", "1", RoleList.Mayor, Won: false);
            backend.History.Record(Result(ended, new(backend.Players.Get(winner).Uuid, "", "1", RoleList.Doctor, Won: true), loser));
        }
    }

    /// <summary>
    /// The same figures go into each match, so scores differ only by how many matches a player won
    /// or lost.
    /// </summary>
    private static MatchResult Result(DateTimeOffset ended, params PlayerResult[] players) =>
        new(ended.AddMinutes(-10), ended, new(50, WinCup, 10, 100, 10), players);
}
