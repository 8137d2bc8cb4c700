/*
 * Plays an altered client against the clan chat's HTTP routes and its socket, and checks the
 * answers, the stored state and what other members hear. Each test calls StartClans first, then
 * makes players and clans with the inherited helpers Player and Found. Where a refusal must leave
 * no trace, Everything is read before the hostile calls and compared after them. Silence is shown
 * with a marker: HeardNothingBefore gets an ear, an event name and an action that causes that
 * event, so a leaked event would have come ahead of it. Time moves when a test advances it, which
 * decides when a rate window has passed.
 */
using System.Globalization;
using System.Text.Json;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>
/// What a changed client tries on the clan's chat, over its routes and its socket: the server refuses it, keeps nothing, and
/// tells nobody.
/// </summary>
public sealed class ClanChatProbeTests : ClanSocketTest
{
    [Fact]
    public async Task Lines_posted_edited_deleted_or_reported_where_the_caller_may_not_are_refused_and_nobody_is_told()
    {
        await StartClans();
        var author = await Player();
        var reader = await Player();
        var ours = await Found(author, "یاران کسیک", "open", reader);
        var lookup = await Say(author, "سلام", "c-1");
        // The status is not asserted here, but the rows below that expect 403 for this id, not
        // 404, would fail if the sticker line had not been kept.
        var sticker = (string)(await Send("POST", "/api/clan/chat/send-sticker/",
            """{"sticker_id":1000,"message_type":"sticker","metadata":{"client_message_id":"s-1","sticker_slug":"wave"}}""", author.Token))
            .Body!["lookup_id"]!;
        // The reader's joining leaves a notif line in the history. First throws when the page has
        // none, so the table below cannot run with a missing id.
        var notice = (string)(await Send("GET", "/api/clan/chat/?limit=50", token: author.Token)).Body!["results"]!.AsArray()
            .First(line => (string?)line!["message_type"] == "notif")!["lookup_id"]!;
        var stranger = await Player();
        var theirs = await Found(stranger, "غریبه‌ها");
        var outsider = await Player();
        // A full window takes the author's text and sticker out of the pace, so the author's rows
        // below meet the refusal they name and not a 429.
        Time.Advance(ClanRules.RateWindow);
        author = Fresh(author);
        // Both ears open after the setup lines, so what they hear comes from the table below.
        using var ourEar = await Listening(reader);
        using var theirEar = await Listening(stranger);
        // Read once the setup is complete, so any difference later was made by one of the refused
        // requests.
        var before = Everything();

        // Serialize escapes control characters, so a bell in the message still makes valid JSON
        // and is refused for its content, not as a parse error. With three dollar signs a hole
        // takes three braces; the five at the end close the hole with three and the two JSON
        // objects with two.
        static string Text(string message, string id = "c-9") =>
            $$$"""{"message":{{{JsonSerializer.Serialize(message)}}},"message_type":"text","metadata":{"client_message_id":{{{JsonSerializer.Serialize(id)}}}}}""";

        // A null code means that the status alone is pinned. The lone surrogate is written as raw
        // JSON, since Serialize would put a replacement character in its place. The 600,000
        // letters are each escaped to six characters, about 3.6 million in all, hence 413 and not
        // a complaint about the message. The reader gets not_author for the sticker while its
        // author gets not_text, so authorship is judged before the kind of line. A member of
        // another clan gets the same not_found as for a line that does not exist.
        foreach (var (who, method, path, body, status, code) in new (Member, string, string, string?, int, string?)[]
        {
            // Posting as a non-member, and touching the lines of a clan that is not the caller's.
            (outsider, "POST", "/api/clan/chat/", Text("سلام"), 404, "not_in_clan"),
            (outsider, "POST", "/api/clan/chat/send-sticker/", """{"sticker_id":1000,"metadata":{"client_message_id":"s-2","sticker_slug":"wave"}}""", 404, "not_in_clan"),
            (outsider, "PUT", $"/api/clan/chat/{lookup}/", Text("ربوده"), 404, "not_in_clan"),
            (outsider, "DELETE", $"/api/clan/chat/{lookup}/", null, 404, "not_in_clan"),
            (outsider, "POST", $"/api/clan/chat/{lookup}/report-chat/", null, 404, "not_in_clan"),
            (stranger, "PUT", $"/api/clan/chat/{lookup}/", Text("ربوده"), 404, "not_found"),
            (stranger, "PATCH", $"/api/clan/chat/{sticker}/", Text("ربوده"), 404, "not_found"),
            // The clan's own lines are nobody's to edit, delete or report, and a sticker is not edited into a text.
            (author, "PATCH", $"/api/clan/chat/{notice}/", Text("ربوده"), 404, "not_found"),
            (author, "DELETE", $"/api/clan/chat/{notice}/", null, 404, "not_found"),
            (reader, "POST", $"/api/clan/chat/{notice}/report-chat/", null, 404, "not_found"),
            (author, "PATCH", $"/api/clan/chat/{sticker}/", Text("متن"), 403, "not_text"),
            (reader, "PATCH", $"/api/clan/chat/{sticker}/", Text("متن"), 403, "not_author"),
            // A line that pretends to be the clan's, a sticker that is not the writer's, and malformed lines.
            (author, "POST", "/api/clan/chat/", """{"message":"سلام","message_type":"notif","metadata":{"client_message_id":"c-9"}}""", 400, "invalid_message_type"),
            (author, "POST", "/api/clan/chat/send-sticker/", """{"sticker_id":1001,"metadata":{"client_message_id":"s-2","sticker_slug":"wave"}}""", 403, "sticker_not_owned"),
            (author, "POST", "/api/clan/chat/send-sticker/", """{"sticker_id":{"id":1000},"metadata":{"client_message_id":"s-2","sticker_slug":"wave"}}""", 403, "sticker_not_owned"),
            (author, "POST", "/api/clan/chat/send-sticker/", """{"sticker_id":1000,"metadata":{"client_message_id":"s-2"}}""", 403, "sticker_not_owned"),
            (author, "POST", "/api/clan/chat/", Text("زنگ\u0007"), 400, "invalid_message"),
            (author, "POST", "/api/clan/chat/", Text("\u200C\u200C"), 400, "invalid_message"),
            (author, "POST", "/api/clan/chat/", """{"message":"\ud800","metadata":{"client_message_id":"c-9"}}""", 400, null),
            (author, "POST", "/api/clan/chat/", Text("سلام", new string('c', 101)), 400, "invalid_client_message_id"),
            (author, "POST", "/api/clan/chat/", Text("سلام", "   "), 400, "invalid_client_message_id"),
            (author, "POST", "/api/clan/chat/", """{"message":"سلام","metadata":"c-9"}""", 400, "invalid"),
            (author, "PUT", $"/api/clan/chat/{lookup}/", Text(new string('ا', 600_000)), 413, null),
            (author, "PUT", $"/api/clan/chat/{lookup}/", """{"message":5}""", 400, "invalid"),
            (author, "PATCH", $"/api/clan/chat/{lookup}/", Text(""), 400, "invalid_message"),
            (author, "PATCH", $"/api/clan/chat/{lookup}/", """{"message":"یک","message":"دو"}""", 400, "parse_error"),
            // Pages asked for in ways that are no page.
            (author, "GET", "/api/clan/chat/?limit=-5", null, 400, "invalid_limit"),
            (author, "GET", "/api/clan/chat/?limit=1e9", null, 400, "invalid_limit"),
            (author, "GET", "/api/clan/chat/?direction=up", null, 400, "invalid_direction"),
            (author, "GET", $"/api/clan/chat/?cursor={Uri.EscapeDataString("x' OR '1'='1")}", null, 404, "not_found"),
        })
        {
            // The rows run one after another on the same state, so a row that was wrongly accepted
            // would also show in the comparison after the loop.
            var (got, answer) = await Send(method, path, body, who.Token);
            // Method, path and the start of the body stand on both sides so that a failure names
            // its row. Min keeps the range valid for short bodies: the 13 characters of
            // {"message":5} are taken whole, and the huge body is cut to 80.
            Assert.Equal((method, path, body?[..Math.Min(body.Length, 80)], status), (method, path, body?[..Math.Min(body.Length, 80)], got));
            // The answer is not touched when no code is expected, so a refusal without a JSON body
            // passes on its status.
            if (code is not null)
                Assert.Equal((path, code), (path, (string?)answer!["code"]));
        }

        // One comparison covers all the rows: a failure says that something was kept, not which
        // row did it.
        Assert.Equal(before, Everything());
        // Changing the join state is a real change that the clan hears of, so it has to come after
        // the comparison above. Each leader changes their own clan, which gives each ear its own
        // marker.
        await HeardNothingBefore(ourEar, "join_changed", () => ChangeJoinState(author, ours));
        await HeardNothingBefore(theirEar, "join_changed", () => ChangeJoinState(stranger, theirs));
    }

    [Fact]
    public async Task A_line_is_the_token_players_in_their_own_clan_at_the_servers_time_whatever_its_body_claims_and_a_flood_stops_at_the_pace()
    {
        await StartClans();
        var author = await Player();
        var reader = await Player();
        await Found(author, "یاران کسیک", "open", reader);
        var stranger = await Player();
        var theirs = await Found(stranger, "غریبه‌ها");
        // A real line of another clan, whose lookup_id the author will claim below.
        var theirLine = await Say(stranger, "از آن ما", "t-1");
        Time.Advance(ClanRules.RateWindow);
        (author, stranger) = (Fresh(author), Fresh(stranger));
        using var ourEar = await Listening(reader);
        using var theirEar = await Listening(stranger);

        // The body claims another line's lookup_id, another sender and clan, an edit that never
        // happened and a sending time in 1999. The request is well formed otherwise, and success
        // is expected: the claims are to be ignored, not refused.
        var (status, line) = await Send("POST", "/api/clan/chat/", $$"""
            {"id":1,"lookup_id":"{{theirLine}}","message":"منم","message_type":"text","sender":{"id":{{stranger.Id}}},"clan_id":{{theirs}},
             "edited_at":"2001-01-01T00:00:00.0000000Z","metadata":{"client_message_id":"c-1","sticker_slug":"wave"},
             "client_sent_time":"1999-01-01T00:00:00.0000000Z"}
            """, author.Token);
        Assert.Equal(200, status);
        // The sender is the token's player, the lookup_id is a new one, and edited_at is null in
        // spite of the body.
        Assert.Equal((author.Id, false, null), ((int)line!["sender"]!["id"]!, (string?)line["lookup_id"] == theirLine, (string?)line["edited_at"]));
        // The test's clock has not moved since the post, so the times must be equal to the tick.
        // RoundtripKind keeps the parsed time in UTC; without it the value would be turned into
        // local time and differ on a machine outside UTC.
        Assert.Equal(Time.GetUtcNow().UtcDateTime, DateTime.Parse((string)line["client_sent_time"]!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
        var heard = await ourEar.Next();
        // The live event has to name the true sender too, not just the answer to the writer.
        // Reading it here also empties the ear before the loop.
        Assert.Equal(("message_created", author.Id), (heard.Name, heard.Payload.GetProperty("message").GetProperty("sender").GetProperty("id").GetInt32()));
        // The stranger's page still begins with their own text, so neither the claimed lookup_id
        // nor the claimed clan_id put anything in its place.
        Assert.Equal("از آن ما", (string?)(await Send("GET", "/api/clan/chat/", token: stranger.Token)).Body!["results"]![0]!["message"]);

        // A flood stops at the pace, texts and stickers together, and nothing past it is kept or heard.
        for (var i = 2; i <= ClanRules.LinesPerWindow; i++)
        {
            // The count starts at 2 because the line with the false claims was the window's first.
            // With a pace of 5, say, i would run from 2 to 5, and those four lines would fill the
            // window exactly.
            Assert.Equal(200, (await Send("POST", "/api/clan/chat/", $$$"""{"message":"{{{i}}}","metadata":{"client_message_id":"c-{{{i}}}"}}""", author.Token)).Status);
            // Each event is taken as it comes, so the ear holds nothing old when its silence is
            // checked below.
            Assert.Equal("message_created", (await ourEar.Next()).Name);
        }

        var before = Everything();
        // The window was filled with texts alone, so a 429 for a sticker shows that both kinds
        // draw on one count.
        var (flooded, why) = await Send("POST", "/api/clan/chat/send-sticker/",
            """{"sticker_id":1000,"metadata":{"client_message_id":"s-1","sticker_slug":"wave"}}""", author.Token);
        Assert.Equal((429, "too_many_messages"), (flooded, (string?)why!["code"]));
        Assert.Equal(before, Everything());
        // This ear has not been read since it opened, so the check covers the line with the false
        // claims and the whole flood.
        await HeardNothingBefore(theirEar, "join_changed", () => ChangeJoinState(stranger, theirs));
        Time.Advance(ClanRules.RateWindow);
        // The id c-0 was not used above, so this is a new line and not a repeat answered from the
        // store. Its 200 shows that the pace opens again after a full window.
        await HeardNothingBefore(ourEar, "message_created", async () =>
            Assert.Equal(200, (await Send("POST", "/api/clan/chat/", """{"message":"باز","metadata":{"client_message_id":"c-0"}}""", Fresh(author).Token)).Status));
    }

    [Fact]
    public async Task A_client_id_used_again_in_another_clan_or_for_another_line_is_not_answered_with_the_old_line_and_lines_left_behind_are_out_of_reach()
    {
        await StartClans();
        var leader = await Player();
        var wanderer = await Player();
        await Found(leader, "یاران کسیک", "open", wanderer);
        var other = await Found(await Player(), "غریبه‌ها");
        // The line kept under c-1, which the rest of the test tries to reach again by its client
        // id and by its lookup_id.
        var first = await Say(wanderer, "سلام", "c-1");

        // The same line sent again, as after a lost answer, is the line that was kept.
        Assert.Equal(first, await Say(wanderer, "سلام", "c-1"));

        // Another line under the same id is refused rather than lost behind the first.
        Time.Advance(ClanRules.RateWindow);
        wanderer = Fresh(wanderer);
        // A window has passed, so the pace cannot be what refuses this line. It also shows that a
        // client id stays taken when the window is over.
        var (status, _) = await Send("POST", "/api/clan/chat/", """{"message":"دیگری","metadata":{"client_message_id":"c-1"}}""", wanderer.Token);
        Assert.Equal(409, status);

        // The wanderer leaves and joins in checked steps, so the refusals below are given to a
        // member of a clan, not to a player who has none.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{Backend.Clans.ClanOf(wanderer.Id)}/leave/", token: wanderer.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{other}/join/", token: wanderer.Token)).Status);
        // Read after the move, because leaving and joining change the stored state themselves.
        var before = Everything();
        (status, _) = await Send("POST", "/api/clan/chat/", """{"message":"سلام","metadata":{"client_message_id":"c-1"}}""", wanderer.Token);
        // Same writer, text and id as the first line, which got that line back in the old clan. In
        // the new clan the answer is a conflict, so the old clan's line is not shown.
        Assert.Equal(409, status);

        // The writer's own line in the clan he left is that clan's now: not his to edit or delete, nor a page of his chat.
        foreach (var (method, path, body) in new[]
        {
            ("PATCH", $"/api/clan/chat/{first}/", """{"message":"ربوده"}"""), ("PUT", $"/api/clan/chat/{first}/", """{"message":"ربوده"}"""),
            ("DELETE", $"/api/clan/chat/{first}/", null), ("GET", $"/api/clan/chat/?cursor={first}", null),
        })
            Assert.Equal((method, 404), (method, (await Send(method, path, body, wanderer.Token)).Status));
        // Covers the refused post as well as the four requests on the old line.
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task A_page_is_told_by_a_clan_events_line_as_the_client_names_it_within_the_callers_clan_alone()
    {
        await StartClans();
        var leader = await Player();
        var clan = await Found(leader);
        // The order matters: a line, a joining, then another line. The joining's event thus has
        // exactly one text on either side, which the two pages below rely on.
        var first = await Say(leader, "اول", "c-1");
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join/", token: (await Player()).Token)).Status);
        var last = await Say(leader, "آخر", "c-2");
        // The newest entry comes first, so index 0 is the joining just made. Its id is what the
        // client puts after "notification:" in a cursor.
        var notice = (long)(await Send("GET", "/v1/api/clan/notifications/?page=1", token: leader.Token)).Body!["results"]![0]!["id"]!;
        var stranger = await Player();
        await Found(stranger, "غریبه‌ها");

        // Joins the page's lookup_ids with spaces, in order, so one string comparison checks which
        // lines came, how many and in what order. Lines is null when the answer has no results, as
        // the refusals may have none. The cursor is escaped because it goes into the query string.
        async Task<(int Status, string? Lines)> Page(Member member, string direction, string cursor)
        {
            var (status, page) = await Send("GET", $"/api/clan/chat/?limit=30&direction={direction}&cursor={Uri.EscapeDataString(cursor)}",
                token: member.Token);
            return (status, page?["results"] is { } lines ? string.Join(' ', lines.AsArray().Select(line => (string)line!["lookup_id"]!)) : null);
        }

        // The limit of 30 has room for more, so a single id shows that the event itself is left
        // out and that the page stops at the right side of it.
        Assert.Equal((200, first), await Page(leader, "desc", $"notification:{notice}"));
        Assert.Equal((200, last), await Page(leader, "asc", $"notification:{notice}"));
        // An event of another clan, an id that is no number, and an id 100 past the newest get the
        // same 404, so the answer does not tell a stranger whether an event exists.
        foreach (var (who, cursor) in new[] { (stranger, $"notification:{notice}"), (leader, "notification:x"), (leader, $"notification:{notice + 100}") })
            Assert.Equal(404, (await Page(who, "desc", cursor)).Status);
    }

    [Fact]
    public async Task A_changed_socket_client_speaks_for_nobody_listens_in_no_other_room_and_cannot_come_back_once_out()
    {
        await StartClans();
        var leader = await Player();
        var reader = await Player();
        var hostile = await Player();
        // The hostile player is an ordinary member here, so the first connection is a rightful one
        // and the test is about what a member may do with it.
        var ours = await Found(leader, "یاران کسیک", "open", reader, hostile);
        var stranger = await Player();
        var theirs = await Found(stranger, "غریبه‌ها");
        using var ourEar = await Listening(reader);
        using var theirEar = await Listening(stranger);
        // Kept in a variable because the same token is tried again after the kick and after the
        // move to another clan.
        var hostileToken = await SocketToken(hostile);
        using var socket = new Ear(Client(hostile.Token, hostileToken));
        await socket.Socket.ConnectAsync();
        // The server's own view of the connections: rooms are checked here, not by what the client
        // believes it joined.
        var space = Backend.Sockets.Find(ClanChat.Namespace)!;
        var before = Everything();

        // Events that only the server sends, rooms of other clans, and arguments of every wrong kind.
        var forged = new
        {
            clan_id = Backend.Clans.PublicIdOf(ours),
            initiator = $"{leader.Id}",
            event_name = "message_created",
            message = new { id = 1, lookup_id = "forged", message = "منم رهبر", message_type = "text", sender = new { id = leader.Id } },
        };
        // It carries the clan's real public id and the leader's real id, so nothing but where it
        // comes from marks it as false.
        await socket.Socket.EmitAsync("message_created", [forged]);
        await socket.Socket.EmitAsync("user_kicked", [new { event_name = "user_kicked", metadata = new { id = 1, notification_type = "user_kicked", target = new { id = reader.Id } } }]);
        await socket.Socket.EmitAsync("join_room", [new { clan_id = Backend.Clans.PublicIdOf(theirs) }]);
        await socket.Socket.EmitAsync("join_room", []);
        await socket.Socket.EmitAsync("join_room", [5, "clan:" + theirs]);
        // At 100,000 characters this is a bad argument that the connection must survive; the
        // 1,100,000 further down are meant to end it.
        await socket.Socket.EmitAsync("join_room", [new string('x', 100_000)]);
        await socket.Socket.EmitAsync("emit_to", [$"clan:{theirs}", "message_created", forged]);
        // EmitAsync does not wait for the server to act on the event, so the rooms are polled
        // until a join has taken effect.
        await Eventually(() => space.Connections(hostile.Id).Any(member => member.Rooms.Count > 0));
        // Single requires exactly one connection, and the list must match in full: whatever the
        // arguments named, the room is that of the player's own clan.
        Assert.Equal([ChatRoom(ours)], space.Connections(hostile.Id).Single().Rooms);
        Assert.DoesNotContain(space.InRoom(ClanChat.RoomOf(theirs)), member => member.Player == hostile.Id);

        // A frame past the socket's limit ends the connection, on the server's side.
        try
        {
            // Sending may throw or may finish before the connection falls, so both are accepted
            // here and the test rests on the server's count of connections below.
            await socket.Socket.EmitAsync("join_room", [new string('x', 1_100_000)]);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Refused on the way out: the server never read it.
        }

        await Eventually(() => space.Connections(hostile.Id).Count == 0);
        Assert.Equal(before, Everything());
        // Both ears were open while the false events were sent, so a message_created or
        // user_kicked passed on to either room would show ahead of the marker.
        await HeardNothingBefore(ourEar, "join_changed", () => ChangeJoinState(leader, ours));
        await HeardNothingBefore(theirEar, "join_changed", () => ChangeJoinState(stranger, theirs));

        // Once kicked, the token that is still young opens nothing, and no new one is given.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/member/{await MembershipOf(leader, hostile)}/kick/", token: leader.Token)).Status);
        // The clock has not moved in this test, so the token cannot be refused for its age; the
        // lost membership is what shuts it out.
        using (var again = Client(hostile.Token, hostileToken))
            await Assert.ThrowsAnyAsync<Exception>(() => again.ConnectAsync());
        Assert.Equal(404, (await Send("GET", "/api/clan/socket-token/", token: hostile.Token)).Status);

        // In another clan, the old clan's token opens nothing either; a new one opens that clan's room alone.
        await ChangeJoinState(stranger, theirs, "open");
        // The silence check above left this clan on request_only, so it was opened again just
        // before for the player to join without asking.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{theirs}/join/", token: hostile.Token)).Status);
        using (var elsewhere = Client(hostile.Token, hostileToken))
            await Assert.ThrowsAnyAsync<Exception>(() => elsewhere.ConnectAsync());
        using var moved = await Listening(hostile);
        // Single also shows that the two refused attempts left no connection behind.
        Assert.Equal([ChatRoom(theirs)], space.Connections(hostile.Id).Single().Rooms);
    }

    private static string ChatRoom(int clanId) => ClanChat.RoomOf(clanId);

    /// <summary>
    /// Posts a text, requires 200 and returns its lookup_id. A repeat of the same text and clientId
    /// also passes and gives the earlier line's id, so a return does not prove that a new line was
    /// made. The text goes into the JSON unescaped and must hold no quotes or backslashes.
    /// </summary>
    private async Task<string> Say(Member member, string text, string clientId)
    {
        var (status, line) = await Send("POST", "/api/clan/chat/",
            $$$"""{"message":"{{{text}}}","message_type":"text","metadata":{"client_message_id":"{{{clientId}}}"}}""", member.Token);
        Assert.Equal(200, status);
        return (string)line!["lookup_id"]!;
    }

    /// <summary>
    /// Needs the clan's leader and fails unless the change is accepted. The tests use it chiefly as
    /// the marker for HeardNothingBefore, and the default leaves the clan on request_only, which
    /// matters to a later join.
    /// </summary>
    private async Task ChangeJoinState(Member leader, int clan, string state = "request_only") => Assert.Equal(200,
        (await Send("POST", $"/v1/api/clan/{clan}/change_join_state/", $$"""{"new_state":"{{state}}"}""", leader.Token)).Status);
}
