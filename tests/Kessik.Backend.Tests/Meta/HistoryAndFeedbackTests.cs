/*
 * Checks over REST what a player can read of past matches and what the feedback box takes in. The
 * history tests write a match through the backend, by Record or by Settle, and then read it back
 * as a given player. The feedback tests send letters and count the rows that were kept. Time is
 * the test's own clock and moves only by Advance, which is how windows and days pass at once.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Feedback;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class HistoryAndFeedbackTests : BackendTest
{
    private const string History = "/api/match/result/history/", Feedback = "/api/player/feedback/";

    /// <summary>
    /// The match is recorded under the first player's uuid alone. The other player gets an empty
    /// list and not an error, a request without a token gets 401, and a negative limit is refused
    /// with 400.
    /// </summary>
    [Fact]
    public async Task A_player_reads_only_their_own_matches()
    {
        var backend = await Start();
        var (player, other) = (await SignUp(), await SignUp());
        backend.History.Record(new(Time.GetUtcNow(), Time.GetUtcNow(), new(50, 20, 5, 150, 10),
            [new((string)player.Record["uuid"]!, "Negar", "1", RoleList.Doctor, true)]));

        Assert.Single((await Send("GET", History, token: player.Token)).Body!.AsArray());
        Assert.Empty((await Send("GET", History, token: other.Token)).Body!.AsArray());
        Assert.Equal(401, (await Send("GET", History)).Status);
        Assert.Equal(400, (await Send("GET", $"{History}?limit=-1", token: player.Token)).Status);
    }

    /// <summary>
    /// Each reader's row, read as a client reads it (a win's coins with the entry on top), says what the settlement gave them:
    /// a loss takes only the cups that there were, and the row and the profile agree on it.
    /// </summary>
    [Fact]
    public async Task A_row_of_the_history_says_what_the_settlement_paid_its_reader()
    {
        var backend = await Start();
        var (winner, broke, rich) = (await SignUp(), await SignUp(), await SignUp());
        // Four cups are fewer than a loss takes and thirty are more, so the two losers show the
        // loss cut short at zero and the loss in full: 4 to 0, and 30 to 20.
        backend.Store.Execute($"UPDATE players SET cup = 4 WHERE id = {broke.Id}");
        backend.Store.Execute($"UPDATE players SET cup = 30 WHERE id = {rich.Id}");
        // Taken before the settlement, so that the check below works on differences and does not
        // depend on what a new player is given.
        var before = new[] { winner, broke, rich }.ToDictionary(player => player.Id, player => Held(backend, player.Id));
        var kind = MatchTypes.Simple;
        // The citizens win, so the doctor is paid as a winner and both Al Capones as losers. The
        // bot has no player id, and the settlement must cope with that null.
        backend.Settlement.Settle("paid", kind, Time.GetUtcNow(), TeamsideRole.Citizen,
        [
            new((string)winner.Record["uuid"]!, "", "1", RoleList.Doctor, winner.Id),
            new((string)broke.Record["uuid"]!, "", "1", RoleList.AlCapone, broke.Id),
            new((string)rich.Record["uuid"]!, "", "1", RoleList.AlCapone, rich.Id),
            new("bot", "", "1", RoleList.Mayor, null),
        ]);

        foreach (var (player, shown) in new[] { (winner, (150, 25)), (broke, (10, -4)), (rich, (10, -10)) })
        {
            var match = Assert.Single((await Send("GET", History, token: player.Token)).Body!.AsArray())!["result"]!;
            // The row lists the whole table, so the reader's own seat is found by uuid to learn
            // which package applies.
            var won = (bool)match["players"]!.AsArray().Single(seat => (string)seat!["uuid"]! == (string)player.Record["uuid"]!)!["won"]!;
            var stakes = match["match"]!["match_type"]!;
            // A winner's coins are the package and the entry cost together, 150 here; a loser's
            // are the package alone, 10.
            var row = won
                ? (Amount(stakes["winner_package"]) + (int)stakes["entry_cost"]!["amount"]!, (int)stakes["win_cup"]!)
                : (Amount(stakes["loser_package"]), (int)stakes["lose_cup"]!);
            Assert.Equal(shown, row);
            var (coins, cups) = Held(backend, player.Id);
            // What the row says must equal the change in the wallet and in the cups, so a row that
            // shows the nominal loss of 10 to the player with 4 cups would fail here.
            Assert.Equal(row, (coins - before[player.Id].Coins, cups - before[player.Id].Cups));
        }

        static int Amount(JsonNode? package) => (int)package!["items"]!["amount"]!;
    }

    /// <summary>
    /// Reads the coins from the wallet and the cups from the players table, past the REST layer, so
    /// a wrong row cannot confirm itself.
    /// </summary>
    private static (int Coins, int Cups) Held(LocalBackend backend, int id) =>
        (backend.Wallets.Balance(id, Currency.Coin), backend.Store.Scalar<int>($"SELECT cup FROM players WHERE id = {id}"));

    [Fact]
    public async Task Refused_feedback_is_not_kept()
    {
        var backend = await Start();
        var player = await SignUp();

        Assert.Equal(401, (await Send("POST", Feedback, """{"description":"hello"}""")).Status);
        // No description, one that is not a string, and one of 10,001 characters, a single
        // character over the length that the next test gets accepted.
        foreach (var body in new[] { "{}", """{"description":7}""", $$"""{"description":"{{new string('x', 10_001)}}"}""" })
            Assert.Equal(400, (await Send("POST", Feedback, body, player.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM feedback"));
    }

    [Fact]
    public async Task A_player_sends_a_few_letters_in_a_while_and_a_few_more_in_a_day_and_is_told_when_the_next_may_come()
    {
        var backend = await Start();
        var (writer, other) = (await SignUp(), await SignUp());
        // Exactly at the longest length allowed. The letter takes two bytes in UTF-8, so this also
        // shows that the limit counts characters and not bytes.
        var letter = $$"""{"description":"{{new string('ب', 10_000)}}"}""";
        int Kept(int id) => backend.Store.Scalar<int>($"SELECT count(*) FROM feedback WHERE player_id = {id}");

        // Many at once, as from many threads: the window's few are kept, and each of the rest is told why.
        var flood = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => Send("POST", Feedback, letter, writer.Token)));
        // Which of the forty get through is left to chance, so only their number is checked.
        Assert.Equal(FeedbackBox.LettersPerWindow, flood.Count(answer => answer.Status == 201));
        Assert.All(flood.Where(answer => answer.Status != 201), answer =>
        {
            Assert.Equal(429, answer.Status);
            Assert.Equal(FeedbackBox.TooManyLetters, (string)answer.Body!["code"]!);
            // The clock stands still during the flood, so the wait that is named has not begun to
            // shrink.
            Assert.Contains("the next may come in 600 s", (string)answer.Body["detail"]!, StringComparison.Ordinal);
        });
        Assert.Equal(FeedbackBox.LettersPerWindow, Kept(writer.Id));
        // The limit is kept per player: the writer's full window does not hold up anyone else.
        Assert.Equal(201, (await Send("POST", Feedback, """{"description":"سلام"}""", other.Token)).Status);

        // Window after window, up to the day's few; then nothing more until the first of them is a day old.
        while (Kept(writer.Id) < FeedbackBox.LettersPerDay)
        {
            // Each pass moves one whole window on and adds one letter, so the loop runs
            // LettersPerDay less LettersPerWindow times.
            Time.Advance(FeedbackBox.Window);
            Assert.Equal(201, (await Send("POST", Feedback, letter, writer.Token)).Status);
        }

        // One more window passes first, so the window's limit is free again and the refusal can
        // only come from the day's.
        Time.Advance(FeedbackBox.Window);
        var refused = await Send("POST", Feedback, letter, writer.Token);
        Assert.Equal(429, refused.Status);
        Assert.Contains("in a day", (string)refused.Body!["detail"]!, StringComparison.Ordinal);
        // Goes on to exactly one day after the flood. With limits of 3 and 10, say, the loop took
        // 7 windows and the step above one more, so 8 are taken off the day, which is 10 - 3 + 1.
        Time.Advance(TimeSpan.FromDays(1) - FeedbackBox.Window * (FeedbackBox.LettersPerDay - FeedbackBox.LettersPerWindow + 1));
        // The clock is now a full day past the sign-up, so the last letter goes with an access
        // token newly made from the refresh token.
        var renewed = backend.Tokens.Renew((string)writer.Record["credentials"]!["refresh"]!);
        Assert.Equal(201, (await Send("POST", Feedback, letter, renewed)).Status);
        // One more than the day's limit: letters that no longer count against it are still kept.
        Assert.Equal(FeedbackBox.LettersPerDay + 1, Kept(writer.Id));
    }
}
