/*
 * Checks the recurring event: when its round is active or in its break, and what settled matches
 * pay into its standings, tickets and results. The tests place the clock inside a round before
 * they start the backend, settle matches directly through Settle, and read the outcome over HTTP.
 * From there they move the clock over the end of the round and into the next one. Access tokens
 * run out on the same clock, so after a long jump a test signs up a new player or renews the token
 * of one whose standing it still needs.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Events;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Relay;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class EventTests : BackendTest
{
    private static readonly string Board = $"/api/leaderboard/{EventRules.LeaderboardId}/";

    /// <summary>Moves the clock to <paramref name="into"/> after the start of the round that holds now.</summary>
    private void MoveInto(TimeSpan into)
    {
        // The clock only goes forward, so when the wanted moment is not ahead, the same moment of
        // the next round is taken, one Active plus one Break later. Three days into a round,
        // asking for two days gives a target one day back, and the clock moves Active + Break less
        // one day.
        var now = Time.GetUtcNow();
        var target = EventRules.RoundAt(now).Start + into;
        Time.Advance(target > now ? target - now : target + EventRules.Active + EventRules.Break - now);
    }

    /// <summary>
    /// The citizens win each of these matches, so a seat's result is set by its card: Mayor for a
    /// winner, AlCapone for a loser. A seat without an account is known by its name alone. The time
    /// handed in is the same for each match, so the round that is paid can't come from it.
    /// </summary>
    private static void Settle(LocalBackend backend, string match, MatchKind kind, params (int? Account, string Name, bool Won)[] seats) =>
        backend.Settlement.Settle(match, kind, DateTimeOffset.UnixEpoch, TeamsideRole.Citizen,
            [.. seats.Select(seat => new SeatOutcome(Guid.NewGuid().ToString(), seat.Name, "1", seat.Won ? RoleList.Mayor : RoleList.AlCapone, seat.Account))]);

    /// <summary>A fresh access token for a player whose first one has run out on the clock.</summary>
    private async Task<string> Renewed(JsonNode record) =>
        (string)(await Send("POST", "/api/player/token/refresh/", $$"""{"refresh":"{{(string)record["credentials"]!["refresh"]!}}"}""")).Body!["access"]!;

    /// <summary>
    /// Flattens the standings to tuples, so that one assertion checks their order, ranks, scores
    /// and tickets together.
    /// </summary>
    private static List<(int Id, int Rank, int Score, int Ticket)> Rows(JsonNode standings) =>
        [.. standings["top_players"]!.AsArray().Select(row => ((int)row!["id"]!, (int)row["rank"]!, (int)row["score"]!, (int)row["ticket"]!))];

    [Fact]
    public async Task The_event_is_active_in_its_seven_days_and_upcoming_in_its_break_on_the_backends_clock()
    {
        MoveInto(TimeSpan.FromDays(2));
        var backend = await Start();
        var me = await SignUp();
        var round = EventRules.RoundAt(Time.GetUtcNow());
        // The event's own match, which the older page searches for, pays as its other types do.
        Settle(backend, "own", MatchTypes.ServerRunEvent, (me.Id, "", false));
        Assert.Equal(EventRules.LoseStars, backend.Events.StarsOf("own", me.Id));

        var events = (await Send("GET", "/v2/api/event/", token: me.Token)).Body!.AsArray();
        var record = Assert.Single(events)!;
        Assert.Equal((1, 1, true), ((int)record["id"]!, (int)record["state"]!, (bool)record["is_active"]!));
        Assert.Equal(round.Start.ToUnixTimeSeconds(), (long)record["start_datetime"]!);
        // Seven days in seconds: 7 * 24 * 3600.
        Assert.Equal(604800, (int)record["duration"]!);
        Assert.Equal([6, 4, 5], record["match_type"]!.AsArray().Select(type => (int)type!["id"]!));
        // The winners' package names the event's currency beside the coins, as the older interface looks it up.
        Assert.Equal(["Coin", "star"], record["match_type"]![0]!["winner_package"]!["items"]!.AsArray().Select(item => (string)item!["currency"]!["name"]!));
        var config = record["config"]!;
        Assert.Equal(3, config["main_page_banner_urls"]!.AsArray().Count);
        Assert.Null(config["sponsorData"]);
        Assert.StartsWith("http", (string)config["tickets_page_footer_url"]!);
        using (var page = await Http.GetAsync((string)config["tickets_page_footer_url"]!))
            Assert.Contains(EventRules.Name, await page.Content.ReadAsStringAsync());

        // The single event must be the same text as its entry in the list, so the two addresses
        // can't drift apart.
        Assert.Equal(record.ToJsonString(), (await Send("GET", "/api/event/1/", token: me.Token)).Body!.ToJsonString());
        Assert.Single((await Send("GET", "/api/event/", token: me.Token)).Body!.AsArray());
        foreach (var path in new[] { "/api/event/7/", "/api/event/x/tickets/", "/api/event/2/results", "/api/leaderboard/102/" })
            Assert.Equal(404, (await Send("GET", path, token: me.Token)).Status);
        Assert.Equal(401, (await Send("GET", "/v2/api/event/")).Status);

        // In the break it shows the round that has ended, finished, until the next one starts.
        Time.Advance(round.End - Time.GetUtcNow() + TimeSpan.FromHours(1));
        me = await SignUp();
        record = (await Send("GET", "/v2/api/event/", token: me.Token)).Body![0]!;
        Assert.Equal((2, false), ((int)record["state"]!, (bool)record["is_active"]!));
        Assert.Equal(round.Start.ToUnixTimeSeconds(), (long)record["start_datetime"]!);
        // Lands exactly on the start of the next round, so the round must count as active from its
        // first moment.
        Time.Advance(round.Next - Time.GetUtcNow());
        me = await SignUp();
        record = (await Send("GET", "/v2/api/event/", token: me.Token)).Body![0]!;
        Assert.Equal((1, true), ((int)record["state"]!, (bool)record["is_active"]!));
        Assert.Equal(round.Next.ToUnixTimeSeconds(), (long)record["start_datetime"]!);
    }

    /// <summary>
    /// One match after another builds up known totals: 30 stars for a win and 10 for a loss, with a
    /// ticket each. They are then read during the round, in the break and in the next round.
    /// </summary>
    [Fact]
    public async Task A_settled_server_run_match_pays_stars_and_a_ticket_once_to_people_and_bots_and_nothing_else_does()
    {
        MoveInto(TimeSpan.FromDays(1));
        var backend = await Start();
        var (me, rival) = (await SignUp(), await SignUp());
        // Keeps the first player, because me is given to a newly signed-up player after the jump
        // into the break, while the standings still name the first.
        var first = me;
        var bot = BotNamesFirst();

        // The last two seats have no account. The one with a bot's name appears in the standings
        // under -1, and "nobody" is no bot and does not appear.
        Settle(backend, "m1", MatchTypes.ServerRun, (me.Id, "", true), (rival.Id, "", false), (null, bot, true), (null, "nobody", true));
        // Settled again, a host-run type, or a card that belongs to no side: nothing more.
        Settle(backend, "m1", MatchTypes.ServerRun, (me.Id, "", true));
        Settle(backend, "m2", MatchTypes.Simple, (me.Id, "", true), (rival.Id, "", true));
        Assert.Equal((30, 10, 0), (backend.Events.StarsOf("m1", me.Id), backend.Events.StarsOf("m1", rival.Id), backend.Events.StarsOf("m2", me.Id)));

        Time.Advance(TimeSpan.FromMinutes(5));
        Settle(backend, "m3", MatchTypes.ServerRunWithGod, (rival.Id, "", true));

        // The rival has 10 from the loss and 30 from the win, so 40 with two tickets. The first
        // player and the bot both reached 30 in the same match, and -1 is the lower id.
        var standings = (await Send("GET", Board, token: rival.Token)).Body!;
        // Stars reached at the same moment stand by id.
        Assert.Equal([(rival.Id, 1, 40, 2), (-1, 2, 30, 1), (me.Id, 3, 30, 1)], Rows(standings));
        Assert.Equal(("1", 40, 2), ((string?)standings["player_rank"], (int)standings["player_score"]!, (int)standings["player_ticket"]!));
        Assert.Equal(bot, (string?)standings["top_players"]![1]!["profile_name"]);
        var stranger = await SignUp();
        standings = (await Send("GET", Board, token: stranger.Token)).Body!;
        Assert.Equal(("-", 0, 0), ((string?)standings["player_rank"], (int)standings["player_score"]!, (int)standings["player_ticket"]!));

        var tickets = (await Send("GET", "/api/event/1/tickets/", token: rival.Token)).Body!.AsArray();
        // One ticket for each paid match, the lost one first and the won one second, so a loss
        // earns a ticket too.
        Assert.Equal([0, 1], tickets.Select(ticket => (int)ticket!["event_result"]!));
        Assert.All(tickets, ticket => Assert.Matches(@"^KS-\d+-\d{5}$", (string)ticket!["ticket"]!));
        Assert.Empty((await Send("GET", "/api/event/1/tickets/", token: stranger.Token)).Body!.AsArray());

        // In the break a match pays nothing, and the round that ended keeps its final standings, its score and its tickets,
        // and is among the results with its best first.
        var round = EventRules.RoundAt(Time.GetUtcNow());
        Time.Advance(round.End - Time.GetUtcNow() + TimeSpan.FromHours(2));
        me = await SignUp();
        Settle(backend, "m4", MatchTypes.ServerRun, (me.Id, "", true), (rival.Id, "", true));
        Assert.Equal(0, backend.Events.StarsOf("m4", rival.Id));
        // The rival's token is renewed, not replaced by a new player, since the rank, score and
        // tickets asked for are the rival's own.
        var token = await Renewed(rival.Record);
        standings = (await Send("GET", Board, token: token)).Body!;
        Assert.Equal([(rival.Id, 1, 40, 2), (-1, 2, 30, 1), (first.Id, 3, 30, 1)], Rows(standings));
        Assert.Equal(("1", 40, 2), ((string?)standings["player_rank"], (int)standings["player_score"]!, (int)standings["player_ticket"]!));
        Assert.Equal(2, (await Send("GET", "/api/event/1/tickets/", token: token)).Body!.AsArray().Count);
        var results = (await Send("GET", "/api/event/1/results", token: me.Token)).Body!.AsArray();
        // The newest round is the last of the results, while the winners inside it run from the
        // best down.
        var last = results[^1]!;
        Assert.Equal(round.Number, (int)last["round"]!);
        Assert.Equal([rival.Id, -1, first.Id], last["winners"]!.AsArray().Select(winner => (int)winner!["id"]!));
        Assert.True(results.Count <= EventRules.KeptResults);

        // The next round starts from nothing; the one that ended is its history.
        Time.Advance(round.Next - Time.GetUtcNow());
        token = await Renewed(rival.Record);
        standings = (await Send("GET", Board, token: token)).Body!;
        Assert.Empty(standings["top_players"]!.AsArray());
        Assert.Equal(("-", 0, 0), ((string?)standings["player_rank"], (int)standings["player_score"]!, (int)standings["player_ticket"]!));
        Assert.Empty((await Send("GET", "/api/event/1/tickets/", token: token)).Body!.AsArray());
        var before = (await Send("GET", $"{Board}history/", token: token)).Body!;
        Assert.Equal([rival.Id, -1, first.Id], Rows(before).Select(row => row.Id));
    }

    /// <summary>
    /// The first name in the list belongs to the bot that the standings show as -1, so the expected
    /// rows depend on it being the first.
    /// </summary>
    private static string BotNamesFirst() => Kessik.Backend.Bots.BotNames.All[0].Name;
}
