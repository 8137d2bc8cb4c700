/*
 * Serves an event that repeats in rounds, and keeps its scores in two tables: event_tickets, with
 * a row for each paid match and player, and event_scores, with a running total for each player and
 * round. Score writes both; the standings, tickets and results only read them. Rounds are not
 * stored: EventRules computes them from the clock, and a round's start in Unix seconds is the key
 * that ties rows to it. People have their account id and bots a negative id, which Person turns
 * back into a name and avatar. Score relies on its caller's transaction to keep the two tables in
 * step.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Bots;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Events;

/// <summary>
/// The event of docs/events.md: its record, its standings and tickets, and what a settled match of its types pays into it.
/// Every answer reads the round from the backend's clock.
/// </summary>
public sealed class LiveEvents(Database store, PlayerStore players, EventArt art, TimeProvider time, string address)
{
    /// <summary>A player's clan as rows show it beside the name; none until clans are mapped.</summary>
    public Func<int, JsonObject?>? ClanOf { get; set; }

    /// <summary>
    /// Paths with an id go through EventOf first, so a wrong id is refused before any query runs.
    /// </summary>
    internal void Map(Routes routes)
    {
        routes.SignedIn.Get("/v2/api/event/", _ => Records());
        routes.SignedIn.Get("/api/event/", _ => Records());
        routes.SignedIn.Get("/api/event/{id}/", call => Record(EventOf(call)));
        routes.SignedIn.Get("/api/event/{id}/tickets/", call => Tickets(EventOf(call), call.Player.Id));
        routes.SignedIn.Get("/api/event/{id}/results", call => Results(EventOf(call)));
        routes.Raw(HttpMethods.Get, "/events/rules/", async context =>
        {
            // The content type has to be set before the first write, which sends the headers.
            context.Response.ContentType = "text/html; charset=utf-8";
            await context.Response.WriteAsync(RulesPage(), Encoding.UTF8);
        });
    }

    /// <summary>The events as "/v2/api/event/" answers them now.</summary>
    public JsonArray Records() => new(Record());

    /// <summary>
    /// The standings of a board of an event, for the leaderboards' own paths: the round it shows, or the one before it; none
    /// for another board.
    /// </summary>
    public JsonObject? Standings(int leaderboardId, Player caller, bool previous = false) =>
        leaderboardId == EventRules.LeaderboardId ? Standings(caller, previous) : null;

    /// <summary>
    /// Pays a settled match into the event, in the settlement's transaction: each seat of a person or a known bot gets its
    /// stars and a ticket once, while a round is active and the match is of the event's types.
    /// </summary>
    /// <param name="seats">Each seat's player id (a person's account) or bot name, and whether its side won.</param>
    public void Score(string matchId, MatchKind kind, IEnumerable<(int? Account, string Name, bool Won)> seats)
    {
        // One reading of the clock decides the round, whether it is active and the time a score
        // was reached. A match therefore counts for the round in which it is settled, not the one
        // in which it began.
        var now = time.GetUtcNow();
        var round = EventRules.RoundAt(now);
        if (!round.IsActiveAt(now) || EventRules.MatchKinds.All(type => type.Id != kind.Id))
            return;
        // Tickets and Ranked look rows up by this same computed start. Changing the anchor or the
        // length of a round or break would move the starts and leave stored rows unfound.
        var start = round.Start.ToUnixTimeSeconds();
        foreach (var (account, name, won) in seats)
        {
            // A seat without an account is looked up among the bots by name; a name that is no
            // bot's gives null, and the seat is passed over.
            if ((account ?? BotId(name)) is not { } id)
                continue;
            var stars = won ? EventRules.WinStars : EventRules.LoseStars;
            // The ticket doubles as the mark that this match has paid this player: when the row
            // already exists, the insert does nothing and returns 0.
            var first = store.Execute($"""
                INSERT INTO event_tickets (event_id, round_start, player_id, match_id, won, stars)
                VALUES ({EventRules.EventId}, {start}, {id}, {matchId}, {(won ? 1 : 0)}, {stars})
                ON CONFLICT DO NOTHING
                """);
            // Skipping the score here keeps a repeated settlement from adding the stars twice. It
            // also means that a ticket saved without its score would never be made good, hence the
            // need for one transaction.
            if (first == 0)
                continue;
            // The first match of a round creates the total and later ones add to it; "excluded" is
            // the row that the insert tried to write. A win and then a loss give score 30, then
            // 40, with 2 tickets and the loss's time in "reached", which breaks ties in Ranked.
            store.Execute($"""
                INSERT INTO event_scores (event_id, round_start, player_id, score, tickets, reached)
                VALUES ({EventRules.EventId}, {start}, {id}, {stars}, 1, {now.ToUnixTimeMilliseconds()})
                ON CONFLICT DO UPDATE SET score = score + excluded.score, tickets = tickets + 1, reached = excluded.reached
                """);
        }
    }

    /// <summary>
    /// Checks the seed of a search before anything is charged: the event's own match is searched for with the event's seed
    /// while a round is active; another type takes no seed.
    /// </summary>
    /// <exception cref="ApiException">The seed names no event, the event's round is not running, or the type has no event.</exception>
    public void CheckSeed(MatchKind kind, int? seed)
    {
        if (!kind.IsEventMatch)
        {
            // A seed of 0 counts as no seed, the same as null.
            if (seed is not (null or 0))
                throw ApiException.Invalid("This type of match belongs to no event.");
            return;
        }

        // A missing seed fails here as well, since null is not equal to 100. The seed is checked
        // before the round, so a wrong seed is reported as such even during a break.
        if (seed != EventRules.Seed)
            throw ApiException.Invalid("The seed names no event.");
        var now = time.GetUtcNow();
        // RoundAt counts the break as part of the round, so the active days need this check of
        // their own.
        if (!EventRules.RoundAt(now).IsActiveAt(now))
            throw new ApiException(StatusCodes.Status403Forbidden, "event_not_active", "The event's round is not running.");
    }

    /// <summary>The stars that a match paid a person into the event; 0 when it paid none.</summary>
    public int StarsOf(string matchId, int account) =>
        (int)(store.Scalar<long?>($"SELECT stars FROM event_tickets WHERE match_id = {matchId} AND player_id = {account}") ?? 0);

    /// <summary>A bot's id, as the clans' bots have it: the n-th name is −n.</summary>
    public static int? BotId(string name) =>
        BotNames.All.Select((bot, place) => (bot, place)).FirstOrDefault(entry => entry.bot.Name == name) is { bot: not null } found
            ? -(found.place + 1)
            : null;

    /// <summary>
    /// NumberStyles.None takes digits only: "+1" and " 1" are refused, while "01" still reads as 1.
    /// Whatever gets through is EventId, so the callers need no check of their own.
    /// </summary>
    private static int EventOf(Call call) =>
        int.TryParse(call.Route<string>("id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id == EventRules.EventId
            ? id
            : throw ApiException.NotFound("There is no such event.");

    /// <summary>
    /// The argument is ignored; it lets the path with an id run EventOf before the record is built.
    /// </summary>
    private JsonObject Record(int _ = EventRules.EventId)
    {
        var now = time.GetUtcNow();
        // During a break this is still the round that has just ended, so the record keeps its
        // start and says state 2 with is_active false.
        var round = EventRules.ShownAt(now);
        var state = round.StateAt(now);
        var banners = art.BannerUrls;
        // Times are in Unix seconds and lengths in seconds: 604800 for the active days and 86400
        // for the break. The introduction text spells out the stars, the days and the number of
        // winners by hand, so it must be changed together with EventRules.
        return new()
        {
            ["id"] = EventRules.EventId,
            ["name"] = EventRules.Name,
            ["leaderboard_sorting_key"] = EventRules.SortingKey,
            ["leaderboard_id"] = EventRules.LeaderboardId,
            ["match_type"] = new JsonArray([.. EventRules.MatchKinds.Select(MatchTypeOf)]),
            ["start_datetime"] = round.Start.ToUnixTimeSeconds(),
            ["duration"] = (long)EventRules.Active.TotalSeconds,
            ["break_duration"] = (long)EventRules.Break.TotalSeconds,
            ["is_active"] = state == EventState.Active,
            ["state"] = (int)state,
            ["event_winners_count"] = EventRules.Winners,
            ["ticket_price"] = 1,
            ["introduction_image_url"] = art.IntroductionUrl,
            ["introduction_text"] =
                "در این رویداد روی میز سرور بازی کن: هر برد ۳۰ ستاره و هر باخت ۱۰ ستاره می‌آورد و هر بازی تمام‌شده یک بلیت. " +
                "هر دوره هفت روز است و ده نفر اول آن معرفی می‌شوند.",
            ["config"] = new JsonObject
            {
                ["icon_url"] = art.IconUrl,
                ["currency_url"] = art.CurrencyUrl,
                ["ticket_url"] = art.TicketUrl,
                ["icon_title"] = EventRules.Name,
                ["tickets_page_title"] = "بلیت‌های من",
                ["ticket_introduction"] =
                    "هر بازی‌ای که روی میز سرور تا پایان بازی کنی، برنده یا بازنده، یک بلیت برایت می‌گذارد. بلیت‌های هر دوره با همان دوره می‌مانند.",
                ["main_page_banner_urls"] = new JsonArray([.. banners.Select(url => (JsonNode)url)]),
                ["main_page_banner_url"] = banners[0],
                ["introduction_image_url"] = art.IntroductionUrl,
                ["tickets_page_banner_url"] = art.TicketsBannerUrl,
                ["tickets_page_footer_url"] = $"{address}/events/rules/",
                ["tickets_page_footer_icon"] = art.InfoUrl,
                ["tickets_page_footer_text"] = "قوانین رویداد",
                ["show_tickets_button_label"] = "بلیت‌های من",
                ["tickets_page_icon_url"] = art.InfoUrl,
                ["motto"] = "هر بازی روی میز سرور، ستاره و بلیت می‌آورد",
            },
            ["coefficient"] = new JsonArray(new JsonObject
            {
                ["id"] = 1,
                ["coefficient"] = 1,
                ["cost"] = 1,
                ["cup"] = 1,
                ["reward"] = 1,
                ["special_currency"] = 1,
                ["xp"] = 0,
            }),
        };
    }

    /// <summary>The type as the catalogue has it, with the stars that its winners and losers bring.</summary>
    private static JsonNode MatchTypeOf(MatchKind kind)
    {
        // Serializing builds a new tree on each call, so the stars added below do not pile up in
        // the catalogue's own data.
        var node = JsonSerializer.SerializeToNode(MatchTypes.ViewOf(kind), WireJson.Options)!;
        foreach (var (package, stars) in new[] { ("winner_package", EventRules.WinStars), ("loser_package", EventRules.LoseStars) })
        {
            // The stars go after the items that the package already lists. Both packages must be
            // present with an "items" array, or this throws.
            node[package]!["items"]!.AsArray().Add(new JsonObject
            {
                ["currency"] = new JsonObject { ["name"] = "star" },
                ["amount"] = stars,
                ["name"] = "ستاره",
            });
        }

        return node;
    }

    /// <summary>
    /// Ranks the whole round once, then takes both the top rows and the caller's own row from that
    /// list.
    /// </summary>
    private JsonObject Standings(Player caller, bool previous)
    {
        var shown = EventRules.ShownAt(time.GetUtcNow());
        // One step back is a full cycle of eight days. It counts from the round shown, so during a
        // break it is the round before the one that has just ended.
        var round = previous ? new EventRound(shown.Number - 1, shown.Start - EventRules.Active - EventRules.Break) : shown;
        var ranked = Ranked(round);
        // Searches all rows, so a caller below the top 50 still gets a rank; one with no score in
        // the round gets null, answered below as "-" and zeros.
        var own = ranked.FirstOrDefault(row => row.Id == caller.Id);
        var top = new JsonArray();
        foreach (var row in ranked.Take(EventRules.TopPlayers))
        {
            // An id that no longer resolves is left out, but ranks are already given: without the
            // second player the list reads 1, 3, 4 and is one row shorter.
            if (Person(row.Id) is not var (name, avatar))
                continue;
            var entry = new JsonObject
            {
                ["rank"] = row.Rank,
                ["id"] = row.Id,
                ["profile_name"] = name,
                ["avatar"] = new JsonObject { ["current"] = avatar },
                ["score"] = row.Score,
                ["ticket"] = row.Tickets,
            };
            // Bots have negative ids and are not asked for a clan. A clan without a tag is left
            // out as well.
            if (row.Id > 0 && ClanOf?.Invoke(row.Id) is { } clan && clan["tag"] is not null)
                entry["clan"] = clan;
            top.Add(entry);
        }

        return new()
        {
            ["leaderboard"] = new JsonObject
            {
                ["id"] = EventRules.LeaderboardId,
                ["name"] = EventRules.Name,
                ["start_datetime"] = round.Start.ToUnixTimeSeconds(),
                ["match_type"] = new JsonArray([.. EventRules.MatchKinds.Select(kind => (JsonNode)kind.Id)]),
                ["leaderboard_type"] = new JsonObject
                {
                    ["name"] = EventRules.Name,
                    ["duration"] = (long)EventRules.Active.TotalSeconds,
                    ["duration_type"] = "day",
                    ["top_players_count"] = EventRules.TopPlayers,
                    ["is_repeated"] = true,
                    ["sorting_key"] = EventRules.SortingKey,
                },
            },
            ["sorting_key"] = EventRules.SortingKey,
            ["leaderboard_rewards"] = new JsonArray(),
            ["top_players"] = top,
            ["player_rank"] = own is null ? "-" : own.Rank.ToString(CultureInfo.InvariantCulture),
            ["player_score"] = own?.Score ?? 0,
            ["player_ticket"] = own?.Tickets ?? 0,
        };
    }

    private JsonArray Tickets(int eventId, int playerId)
    {
        // A break still lists the tickets of the round that has just ended; the list starts empty
        // when the next round begins.
        var round = EventRules.ShownAt(time.GetUtcNow());
        return [.. store.Query(
            $"""
            SELECT id, won FROM event_tickets
            WHERE event_id = {eventId} AND round_start = {round.Start.ToUnixTimeSeconds()} AND player_id = {playerId} ORDER BY id
            """,
            row => (JsonNode)new JsonObject
            {
                // The row's id also makes the ticket's code: id 42 in round 3 gives "KS-3-00042".
                // Ids of more than five digits are written in full.
                ["id"] = row.GetInt32(0),
                ["ticket"] = string.Create(CultureInfo.InvariantCulture, $"KS-{round.Number}-{row.GetInt32(0):D5}"),
                ["event"] = eventId,
                ["event_result"] = row.GetInt32(1),
            })];
    }

    /// <summary>The last finished rounds, oldest first, each with its best players.</summary>
    private JsonArray Results(int _)
    {
        var now = time.GetUtcNow();
        var current = EventRules.RoundAt(now);
        // While a round is active, the last finished one is the round before it; in a break it is
        // the current number itself.
        var last = current.IsActiveAt(now) ? current.Number - 1 : current.Number;
        var results = new JsonArray();
        // Keeps at most five rounds: with 9 as the last, numbers 5 to 9; with 2, numbers 0 to 2.
        // While round 0 is active, last is -1 and the list stays empty.
        for (var number = Math.Max(0, last - EventRules.KeptResults + 1); number <= last; number++)
        {
            // Must work out the start just as EventRules.RoundAt does, or Ranked finds no rows for
            // the round.
            var round = new EventRound(number, EventRules.Anchor + ((EventRules.Active + EventRules.Break) * number));
            var winners = new JsonArray();
            foreach (var row in Ranked(round).Take(EventRules.Winners))
            {
                // The ten are taken before this test, so an id that does not resolve shortens the
                // list and the eleventh does not move up.
                if (Person(row.Id) is var (name, avatar))
                {
                    winners.Add(new JsonObject
                    {
                        ["id"] = row.Id,
                        ["profile_name"] = name,
                        ["avatar"] = new JsonObject { ["current"] = avatar },
                        ["score"] = row.Score,
                    });
                }
            }

            // A round that nobody scored in still gets its entry, with no winners.
            results.Add(new JsonObject { ["round"] = number, ["start_datetime"] = round.Start.ToUnixTimeSeconds(), ["winners"] = winners });
        }

        return results;
    }

    /// <summary>
    /// Orders by score, then by who reached it first, then by id, which makes the order the same on
    /// each read. Ranks are places in that order, so players with equal scores get different ranks.
    /// </summary>
    private List<EventStanding> Ranked(EventRound round) => [.. store.Query(
        $"""
        SELECT player_id, score, tickets FROM event_scores
        WHERE event_id = {EventRules.EventId} AND round_start = {round.Start.ToUnixTimeSeconds()} AND score > 0
        ORDER BY score DESC, reached ASC, player_id ASC
        """,
        row => (Id: row.GetInt32(0), Score: row.GetInt32(1), Tickets: row.GetInt32(2)))
        .Select((row, index) => new EventStanding(row.Id, row.Score, row.Tickets, index + 1))];

    private (string Name, string Avatar)? Person(int id)
    {
        // Undoes BotId: -1 is the first name in BotNames.All, and an id past the end gives null.
        // Stored rows hold only the place, so reordering the names would hand old scores to other
        // bots.
        if (id < 0)
            return -id <= BotNames.Count ? (BotNames.All[-id - 1].Name, BotNames.All[-id - 1].AvatarId) : null;
        return players.Find(id) is { } player ? (player.ProfileName, player.Avatar) : null;
    }

    /// <summary>
    /// The stars, days and winners are written into the text as words and digits, so a change in
    /// EventRules has to be repeated here.
    /// </summary>
    private static string RulesPage() => $"""
        <!doctype html>
        <html lang="fa" dir="rtl"><head><meta charset="utf-8"><title>{WebUtility.HtmlEncode(EventRules.Name)}</title></head>
        <body style="font-family: sans-serif; max-width: 40em; margin: 2em auto; line-height: 1.8">
        <h1>{WebUtility.HtmlEncode(EventRules.Name)}</h1>
        <p>هر دوره هفت روز است و پس از یک روز استراحت دورهٔ تازه‌ای شروع می‌شود.</p>
        <p>هر بازی روی میز سرور که تا پایان بازی شود، به برنده‌ها ۳۰ ستاره و به بازنده‌ها ۱۰ ستاره و به همه یک بلیت می‌دهد.</p>
        <p>رده‌بندی با ستاره‌هاست؛ با ستارهٔ برابر، کسی بالاتر است که زودتر به آن رسیده. ده نفر اول هر دوره معرفی می‌شوند.</p>
        </body></html>
        """;

    /// <summary>
    /// Being a class, it lets FirstOrDefault in Standings answer null for a caller without a row.
    /// </summary>
    private sealed record EventStanding(int Id, int Score, int Tickets, int Rank);
}
