/*
 * Connects Socket.IO clients to a running backend and follows chat lines from the writer's socket
 * to the echo, the reader, the store and the HTTP routes. Each test makes its players with Peer
 * and ties them by writing rows straight into the store through Befriend or Group. Events are
 * queued by name as a client hears them, and Take removes them in order, so an unread event is met
 * by the next Take. An empty queue says something only after a later event was awaited, which is
 * what Handled is for. The server's clock is moved by hand, while waits for the network run in
 * real time.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Sockets;
using SocketIOClient;

namespace Kessik.Backend.Tests.Meta;

/// <summary>Private and group chat over the social socket and the chat routes, with stock clients.</summary>
public sealed class ChatTests : BackendTest, IAsyncLifetime
{
    /// <summary>
    /// A limit in real time for one awaited answer; it is used up only when something fails to
    /// arrive.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Filled by Peer and disposed in DisposeAsync, so a test need not close its own connections.
    /// </summary>
    private readonly List<SocketIO> clients = [];

    [Fact]
    public async Task Lines_between_friends_are_echoed_in_send_order_delivered_live_counted_and_paged_back()
    {
        var backend = await Start();
        var (a, b) = (await Peer(backend), await Peer(backend));
        Befriend(backend, a.Id, b.Id);

        // All five lines carry the gUid "1" but differ in text, so each is a line of its own and
        // not a repeat. The calls do not wait for answers, which puts the server's ordering to the
        // test.
        for (var line = 1; line <= 5; line++)
            await a.Socket.EmitAsync("chat", [new { recipient = $"{b.Id}", message = $"خط {line}", gUid = "1" }]);

        string[] sent = ["خط 1", "خط 2", "خط 3", "خط 4", "خط 5"];
        var echoes = await Take(a, "chat", 5);
        Assert.Equal(sent, echoes.Select(echo => (string)echo["message"]!));
        Assert.All(echoes, echo => Assert.Equal($"{b.Id}", (string)echo["recipient"]!));
        var ids = echoes.Select(echo => long.Parse((string)echo["id"]!)).ToList();
        // Ids rise in the order of sending, which the paging below relies on when it uses an id as
        // its offset.
        Assert.Equal(ids.Order(), ids);
        var delivered = await Take(b, "get_chat", 5);
        Assert.Equal(sent, delivered.Select(line => (string)line["message"]!));
        Assert.Equal(a.Id, (int)delivered[0]["sender"]!["id"]!);

        var summary = (await Send("GET", "/api/social/chat/summary/", token: b.Token)).Body!.AsArray();
        // Unread lines are grouped by sender: five lines from one friend make one row with the
        // count 5.
        Assert.Equal((5, a.Id), ((int)summary.Single()!["count"]!, (int)summary[0]!["sender"]!["id"]!));
        var contacts = (await Send("GET", "/api/social/chat/conversations/", token: a.Token)).Body!.AsArray();
        Assert.Equal(b.Id, (int)contacts.Single()!["id"]!);

        // The newest page, then the page back from its oldest line, which it holds again.
        var newest = (await Send("GET", $"/api/social/chat/list?contact={a.Id}&limit=3&direction=previous", token: b.Token)).Body!;
        Assert.Equal(["خط 5", "خط 4", "خط 3"], Texts(newest["result"]));
        // The total covers the whole conversation, 5 lines, and not the 3 on this page.
        Assert.Equal(5, (int)newest["total_docs"]!);
        // Rows run from newest to oldest, so index 2 is the oldest line of the page of three.
        var anchor = (string)newest["result"]![2]!["id"]!;
        Assert.Contains($"offset={anchor}", (string)newest["next"]!);
        var older = (await Send("GET", $"/api/social/chat/list?contact={a.Id}&offset={anchor}&limit=3&direction=previous", token: b.Token)).Body!;
        Assert.Equal(["خط 3", "خط 2", "خط 1"], Texts(older["result"]));
        // The key must be present and hold null on the last page. Indexing alone gives null for a
        // missing key too, hence the separate check.
        Assert.True(older.AsObject().ContainsKey("next"));
        Assert.Null(older["next"]);

        // Marks two of the five lines as read, which leaves the 3 unread that the summary shows
        // below.
        var read = await Send("POST", "/api/social/chat/read/", $$"""{"messages": ["{{ids[0]}}", "{{ids[1]}}"]}""", b.Token);
        Assert.Equal([$"{ids[0]}", $"{ids[1]}"], read.Body!["chats"]!.AsArray().Select(id => (string)id!));
        // The writer cannot mark their own line as read for the reader: the call succeeds but
        // returns no ids.
        var notOwn = await Send("POST", "/api/social/chat/read/", $$"""{"messages": ["{{ids[2]}}"]}""", a.Token);
        Assert.Empty(notOwn.Body!["chats"]!.AsArray());
        Assert.Equal(3, (int)(await Send("GET", "/api/social/chat/summary/", token: b.Token)).Body![0]!["count"]!);

        // Only the reader of a line can report it; to its writer it answers as if it were not
        // there.
        Assert.Equal(404, (await Send("POST", $"/api/social/chat/{ids[0]}/report/", token: a.Token)).Status);
        var report = (await Send("POST", $"/api/social/chat/{ids[0]}/report/", token: b.Token)).Body!;
        Assert.Equal(("خط 1", a.Id), ((string)report["Chat"]!["message"]!, (int)report["Chat"]!["reported"]!["id"]!));

        // Someone else reaches nothing of the conversation: naming its people or its lines reads, marks and reports nothing.
        var stranger = await Peer(backend);
        Assert.Empty((await Send("GET", $"/api/social/chat/list?contact={a.Id}&offset={ids[^1]}", token: stranger.Token)).Body!["result"]!.AsArray());
        Assert.Empty((await Send("POST", "/api/social/chat/read/", $$"""{"messages": ["{{ids[2]}}"]}""", stranger.Token)).Body!["chats"]!.AsArray());
        Assert.Equal(404, (await Send("POST", $"/api/social/chat/{ids[2]}/report/", token: stranger.Token)).Status);
        // The status is not looked at; the reader's unchanged count and contact list below show
        // that nothing was deleted.
        await Send("DELETE", $"/api/social/chat/delete_conversation/?contact={a.Id}", token: stranger.Token);
        Assert.Equal(3, (int)(await Send("GET", "/api/social/chat/summary/", token: b.Token)).Body![0]!["count"]!);
        Assert.Single((await Send("GET", "/api/social/chat/conversations/", token: b.Token)).Body!.AsArray());

        // Deleting clears the conversation only for the player who asks; the other one still has
        // it in their list.
        Assert.Equal(200, (await Send("DELETE", $"/api/social/chat/delete_conversation/?contact={a.Id}", token: b.Token)).Status);
        Assert.Empty((await Send("GET", "/api/social/chat/conversations/", token: b.Token)).Body!.AsArray());
        Assert.Single((await Send("GET", "/api/social/chat/conversations/", token: a.Token)).Body!.AsArray());
    }

    [Fact]
    public async Task Hostile_lines_are_refused_unstored_and_untold()
    {
        var backend = await Start();
        var (a, b, stranger) = (await Peer(backend), await Peer(backend), await Peer(backend));
        Befriend(backend, a.Id, b.Id);
        // In turn: a stranger, the writer themselves, one letter over the limit, only blanks, a
        // control character, two targets at once, an object as target, no target, and a payload
        // that is not an object. A plain number as recipient is accepted further down, so that
        // form is not what gets these refused.
        object[] probes =
        [
            new { recipient = stranger.Id, message = "به غریبه" },
            new { recipient = a.Id, message = "به خودم" },
            new { recipient = b.Id, message = new string('ب', ChatRules.LongestLine + 1) },
            new { recipient = b.Id, message = "   " },
            new { recipient = b.Id, message = "زنگ\u0007" },
            new { recipient = b.Id, room = 1, message = "هر دو" },
            new { recipient = new { id = b.Id }, message = "شیء" },
            new { message = "بی‌نشانی" },
            "فقط متن",
        ];
        foreach (var probe in probes)
            await a.Socket.EmitAsync("chat", [probe]);
        // Nothing is answered to a refused line here, so the count is taken only once the server
        // has got past all the probes.
        await Handled(a);
        Assert.Equal(0, Lines(backend));

        // A line that names another writer is the socket player's all the same.
        await a.Socket.EmitAsync("chat", [new { recipient = b.Id, message = "درست", sender = new { id = stranger.Id } }]);
        var line = (await Take(b, "get_chat", 1)).Single();
        Assert.Equal(("درست", a.Id), ((string)line["message"]!, (int)line["sender"]!["id"]!));
        Assert.Equal(1, Lines(backend));
        // Checked after the friend has received the line, when the server has already decided whom
        // to tell.
        Assert.Empty(stranger.Heard["get_chat"]);

        // Writing too fast.
        for (var more = 0; more < ChatRules.LinesPerWindow + 2; more++)
            await a.Socket.EmitAsync("chat", [new { recipient = b.Id, message = $"تند {more}" }]);
        // One line of this window is already used by the accepted one above, so of the lines just
        // sent all but three get through. The refused probes took nothing from the allowance.
        await Take(b, "get_chat", ChatRules.LinesPerWindow - 1);
        await Handled(a);
        Time.Advance(ChatRules.RateWindow);
        await a.Socket.EmitAsync("chat", [new { recipient = b.Id, message = "بعد از مکث" }]);
        Assert.Equal("بعد از مکث", (string)(await Take(b, "get_chat", 1)).Single()["message"]!);
        // The first line and the rest of its window make LinesPerWindow, and the line after the
        // pause adds one.
        Assert.Equal(ChatRules.LinesPerWindow + 1, Lines(backend));

        // A line of over a megabyte ends the connection, and is not kept.
        try
        {
            // 1 << 20 is 1,048,576 letters, each taking at least two bytes, so the message is well
            // past a megabyte.
            await a.Socket.EmitAsync("chat", [new { recipient = b.Id, message = new string('م', 1 << 20) }]);
        }
        catch (System.Net.WebSockets.WebSocketException)
        {
            // The server may close the connection while the line is still being written.
        }

        var social = backend.Sockets.Find(SocketHub.Social)!;
        // Measured with a stopwatch and the system clock below, because the test's own clock moves
        // only when told to and would never reach the limit.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The player's room empties when the server has dropped the connection, which the client's
        // failed or finished write alone does not show.
        while (social.InRoom(SocketHub.PlayerRoom(a.Id)).Count > 0)
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The connection stayed open.");
            await Task.Delay(TimeSpan.FromMilliseconds(10), TimeProvider.System);
        }

        // A full round trip on the reader's connection: a line told to them before it would be in
        // the queue by now.
        await Handled(b);
        Assert.Empty(b.Heard["get_chat"]);
        Assert.Equal(ChatRules.LinesPerWindow + 1, Lines(backend));
    }

    [Fact]
    public async Task An_acknowledged_line_says_whether_it_was_stored_and_one_sent_again_after_a_lost_answer_is_stored_once()
    {
        var backend = await Start();
        var (a, b) = (await Peer(backend), await Peer(backend));
        Befriend(backend, a.Id, b.Id);

        // A burst past the pace: the lines within it are stored, the rest refused with the wait until the next may come.
        var answers = new List<JsonNode>();
        // Said waits for each answer before the next line goes out, so the index in answers is the
        // number of the line.
        for (var line = 0; line < ChatRules.LinesPerWindow + 2; line++)
        {
            answers.Add(await Said(a, new { recipient = $"{b.Id}", message = $"پشت سر هم {line}", gUid = $"{a.Id}20270102{line}" }));
            // Moves less than a window in all between neighbouring lines, so the wait given to a
            // refused line depends on when the earlier ones were written.
            Time.Advance(TimeSpan.FromMilliseconds(100));
        }

        var stored = answers.Take(ChatRules.LinesPerWindow).ToList();
        Assert.All(stored, answer => Assert.Equal("stored", (string)answer["status"]!));
        Assert.Equal($"{a.Id}202701020", (string)stored[0]["uuid"]!);
        var echoes = await Take(a, "chat", ChatRules.LinesPerWindow);
        // Echo and acknowledgement carry the same id and uuid in the same order, so a client can
        // match one with the other.
        Assert.Equal(stored.Select(answer => (string)answer["id"]!), echoes.Select(echo => (string)echo["id"]!));
        Assert.Equal(stored.Select(answer => (string)answer["uuid"]!), echoes.Select(echo => (string)echo["uuid"]!));
        foreach (var refused in answers.Skip(ChatRules.LinesPerWindow))
        {
            Assert.Equal(("refused", "too_fast"), ((string)refused["status"]!, (string)refused["reason"]!));
            // The wait is at least 1 ms and no longer than one window, so a client that obeys it
            // neither retries at once nor waits for ever.
            Assert.InRange((long)refused["retry_after_ms"]!, 1, (long)ChatRules.RateWindow.TotalMilliseconds);
        }

        Assert.Equal(ChatRules.LinesPerWindow, Lines(backend));

        // The first refused line, sent again once the wait has passed, is stored.
        Time.Advance(TimeSpan.FromMilliseconds((long)answers[ChatRules.LinesPerWindow]["retry_after_ms"]!));
        // Sent with the same text and gUid as when it was refused: a refusal must not record the
        // id as used.
        var again = await Said(a, new { recipient = $"{b.Id}", message = $"پشت سر هم {ChatRules.LinesPerWindow}", gUid = $"{a.Id}20270102{ChatRules.LinesPerWindow}" });
        Assert.Equal("stored", (string)again["status"]!);

        // A stored line sent again, as after an answer that was lost, is that line: not stored, told or paced again.
        await Take(b, "get_chat", ChatRules.LinesPerWindow + 1);
        // No time has passed since the last accepted line, yet the answer is "stored" with the
        // first id, so the repeat is recognised before the pace is applied.
        var resent = await Said(a, new { recipient = $"{b.Id}", message = "پشت سر هم 0", gUid = $"{a.Id}202701020" });
        Assert.Equal(("stored", (string)stored[0]["id"]!), ((string)resent["status"]!, (string)resent["id"]!));
        Assert.Equal(ChatRules.LinesPerWindow + 1, Lines(backend));

        // The same id with another text, or to another reader, is another line; an id that cannot be kept is replaced.
        Time.Advance(ChatRules.RateWindow);
        // A repeat is recognised by writer, target, text and gUid together, so the same gUid with
        // new text gets a new id.
        var other = await Said(a, new { recipient = $"{b.Id}", message = "متن دیگر", gUid = $"{a.Id}202701020" });
        Assert.NotEqual((string)stored[0]["id"]!, (string)other["id"]!);
        var odd = await Said(a, new { recipient = $"{b.Id}", message = "شناسهٔ بد", gUid = "'; DROP TABLE private_lines; --" });
        // The unusable gUid does not cost the line: it is stored under a replacement of 32
        // characters.
        Assert.Equal(32, ((string)odd["uuid"]!).Length);
        // The LinesPerWindow + 1 from before, plus the line with another text and the one with the
        // replaced id.
        Assert.Equal(ChatRules.LinesPerWindow + 3, Lines(backend));
        Assert.DoesNotContain(b.Heard["get_chat"], line => line.Contains("پشت سر هم 0", StringComparison.Ordinal));

        // Lines that may not be written are refused as such.
        var stranger = await Peer(backend);
        // The reason tells a client whether the reader or the line itself is the trouble: no
        // friendship gives not_allowed, a blank text gives invalid.
        Assert.Equal("not_allowed", (string)(await Said(a, new { recipient = $"{stranger.Id}", message = "سلام" }))["reason"]!);
        Assert.Equal("invalid", (string)(await Said(a, new { recipient = $"{b.Id}", message = " " }))["reason"]!);
    }

    [Fact]
    public async Task Refused_lines_and_unknown_events_cost_the_log_a_summary_now_and_then_and_never_what_a_peer_wrote_whole()
    {
        var backend = await Start();
        var (a, b) = (await Peer(backend), await Peer(backend));
        Befriend(backend, a.Id, b.Id);
        // The log event is static and may carry entries from elsewhere in the process, so a unique
        // marker picks out those of this test.
        var marker = Guid.NewGuid().ToString("N");
        // Entries can be written on the server's threads while the test is running, hence a queue
        // that takes concurrent writes.
        var written = new ConcurrentQueue<string>();
        void Hear(Kessik.Engine.LogEntry entry) => written.Enqueue(entry.Message);
        Kessik.Engine.Log.Written += Hear;
        try
        {
            // Hundreds of lines past the pace, and as many events of a name near a megabyte long.
            for (var line = 0; line < 300; line++)
                await a.Socket.EmitAsync("chat", [new { recipient = b.Id, message = $"{marker} {line}" }]);
            // Each name is the 32 characters of the marker and 900,000 more, so logging it whole
            // even once would break the length limit below.
            for (var unknown = 0; unknown < 50; unknown++)
                await a.Socket.EmitAsync(marker + new string('x', 900_000));
            // All refusals must be counted before the clock moves; otherwise some would fall into
            // the next period and miss this summary.
            await Handled(a);
            Time.Advance(RefusalTally.UsualPeriod);
            await Handled(a);
        }
        finally
        {
            // The handler hangs on a static event, so it has to come off even when the test fails,
            // or it would go on collecting.
            Kessik.Engine.Log.Written -= Hear;
        }

        var ours = written.Where(line => line.Contains(marker, StringComparison.Ordinal) || line.Contains("chat lines", StringComparison.Ordinal)).ToList();
        // The first refusal at once, and the rest of the minute in one summary as it ends.
        Assert.Equal(2, ours.Count);
        Assert.All(written, line => Assert.True(line.Length < 2_000, $"A line of {line.Length} letters was logged."));
        // The text of the last refused line must not appear, since only a total stands for the
        // later refusals.
        Assert.DoesNotContain(written, line => line.Contains($"{marker} 299", StringComparison.Ordinal));
        // The clock stood still during the burst, so LinesPerWindow lines passed and the rest were
        // refused; the 50 unknown events count as well. With a limit of 10 that would be 290 + 50
        // = 340.
        Assert.Equal(300 - ChatRules.LinesPerWindow + 50, backend.Sockets.Refusals.Total);
    }

    [Fact]
    public async Task Lines_of_two_members_written_at_once_reach_the_group_in_the_order_that_its_chat_keeps()
    {
        var backend = await Start();
        var (a, b, reader) = (await Peer(backend), await Peer(backend), await Peer(backend));
        var group = Group(backend, "چای‌خانه", a.Id, b.Id, reader.Id);
        foreach (var peer in new[] { a, b, reader })
        {
            // The answers to join_rooms are awaited before anyone writes, since a reader not yet
            // in the room would miss the first lines.
            await peer.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group } }]);
            await Take(peer, "join_rooms", 1);
        }

        // Two tasks write at the same time, each no more than one window allows, so none of the
        // lines is refused for its pace.
        await Task.WhenAll(new[] { a, b }.Select(writer => Task.Run(async () =>
        {
            for (var number = 0; number < ChatRules.LinesPerWindow; number++)
                await writer.Socket.EmitAsync("chat", [new { room = $"{group}", message = $"خط {number}" }]);
        })));

        var heard = await Take(reader, "get_chat__group", 2 * ChatRules.LinesPerWindow);
        var kept = backend.Store.Query($"SELECT id FROM group_lines WHERE group_id = {group} ORDER BY id", row => $"{row.GetInt64(0)}");
        // How the two writers interleave is left open; only the order heard must equal the order
        // of the stored ids. Telling lines outside the order of storing would break this.
        Assert.Equal(kept, heard.Select(line => (string)line["id"]!));
    }

    [Fact]
    public async Task A_group_line_names_its_writers_id_in_its_echo_and_answer_and_one_sent_again_after_a_lost_answer_is_stored_once()
    {
        var backend = await Start();
        var (a, reader) = (await Peer(backend), await Peer(backend));
        var group = Group(backend, "چای‌خانه", a.Id, reader.Id);
        foreach (var peer in new[] { a, reader })
        {
            await peer.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group } }]);
            await Take(peer, "join_rooms", 1);
        }

        var first = await Said(a, new { room = $"{group}", message = "سلام همه", gUid = $"{a.Id}202701021" });
        Assert.Equal(("stored", $"{a.Id}202701021"), ((string)first["status"]!, (string)first["uuid"]!));
        var echo = (await Take(a, "chat__group", 1)).Single();
        Assert.Equal(((string)first["id"]!, $"{a.Id}202701021"), ((string)echo["id"]!, (string)echo["uuid"]!));
        // Empties the reader's queue, so that whatever arrives later belongs to the steps below.
        await Take(reader, "get_chat__group", 1);

        // Sent again under its id: the line stored, told to nobody and not paced; another text under that id is a line.
        for (var again = 0; again < ChatRules.LinesPerWindow + 1; again++)
        {
            // Together with the first line these sends exceed one window, so a repeat that was
            // counted against the pace would come back as refused.
            var resent = await Said(a, new { room = $"{group}", message = "سلام همه", gUid = $"{a.Id}202701021" });
            Assert.Equal(("stored", (string)first["id"]!), ((string)resent["status"]!, (string)resent["id"]!));
        }

        var other = await Said(a, new { room = $"{group}", message = "کسی هست؟", gUid = $"{a.Id}202701021" });
        Assert.NotEqual((string)first["id"]!, (string)other["id"]!);
        var odd = await Said(a, new { room = $"{group}", message = "بی‌شناسه", gUid = "'; DROP TABLE group_lines; --" });
        Assert.Equal("stored", (string)odd["status"]!);
        // Here an unusable gUid is dropped and the uuid is null, while a private line gets a
        // replacement.
        Assert.Null(odd["uuid"]);
        // If the repeats had been told, they would have come before these two lines and left
        // something in the queue for the check at the end.
        await Take(reader, "get_chat__group", 2);
        // The first line, the one with another text and the one without an id; the repeats added
        // no row.
        Assert.Equal(3L, backend.Store.Scalar<long>($"SELECT count(*) FROM group_lines WHERE group_id = {group}"));
        Assert.Empty(reader.Heard["get_chat__group"]);
    }

    [Fact]
    public async Task Group_rooms_hold_only_members_who_hear_each_others_lines_and_the_servers_until_they_leave()
    {
        var backend = await Start();
        var (a, b, outsider) = (await Peer(backend), await Peer(backend), await Peer(backend));
        var group = Group(backend, "چای‌خانه", a.Id, b.Id);
        var foreign = Group(backend, "دیگران", outsider.Id);

        // Asks for one group of their own and one of others: the answer counts only the room
        // really joined, and the foreign one does not spoil the request.
        await a.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group, foreign } }]);
        await b.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group } }]);
        await outsider.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group } }]);
        Assert.Equal("joined 1 rooms", (string)(await Take(a, "join_rooms", 1))[0]["message"]!);
        await Take(b, "join_rooms", 1);
        Assert.Equal("joined 0 rooms", (string)(await Take(outsider, "join_rooms", 1))[0]["message"]!);

        await outsider.Socket.EmitAsync("chat", [new { room = $"{group}", message = "از بیرون" }]);
        await a.Socket.EmitAsync("chat", [new { room = $"{foreign}", message = "به گروه دیگران" }]);

        // A sticker goes only whole, and only one that its writer owns: the new player's set holds "wave", not "star".
        foreach (var forged in new[] { "$t1ck6r=star#", "$t1ck6r=wave", "$t1ck6r=wave#بیشتر", "$t1ck6r=#", "$t1ck6r=nosuch#" })
            await a.Socket.EmitAsync("chat", [new { room = $"{group}", message = forged }]);
        // Sent on the same socket after the forged stickers, so if one of those had passed, its
        // echo would come first in the Take below.
        foreach (var text in new[] { "سلام", "$t1ck6r=wave#" })
            await a.Socket.EmitAsync("chat", [new { room = $"{group}", message = text }]);

        Assert.Equal(["سلام", "$t1ck6r=wave#"], (await Take(a, "chat__group", 2)).Select(echo => (string)echo["message"]!));
        var heard = await Take(b, "get_chat__group", 2);
        Assert.Equal(("سلام", $"{group}", a.Id), ((string)heard[0]["message"]!, (string)heard[0]["room"]!, (int)heard[0]["sender"]!["id"]!));
        // The key is spelled with a capital N, and JSON lookup is case-sensitive.
        Assert.NotNull(heard[0]["sender"]!["profile_Name"]);
        // The writer hears their own line only as chat__group, never a second time as an incoming
        // one.
        Assert.Empty(a.Heard["get_chat__group"]);

        // A notice from the server is told under its own event name but is also kept as a line of
        // the group, as the count and the paging below show.
        backend.GroupChatRooms.Tell(group, GroupChatEvent.NewMember, GroupChatRooms.Texts.Joined("بابک"), b.Id);
        var joined = (await Take(a, "new_member", 1)).Single();
        Assert.Equal((group, "system", b.Id), ((int)joined["group_id"]!, (string)joined["message"]!["type"]!, (int)joined["user"]!["id"]!));

        var summary = (await Send("GET", "/api/social/group/chat/summary/", token: b.Token)).Body!.AsArray();
        // Two lines from the other member and the notice, which counts even for the player it is
        // about.
        Assert.Equal(3, (int)summary.Single()!["count"]!);
        var newest = (await Send("GET", $"/api/social/group/chat?group_id={group}&limit=2&direction=previous", token: b.Token)).Body!;
        Assert.Equal(["«بابک» به گروه پیوست.", "$t1ck6r=wave#"], Texts(newest["chat_messages"]));
        var anchor = (string)newest["chat_messages"]![1]!["id"]!;
        var older = (await Send("GET", $"/api/social/group/chat?group_id={group}&offset={anchor}&direction=previous", token: b.Token)).Body!;
        // Unlike in private chat, the page starts after the offset line and does not repeat it, so
        // only the oldest of the three is left.
        Assert.Equal(["سلام"], Texts(older["chat_messages"]));
        Assert.Null(older["next"]);
        // Fetching the pages has marked the lines as read; group chat needs no separate call for
        // it here.
        Assert.Equal(0, (int)(await Send("GET", "/api/social/group/chat/summary/", token: b.Token)).Body![0]!["count"]!);
        Assert.Equal(403, (await Send("GET", $"/api/social/group/chat?group_id={group}", token: outsider.Token)).Status);
        // Counts over all groups, so it also shows that the two lines to groups their writers are
        // not in were not kept.
        Assert.Equal(3, backend.Store.Scalar<long>($"SELECT count(*) FROM group_lines"));

        // A member deletes their own line only; an outsider cannot report it.
        var first = (string)older["chat_messages"]![0]!["id"]!;
        Assert.Equal(404, (await Send("DELETE", $"/api/social/group/chat/?message_ids={first}&group_id={group}", token: b.Token)).Status);
        Assert.Equal(404, (await Send("GET", $"/api/social/group/chat/{first}/report/", token: outsider.Token)).Status);
        // The outsider names a group they do belong to, so the line has to be looked up within the
        // named group and not by its id alone.
        Assert.Equal(404, (await Send("DELETE", $"/api/social/group/chat/?message_ids={first}&group_id={foreign}", token: outsider.Token)).Status);
        Assert.Equal(200, (await Send("DELETE", $"/api/social/group/chat/?message_ids={first}&group_id={group}", token: a.Token)).Status);

        // Kicked: out of the room at once.
        backend.Store.Execute($"DELETE FROM group_members WHERE group_id = {group} AND player_id = {b.Id}");
        // The deleted row bars the player from joining again, and this call takes the connection
        // that is already open out of the room.
        backend.GroupChatRooms.Leave(group, b.Id);
        await a.Socket.EmitAsync("chat", [new { room = $"{group}", message = "بعد از رفتن" }]);
        await Take(a, "chat__group", 1);
        // The writer's echo and then this answer are awaited before the queue is checked, so a
        // line told to the kicked player would have arrived.
        await b.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group } }]);
        Assert.Equal("joined 0 rooms", (string)(await Take(b, "join_rooms", 1))[0]["message"]!);
        Assert.Empty(b.Heard["get_chat__group"]);
    }

    /// <summary>
    /// Hides the base method instead of overriding it. The class lists IAsyncLifetime again, so a
    /// call through the interface lands here; without that it would go to the base and leave the
    /// clients open. Clients are closed before the backend they are connected to.
    /// </summary>
    public new async Task DisposeAsync()
    {
        clients.ForEach(client => client.Dispose());
        await base.DisposeAsync();
    }

    /// <summary>Waits until the server has handled all that the peer sent so far: it handles a peer's events in order.</summary>
    private static async Task Handled(Chatter peer)
    {
        // An empty list of rooms joins nothing but is still answered. Earlier join_rooms answers
        // must have been taken already, or Take would return one of those at once and the wait
        // would prove nothing.
        await peer.Socket.EmitAsync("join_rooms", [new { rooms = Array.Empty<int>() }]);
        await Take(peer, "join_rooms", 1);
    }

    /// <summary>Sends a line and waits for the server's acknowledgement of it.</summary>
    private static async Task<JsonNode> Said(Chatter peer, object line)
    {
        // The acknowledgement arrives in a callback, so it is carried over to the waiting method
        // through this source.
        var answer = new TaskCompletionSource<string>();
        await peer.Socket.EmitAsync("chat", [line], ack =>
        {
            answer.TrySetResult(ack.RawText);
            return Task.CompletedTask;
        });
        // The acknowledgement is an array with exactly one element, and Single fails on any other
        // shape. A missing answer ends in a TimeoutException.
        return JsonNode.Parse(await answer.Task.WaitAsync(Patience))!.AsArray().Single()!;
    }

    private static List<string> Texts(JsonNode? rows) => [.. rows!.AsArray().Select(row => (string)row!["message"]!)];

    private static long Lines(LocalBackend backend) => backend.Store.Scalar<long>($"SELECT count(*) FROM private_lines");

    /// <summary>
    /// Writes the friendship as already accepted, which the private chat checks need, without going
    /// through a request.
    /// </summary>
    private static void Befriend(LocalBackend backend, int one, int other) =>
        backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({one}, {other}, 0, 1)");

    /// <summary>
    /// The first id becomes the owner and the others members; the index serves as the joining time,
    /// so it follows the order of the arguments.
    /// </summary>
    private static int Group(LocalBackend backend, string name, params int[] members)
    {
        // Text values stand in the SQL without quotes, so the store has to pass the holes of the
        // interpolated string as parameters.
        var id = (int)backend.Store.Scalar<long>($"INSERT INTO groups (name, avatar, created) VALUES ({name}, '1', 0) RETURNING id");
        for (var i = 0; i < members.Length; i++)
        {
            backend.Store.Execute($"""
                INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {members[i]}, {(i == 0 ? "owner" : "member")}, {i})
                """);
        }

        return id;
    }

    /// <summary>
    /// Removes the next count events of one name and leaves later ones for the next call. The
    /// waiting limit applies to each event, and the exception names the event that did not come.
    /// The name must be one that Peer listens for, or the lookup itself fails.
    /// </summary>
    private static async Task<List<JsonNode>> Take(Chatter peer, string eventName, int count)
    {
        var taken = new List<JsonNode>();
        for (var i = 0; i < count; i++)
        {
            // TryTake blocks its thread while it waits, so it runs on the thread pool.
            taken.Add(await Task.Run(() => peer.Heard[eventName].TryTake(out var payload, Patience)
                ? JsonNode.Parse(payload)!
                : throw new TimeoutException(eventName)));
        }

        return taken;
    }

    /// <summary>
    /// Signs up a new player, connects a client with their token and returns only after the server
    /// has confirmed the subscription, so lines sent right afterwards find the player listening.
    /// Reconnection is off, so a connection that the server closes stays closed, as the test with
    /// the oversized line needs.
    /// </summary>
    private async Task<Chatter> Peer(LocalBackend backend)
    {
        var (id, token, _) = await SignUp();
        var client = new SocketIO(
            new Uri($"{backend.Address}{SocketHub.Social}"),
            new SocketIOOptions
            {
                Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
                AutoUpgrade = false,
                Reconnection = false,
                Query = new NameValueCollection { ["token"] = token },
            });
        clients.Add(client);
        var heard = new ConcurrentDictionary<string, BlockingCollection<string>>();
        // Queues and handlers are set up before connecting, so no early event is lost. An event
        // that a test wants to Take has to be added to this list.
        foreach (var name in new[] { "subscribe", "chat", "get_chat", "chat__group", "get_chat__group", "join_rooms", "new_member" })
        {
            heard[name] = [];
            client.On(name, context =>
            {
                // Keeps the first argument as JSON text, which no longer depends on the client's
                // context when the test reads it later.
                heard[name].Add(JsonSerializer.Serialize(context.GetValue<JsonElement>(0)));
                return Task.CompletedTask;
            });
        }

        await client.ConnectAsync();
        await client.EmitAsync("subscribe", [new { room = "single" }]);
        var chatter = new Chatter(id, token, client, heard);
        await Take(chatter, "subscribe", 1);
        return chatter;
    }

    /// <summary>
    /// A signed-up player with their open connection; the client's handlers go on filling Heard
    /// while a test reads from it.
    /// </summary>
    private sealed record Chatter(
        int Id, string Token, SocketIO Socket, ConcurrentDictionary<string, BlockingCollection<string>> Heard);
}
