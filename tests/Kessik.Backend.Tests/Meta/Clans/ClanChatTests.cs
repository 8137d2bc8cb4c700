/*
 * Checks the clan chat from end to end against a running backend: writing, editing, deleting,
 * reporting and paging over HTTP, and admission, rooms, live events and drops over the socket.
 * Each test calls StartClans, makes its players and clans, and sends requests with a player's
 * token. Socket tests wait with Eventually until the server's own list shows the members in their
 * rooms, because an event sent earlier could be missed. What was heard is then taken with Next and
 * compared with the HTTP answers or with the stored rows.
 */
using System.Text.Json;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using static Kessik.Backend.Tests.Sockets.SocketListening;

namespace Kessik.Backend.Tests.Meta.Clans;

/// <summary>The clan's chat: its lines, who may touch them, and its socket's admission, room and drops.</summary>
public sealed class ClanChatTests : ClanSocketTest
{
    [Fact]
    public async Task A_line_is_stamped_by_the_servers_clock_sent_once_edited_and_deleted_by_its_author_and_reported_once()
    {
        await StartClans();
        var author = await Player();
        var reader = await Player();
        await Found(author, "یاران کسیک", "open", reader);

        var (sent, line) = await Send("POST", "/api/clan/chat/",
            """{"message":"سلام","message_type":"text","metadata":{"client_message_id":"c-1"},"client_sent_time":"2001-01-01T00:00:00.0000000Z"}""",
            author.Token);
        Assert.Equal(200, sent);
        // The body claimed a time in 2001, and the clock stands still between the post and this
        // check, so exact equality shows that the claim was ignored.
        Assert.Equal(Time.GetUtcNow().UtcDateTime, DateTime.Parse((string)line!["client_sent_time"]!, null, System.Globalization.DateTimeStyles.RoundtripKind));
        Assert.Equal((author.Id, "c-1"), ((int)line["sender"]!["id"]!, (string?)line["metadata"]!["client_message_id"]));
        var lookup = (string)line["lookup_id"]!;

        // Sent again after a lost answer, it is the same line.
        var (_, again) = await Send("POST", "/api/clan/chat/", """{"message":"سلام","metadata":{"client_message_id":"c-1"}}""", author.Token);
        // The repeat leaves out message_type and client_sent_time, so a retry need not match the
        // first body in full to be given the same line.
        Assert.Equal(lookup, (string?)again!["lookup_id"]);

        // Both verbs must behave alike. The verb is part of the new text, so the second edit
        // cannot pass on what the first one left.
        foreach (var verb in new[] { "PATCH", "PUT" })
        {
            // 403 and not 404, because the reader is in the same clan and can see the line; a
            // member of another clan gets 404.
            Assert.Equal(403, (await Send(verb, $"/api/clan/chat/{lookup}/", """{"message":"ربوده"}""", reader.Token)).Status);
            var (edited, answer) = await Send(verb, $"/api/clan/chat/{lookup}/", $$"""{"message":"سلام {{verb}}"}""", author.Token);
            Assert.Equal((200, $"سلام {verb}"), (edited, (string?)answer!["message"]));
            Assert.NotNull(answer["edited_at"]);
        }

        // The author's own report is refused before anyone has reported the line, so this 403 is
        // not the already_reported conflict checked next.
        Assert.Equal(403, (await Send("POST", $"/api/clan/chat/{lookup}/report-chat/", token: author.Token)).Status);
        Assert.Equal(200, (await Send("POST", $"/api/clan/chat/{lookup}/report-chat/", token: reader.Token)).Status);
        var (twice, why) = await Send("POST", $"/api/clan/chat/{lookup}/report-chat/", token: reader.Token);
        Assert.Equal((409, "already_reported"), (twice, (string?)why!["code"]));

        // Deleting comes after the edits and reports because they need a line that is still there.
        // The reader's refused attempt comes first, so that the author's 204 shows the line had
        // survived it.
        Assert.Equal(403, (await Send("DELETE", $"/api/clan/chat/{lookup}/", token: reader.Token)).Status);
        Assert.Equal(204, (await Send("DELETE", $"/api/clan/chat/{lookup}/", token: author.Token)).Status);
        var (_, history) = await Send("GET", "/api/clan/chat/?limit=30&direction=desc", token: reader.Token);
        Assert.DoesNotContain(history!["results"]!.AsArray(), entry => (string?)entry!["lookup_id"] == lookup);

        // A reader whose newest line it was pages on from it; the line itself is gone for every other use.
        var (_, later) = await Send("POST", "/api/clan/chat/", """{"message":"بعدی","metadata":{"client_message_id":"c-2"}}""", author.Token);
        // The deleted line still marks a place in the history: the ascending page from it holds
        // the one line written since. Single fails if the deleted line or anything else comes
        // along.
        var (after, since) = await Send("GET", $"/api/clan/chat/?limit=30&direction=asc&cursor={lookup}", token: reader.Token);
        Assert.Equal((200, (string?)later!["lookup_id"]), (after, (string?)since!["results"]!.AsArray().Single()!["lookup_id"]));
        Assert.Equal(404, (await Send("PATCH", $"/api/clan/chat/{lookup}/", """{"message":"دوباره"}""", author.Token)).Status);
        // Text and client id are those of the first post, which got the kept line back while it
        // existed. After the deletion the id stays taken, so a late retry cannot bring the line
        // back.
        Assert.Equal(409, (await Send("POST", "/api/clan/chat/", """{"message":"سلام","metadata":{"client_message_id":"c-1"}}""", author.Token)).Status);
    }

    [Fact]
    public async Task The_history_pages_both_ways_from_a_cursor_and_holds_the_clans_events_under_their_ids()
    {
        await StartClans();
        var author = await Player();
        // The second player is not needed again; their joining puts one event into the history
        // before any text, which the end of the test looks for.
        await Found(author, "یاران کسیک", "open", await Player());
        var lookups = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // The clock moves a full window after each line, so the five posts do not meet the
            // pace and each has its own time.
            var (_, line) = await Send("POST", "/api/clan/chat/", $$$"""{"message":"خط {{{i}}}","metadata":{"client_message_id":"c-{{{i}}}"}}""", author.Token);
            lookups.Add((string)line!["lookup_id"]!);
            Time.Advance(ClanRules.RateWindow);
        }

        var (_, newest) = await Send("GET", "/api/clan/chat/?limit=2&direction=desc", token: author.Token);
        Assert.Equal(lookups[3..].AsEnumerable().Reverse(), newest!["results"]!.AsArray().Select(entry => (string)entry!["lookup_id"]!));
        // Three texts and the joining are still older than this page, so there has to be a next.
        Assert.NotNull(newest["next"]);
        var (_, older) = await Send("GET", $"/api/clan/chat/?limit=2&direction=desc&cursor={lookups[3]}", token: author.Token);
        Assert.Equal([lookups[2], lookups[1]], older!["results"]!.AsArray().Select(entry => (string)entry!["lookup_id"]!));
        var (_, later) = await Send("GET", $"/api/clan/chat/?limit=10&direction=asc&cursor={lookups[2]}", token: author.Token);
        Assert.Equal(lookups[3..], later!["results"]!.AsArray().Select(entry => (string)entry!["lookup_id"]!));

        // The second member's joining is the clan's own line, whose id is its history entry's.
        var (_, oldest) = await Send("GET", $"/api/clan/chat/?limit=10&direction=desc&cursor={lookups[0]}", token: author.Token);
        // Before the first text there is exactly one entry, so founding the clan leaves no line of
        // its own here.
        var notice = oldest!["results"]!.AsArray().Single()!;
        var (_, entries) = await Send("GET", "/v1/api/clan/notifications/?page=1", token: author.Token);
        // The clan has had one event, so the first entry of the notifications page is the same
        // joining, and both routes must give it the same id.
        Assert.Equal(("notif", (long)entries!["results"]![0]!["id"]!), ((string?)notice["message_type"], (long)notice["metadata"]!["id"]!));
    }

    [Fact]
    public async Task Outsiders_long_or_malformed_lines_another_clans_lines_and_unowned_stickers_are_refused_and_nothing_is_kept()
    {
        await StartClans();
        var author = await Player();
        await Found(author);
        var (_, line) = await Send("POST", "/api/clan/chat/", """{"message":"سلام","metadata":{"client_message_id":"c-1"}}""", author.Token);
        var lookup = (string)line!["lookup_id"]!;
        var stranger = await Player();
        await Found(stranger, "غریبه‌ها");
        var outsider = await Player();
        // Read after the one good line, so that line is part of the state that must stay as it is.
        var before = Everything();

        // Two kinds of outsider are tried: one with no clan and one who leads another. The million
        // letters take two bytes each in UTF-8, about 2 MB, and fail on the size of the body with
        // 413, while one letter past LongestLine fails as a line with 400. The unclosed object
        // ends in a space because its last quote would otherwise run into the quotes that close
        // the literal.
        foreach (var (who, method, path, body, status) in new (Member, string, string, string?, int)[]
        {
            (outsider, "POST", "/api/clan/chat/", """{"message":"سلام","metadata":{"client_message_id":"c-2"}}""", 404),
            (outsider, "GET", "/api/clan/chat/", null, 404),
            (author, "POST", "/api/clan/chat/", $$$"""{"message":"{{{new string('ا', 1_000_000)}}}","metadata":{"client_message_id":"c-3"}}""", 413),
            (author, "POST", "/api/clan/chat/", $$$"""{"message":"{{{new string('ا', ClanRules.LongestLine + 1)}}}","metadata":{"client_message_id":"c-3"}}""", 400),
            (author, "POST", "/api/clan/chat/", """{"message":"   ","metadata":{"client_message_id":"c-3"}}""", 400),
            (author, "POST", "/api/clan/chat/", """{"message":"سلام","metadata":{}}""", 400),
            (author, "POST", "/api/clan/chat/", """{"message":["سلام"],"metadata":{"client_message_id":"c-3"}}""", 400),
            (author, "POST", "/api/clan/chat/", """{"message":"سلام" """, 400),
            (author, "POST", "/api/clan/chat/send-sticker/", """{"sticker_id":999,"metadata":{"client_message_id":"c-4","sticker_slug":"nope"}}""", 403),
            (stranger, "PATCH", $"/api/clan/chat/{lookup}/", """{"message":"ربوده"}""", 404),
            (stranger, "DELETE", $"/api/clan/chat/{lookup}/", null, 404),
            (stranger, "POST", $"/api/clan/chat/{lookup}/report-chat/", null, 404),
            (stranger, "GET", $"/api/clan/chat/?cursor={lookup}", null, 404),
            (author, "PATCH", $"/api/clan/chat/{lookup}/", $$"""{"message":"{{new string('ا', ClanRules.LongestLine + 1)}}"}""", 400),
            (outsider, "GET", "/api/clan/socket-token/", null, 404),
        })
        {
            var (got, _) = await Send(method, path, body, who.Token);
            Assert.Equal((method, path, status), (method, path, got));
        }

        // The refused edits and deletions aimed at the author's line, so this also shows that its
        // text is unchanged.
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task The_socket_admits_only_with_a_fresh_token_of_the_player_and_their_clan_says_what_was_wrong_and_joins_their_own_room()
    {
        await StartClans();
        var member = await Player();
        var clan = await Found(member);
        var other = await Player();
        var otherClan = await Found(other, "غریبه‌ها");
        // Used for the refused rows, for the good connection and, once the clock has moved, as the
        // stale token.
        var token = await SocketToken(member);

        // The rows cover no clan token, an invented one, a real one whose last two characters are
        // replaced, and real ones paired with another player's access token, in both directions.
        // With "nonsense" the clan token is good, so the reason given is about the account.
        foreach (var (access, additional, reason) in new[]
        {
            (member.Token, null, ClanChat.SocketRefusals.NoClanToken),
            (member.Token, "forged", ClanChat.SocketRefusals.WrongClanToken),
            (member.Token, token[..^2] + "xx", ClanChat.SocketRefusals.WrongClanToken),
            (other.Token, token, ClanChat.SocketRefusals.OtherPlayersClanToken),
            ("nonsense", token, "The token opens no account."),
            (member.Token, await SocketToken(other), ClanChat.SocketRefusals.OtherPlayersClanToken),
        })
        {
            // A failed connection is checked first through a real client, then Refusal reads what
            // the server said, since the exception alone does not pin the reason.
            using var refused = Client(access, additional);
            await Assert.ThrowsAnyAsync<Exception>(() => refused.ConnectAsync());
            Assert.Equal(("NOT AUTHORIZED", 401, reason), await Refusal(access, additional));
        }

        using var client = Client(member.Token, token);
        await client.ConnectAsync();
        // Asks by name for the other clan's room; the server is expected to put the member into
        // their own instead.
        await client.EmitAsync("join_room", [new { clan_id = Backend.Clans.PublicIdOf(otherClan) }]);
        var space = Backend.Sockets.Find(ClanChat.Namespace)!;
        // This wait has to come before the next check: until the join has been handled, an empty
        // room of the other clan would prove nothing.
        await Eventually(() => space.InRoom(ClanChat.RoomOf(clan)).Count == 1);
        Assert.Empty(space.InRoom(ClanChat.RoomOf(otherClan)));

        // A token outlives its few minutes in nobody's hands, and one of a clan the player has left opens nothing.
        Time.Advance(ClanRules.SocketTokenLife + TimeSpan.FromSeconds(1));
        // The clock now stands one second past the token's life. The token is otherwise the one
        // that opened the connection above, so its age is what has changed.
        using var late = Client(member.Token, token);
        await Assert.ThrowsAnyAsync<Exception>(() => late.ConnectAsync());
        Assert.Equal(("NOT AUTHORIZED", 401, ClanChat.SocketRefusals.StaleClanToken), await Refusal(member.Token, token));
        // Issued after the clock moved, so it is not stale when tried. Disbanding the clan is then
        // the one thing that can turn it away.
        var fresh = await SocketToken(other);
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{otherClan}/disband/", token: other.Token)).Status);
        Assert.Equal(("NOT AUTHORIZED", 401, ClanChat.SocketRefusals.OtherClansToken), await Refusal(other.Token, fresh));
    }

    [Fact]
    public async Task A_leader_hears_a_new_request_and_the_requester_its_acceptance_on_the_social_socket()
    {
        await StartClans();
        var leader = await Player();
        var asker = await Player();
        // With request_only a player has to ask and the leader has to accept, which gives the two
        // events this test follows.
        var clan = await Found(leader, "یاران کسیک", "request_only");
        using var leaderSocial = await Social(leader);
        using var askerSocial = await Social(asker);
        // Both sides listen for both events, so an event sent to the wrong player would be found
        // in a list that must be empty at the end.
        var leaderHeard = Listen(leaderSocial, ClanChat.JoinRequestEvent, ClanChat.RequestAcceptedEvent);
        var askerHeard = Listen(askerSocial, ClanChat.JoinRequestEvent, ClanChat.RequestAcceptedEvent);

        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: asker.Token)).Status);
        var asked = JsonDocument.Parse(await Next(leaderHeard, ClanChat.JoinRequestEvent)).RootElement;
        // The sender of the request is the asker, and the clan goes by its public id, not by the
        // number used in the route.
        Assert.Equal((Backend.Clans.PublicIdOf(clan), asker.Id),
            (asked.GetProperty("clan_id").GetString(), asked.GetProperty("sender").GetProperty("id").GetInt32()));

        // Asking again changes nothing, and tells nobody again.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/{clan}/join_request/", token: asker.Token)).Status);
        var (_, requests) = await Send("GET", "/v1/api/clan/requests/?page=1", token: leader.Token);
        // The accept route takes the request's own id, which the leader reads from the page of
        // open requests.
        var request = (int)requests!["results"]![0]!["id"]!;
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/requests/{request}/accept/", token: leader.Token)).Status);
        var accepted = JsonDocument.Parse(await Next(askerHeard, ClanChat.RequestAcceptedEvent)).RootElement;
        // The sender has changed sides: the acceptance comes from the leader.
        Assert.Equal((Backend.Clans.PublicIdOf(clan), leader.Id),
            (accepted.GetProperty("clan_id").GetString(), accepted.GetProperty("sender").GetProperty("id").GetInt32()));
        // Next has already taken the first request's event out of the list, so anything left here
        // would come from the second asking.
        Assert.Empty(leaderHeard[ClanChat.JoinRequestEvent]);
        Assert.Empty(askerHeard[ClanChat.JoinRequestEvent]);
        Assert.Empty(leaderHeard[ClanChat.RequestAcceptedEvent]);
    }

    [Fact]
    public async Task Lines_and_events_reach_the_room_live_and_a_kicked_member_hears_it_once_and_is_dropped_at_once()
    {
        await StartClans();
        var leader = await Player();
        var kicked = await Player();
        await Found(leader, "یاران کسیک", "open", kicked);
        using var leaderSocket = Client(leader.Token, await SocketToken(leader));
        using var kickedSocket = Client(kicked.Token, await SocketToken(kicked));
        var leaderHeard = Listen(leaderSocket, "message_created");
        var kickedHeard = Listen(kickedSocket, "message_created", "user_kicked");
        // Completed from the disconnect handler. TrySetResult is used because a second disconnect
        // would make SetResult throw.
        var dropped = new TaskCompletionSource<string>();
        kickedSocket.OnDisconnected += (_, reason) => dropped.TrySetResult(reason);
        foreach (var socket in new[] { leaderSocket, kickedSocket })
        {
            await socket.ConnectAsync();
            // The clan_id names no clan, and yet the wait below expects each socket to be in one
            // room, so the room does not come from the argument.
            await socket.EmitAsync("join_room", [new { clan_id = "anything" }]);
        }

        var space = Backend.Sockets.Find(ClanChat.Namespace)!;
        // Both members must be in the room before the line is posted, or the event could go out
        // while one of them is not yet there to hear it.
        await Eventually(() => space.Connections(kicked.Id).Any(socket => socket.Rooms.Count == 1)
            && space.Connections(leader.Id).Any(socket => socket.Rooms.Count == 1));

        await Send("POST", "/api/clan/chat/", """{"message":"سلام","metadata":{"client_message_id":"c-1"}}""", leader.Token);
        var created = JsonDocument.Parse(await Next(kickedHeard, "message_created")).RootElement;
        Assert.Equal(("message_created", "سلام"), (created.GetProperty("event_name").GetString(), created.GetProperty("message").GetProperty("message").GetString()));
        // The writer hears their own line too, since the event goes to the whole room.
        await Next(leaderHeard, "message_created");

        // The route takes the id of the membership, not of the player, so the leader looks it up
        // first.
        Assert.Equal(200, (await Send("POST", $"/v1/api/clan/member/{await MembershipOf(leader, kicked)}/kick/", token: leader.Token)).Status);
        var kick = JsonDocument.Parse(await Next(kickedHeard, "user_kicked")).RootElement.GetProperty("metadata");
        Assert.Equal(kicked.Id, kick.GetProperty("target").GetProperty("id").GetInt32());
        // The kick is the newest stored event, so the live event and the history entry carry the
        // same id, and a client can match one to the other.
        Assert.Equal(kick.GetProperty("id").GetInt64(), Backend.Store.Scalar<long>($"SELECT max(id) FROM clan_notifications"));
        // Waits for the client to notice the drop, and throws if that takes longer than Patience.
        // The server's list is checked after it.
        await dropped.Task.WaitAsync(Patience);
        Assert.Empty(space.Connections(kicked.Id));
        // Next took the one event, so an entry here would mean that the kick was told twice.
        Assert.Empty(kickedHeard["user_kicked"]);
        Assert.Equal(404, (await Send("GET", "/api/clan/socket-token/", token: kicked.Token)).Status);
    }

    [Fact]
    public async Task Lines_posted_at_once_reach_every_member_in_the_order_that_the_chat_keeps()
    {
        await StartClans();
        var (one, other, reader) = (await Player(), await Player(), await Player());
        await Found(one, "یاران کسیک", "open", other, reader);
        // Every member listens before the first post, the two writers included, so each ear should
        // receive all the lines.
        using var ears = new CompositeEars([await Listening(one), await Listening(other), await Listening(reader)]);

        // Two writers, each up to their pace, all at once.
        await Task.WhenAll(new[] { one, other }.SelectMany(writer => Enumerable.Range(0, ClanRules.LinesPerWindow).Select(number =>
            Task.Run(() => Send("POST", "/api/clan/chat/", $$$"""{"message":"خط {{{number}}}","metadata":{"client_message_id":"c-{{{writer.Id}}}-{{{number}}}"}}""", writer.Token)))));

        var kept = Backend.Store.Query($"SELECT id FROM clan_chat WHERE message_type = 'text' ORDER BY id", row => row.GetInt64(0));
        // The answers to the posts are not looked at; this count stands in for them. Each writer
        // sends exactly as many lines as the pace allows, and the ids hold writer and number, so
        // none is refused or taken for a repeat.
        Assert.Equal(2 * ClanRules.LinesPerWindow, kept.Count);
        foreach (var ear in ears.All)
        {
            var heard = new List<long>();
            // Other events are skipped and do not count, so the loop ends when as many lines have
            // been heard as were kept.
            while (heard.Count < kept.Count)
            {
                var (name, payload) = await ear.Next();
                if (name == "message_created")
                    heard.Add(payload.GetProperty("message").GetProperty("id").GetInt64());
            }

            // Compares the sequence and not just the set: two lines heard in swapped order fail
            // here even if none is missing.
            Assert.Equal(kept, heard);
        }
    }

    /// <summary>
    /// Owns the ears it is given, so that one using closes all the sockets when the test ends, even
    /// when it fails halfway.
    /// </summary>
    private sealed class CompositeEars(IReadOnlyList<Ear> all) : IDisposable
    {
        public IReadOnlyList<Ear> All { get; } = all;

        public void Dispose()
        {
            foreach (var ear in All)
                ear.Dispose();
        }
    }
}
