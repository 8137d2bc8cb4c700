/*
 * Spoils the listed socket events in many ways, sends them to a running server and checks that no
 * table row changes, no listener is told anything, no failure is logged for the sender and its
 * rooms stay as they were. The Events table drives this: one test holds it equal to what the
 * server handles, the other fills its placeholders with real ids and sends the results. Raw sends,
 * Handled waits for the server to catch up, Rows takes the snapshots and Drained brackets the run
 * to prove silence. The remaining test floods one connection with refused joins and checks the
 * replies, the tally and the log.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Text.Json;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Meta.Matchmaking;
using Kessik.Backend.Sockets;
using Kessik.Backend.Tests.Meta.Clans;
using Kessik.Engine;
using SocketIOClient;

namespace Kessik.Backend.Tests.Sockets;

/// <summary>What must hold for every event that a namespace handles, from a client changed to send it whatever it likes.</summary>
public sealed class HostileEventTests : ClanSocketTest
{
    /// <summary>
    /// Ids exist only once a test has made its players, so the samples hold these marks and Aimed
    /// swaps them in. A sample such as {"rooms": [{group}]} is no JSON until then. The braces
    /// belong to the marks, which keeps {group} from matching inside {foreign-group}, so the order
    /// of replacement does not matter.
    /// </summary>
    private const string Friend = "{friend}", OwnGroup = "{group}", Stranger = "{stranger}", ForeignGroup = "{foreign-group}";
    private const string ForeignClan = "{foreign-clan}";

    /// <summary>
    /// Every event a peer may send, by namespace, with the arguments of a well-formed call (spoilt in every way) and the calls
    /// aimed where the sender may not reach, which must store and tell nothing either. None is an event without arguments.
    /// </summary>
    private static readonly Dictionary<string, (string[] WellFormed, string[] Foreign)> Events = new()
    {
        ["/social subscribe"] = ([""" {"room": "single"} """], [$$""" {"room": "player:{{Stranger}}"} """, """ {"room": "group:1"} """]),
        ["/social chat"] = (
            [$$""" {"recipient": "{{Friend}}", "message": "سلام"} """, $$""" {"room": "{{OwnGroup}}", "message": "سلام"} """],
            [$$""" {"recipient": "{{Stranger}}", "message": "سلام"} """, $$""" {"room": "{{ForeignGroup}}", "message": "سلام"} """]),
        ["/social join_rooms"] = ([$$""" {"rooms": [{{OwnGroup}}]} """], [$$""" {"rooms": [{{ForeignGroup}}]} """]),
        ["/social invitations"] = ([], [$$""" {"player": {{Stranger}}} """]),
        ["/clan join_room"] = ([""" {"clan_id": ""} """], [$$""" {"clan_id": "{{ForeignClan}}"} """]),
        [$"{ServerRunMatchmaking.Namespace} join_match_make_lobby"] = ([""" {"match_uuid": "00000000-0000-0000-0000-000000000001"} """], []),
    };

    /// <summary>
    /// Compares sorted lists both ways: a handler added without an entry fails, and so does an
    /// entry whose handler is gone. The keys are a namespace, one space and an event name, which is
    /// the form the next test splits.
    /// </summary>
    [Fact]
    public async Task Every_event_that_is_handled_is_listed_here()
    {
        var backend = await StartClans();
        Assert.Equal(
            Events.Keys.Order(),
            backend.Sockets.Namespaces.SelectMany(name => backend.Sockets.Find(name)!.Events.Select(handled => $"{name} {handled}")).Order());
    }

    /// <summary>
    /// The set-up gives the sender a friend, a group and a clan of its own, and the stranger a
    /// group and a clan apart, so that each well-formed sample has a real target and each foreign
    /// one a real target out of reach.
    /// </summary>
    [Fact]
    public async Task A_malformed_or_foreign_event_stores_tells_and_breaks_nothing_and_joins_no_room_of_another()
    {
        var backend = await StartClans();
        var (sender, friend, stranger) = (await Player(), await Player(), await Player());
        // The friendship is stored as already accepted, so the chat sample to the friend is
        // refused for its spoilt part and not for want of a friendship.
        backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({sender.Id}, {friend.Id}, 0, 1)");
        var group = Group(backend, "چای‌خانه", sender.Id, friend.Id);
        var foreignGroup = Group(backend, "دیگران", stranger.Id);
        var clan = await Found(sender, others: friend);
        var foreignClan = await Found(stranger, "غریبه‌ها");
        string Aimed(string text) => text.Replace(Friend, $"{friend.Id}").Replace(OwnGroup, $"{group}")
            .Replace(Stranger, $"{stranger.Id}").Replace(ForeignGroup, $"{foreignGroup}").Replace(ForeignClan, backend.Clans.PublicIdOf(foreignClan)).Trim();

        // Those who could be told: the friend on both channels, in the group's and the clan's rooms, and the stranger.
        (Ear, int, string)[] listeners =
            [await Social(friend, group), await Clan(friend), await Social(stranger, foreignGroup), await Clan(stranger)];
        using var lobbies = await Connected(Peer(ServerRunMatchmaking.Namespace, sender.Token));
        // Keyed by the namespace half of an Events key. A namespace new to Events needs a
        // connected socket here too, or the lookup in the loop throws.
        var senders = new Dictionary<string, SocketIO>
        {
            [SocketHub.Social] = (await Social(sender, group)).Item1.Socket,
            [ClanChat.Namespace] = (await Listening(sender)).Socket,
            [ServerRunMatchmaking.Namespace] = lobbies,
        };
        // Joining and founding may have told the listeners something. Passing over it here makes
        // the strict drain at the end speak only of the hostile events.
        foreach (var listener in listeners)
            await Drained(listener, passOver: true);

        var failures = new ConcurrentQueue<string>();
        // Counts only errors that name this sender, so an unrelated error in the log does not fail
        // the test.
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error && entry.Message.Contains($"from player {sender.Id} failed", StringComparison.Ordinal))
                failures.Enqueue(entry.Message);
        }

        // Taken after the whole set-up, since each later snapshot must equal it row for row.
        var before = Rows();
        Log.Written += Note;
        try
        {
            foreach (var (key, (wellFormed, foreign)) in Events)
            {
                var (space, name) = (key.Split(' ')[0], key.Split(' ')[1]);
                // Well-formed samples go out only in spoilt forms, while foreign ones go as they
                // are, being valid apart from their target. An event with no well-formed sample,
                // such as invitations, is tried with its foreign ones alone.
                IEnumerable<string> hostile =
                [
                    .. wellFormed.SelectMany(sample => HostileBodies.Malformed(Aimed(sample))),
                    .. wellFormed.SelectMany(sample => HostileBodies.OutOfBounds(Aimed(sample)).Select(spoilt => spoilt.Body)),
                    .. foreign.Select(Aimed),
                ];
                foreach (var argument in hostile)
                {
                    await Raw(senders[space], name, argument);
                    // Without this wait the snapshot could be read before the event was handled,
                    // and a change would be blamed on a later argument or missed.
                    await Handled(senders[space]);
                    var now = Rows();
                    // The comparison heeds order and count, so a removed row fails it as well; the
                    // message lists the rows that are new or changed.
                    Assert.True(before.SequenceEqual(now), $"{key} {HostileBodies.Shorten(argument)} kept {string.Join("; ", now.Except(before))}.");
                }

                // Wrong numbers of arguments, three of mixed types and then none. One wait covers
                // both, as a connection's events are handled in order.
                await senders[space].EmitAsync(name, ["first", "second", 3]);
                await senders[space].EmitAsync(name);
                await Handled(senders[space]);
                Assert.True(before.SequenceEqual(Rows()), $"{key} changed something.");
            }
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Empty(failures);
        // These are the two rooms Social joined during set-up. Single also requires that the
        // sender still has just one connection in the namespace.
        Assert.Equal(
            new[] { SocketHub.PlayerRoom(sender.Id), GroupChatRooms.RoomOf(group) }.Order(),
            backend.Sockets.Find(SocketHub.Social)!.Connections(sender.Id).Single().Rooms.Order());
        Assert.Equal([ClanChat.RoomOf(clan)], backend.Sockets.Find(ClanChat.Namespace)!.Connections(sender.Id).Single().Rooms);
        // The lobby socket joined no room in set-up, so here the list must be empty.
        Assert.Empty(backend.Sockets.Find(ServerRunMatchmaking.Namespace)!.Connections(sender.Id).Single().Rooms);
        foreach (var listener in listeners)
            await Drained(listener);
        foreach (var (ear, _, _) in listeners)
            ear.Dispose();
        foreach (var socket in senders.Values)
            socket.Dispose();
    }

    /// <summary>
    /// Says that the ear has heard nothing since it was last drained, or passes over what it has heard when it may: a
    /// connection hears in order, so whatever it was told before would come ahead of what is sent to it now.
    /// </summary>
    private async Task Drained((Ear Ear, int Player, string Space) listener, bool passOver = false)
    {
        // A new mark for each call, so one from an earlier drain cannot end this one early.
        var mark = Guid.NewGuid().ToString("N");
        foreach (var socket in Backend.Sockets.Find(listener.Space)!.Connections(listener.Player))
            socket.Emit("mark", mark);
        // Reads until its own mark comes back. Whatever arrives ahead of it was sent earlier, and
        // is either skipped or reported as a failure with its name and payload.
        while (await listener.Ear.Next() is var (name, payload) && !(name == "mark" && payload.GetString() == mark))
        {
            if (!passOver)
                Assert.Fail($"{listener.Space} told player {listener.Player} {name}: {payload}.");
        }
    }

    /// <summary>A social socket subscribed to its player's room and in the room of the group.</summary>
    private async Task<(Ear, int, string)> Social(Member member, int group)
    {
        var ear = new Ear(Peer(SocketHub.Social, member.Token));
        await Connected(ear.Socket);
        await ear.Socket.EmitAsync("subscribe", [new { room = "single" }]);
        await ear.Socket.EmitAsync("join_rooms", [new { rooms = new[] { group } }]);
        // Both joins are only requests until the server has handled them; after this wait the
        // caller can count on the rooms.
        await Handled(ear.Socket);
        return (ear, member.Id, SocketHub.Social);
    }

    private async Task<(Ear, int, string)> Clan(Member member) => (await Listening(member), member.Id, ClanChat.Namespace);

    private static async Task<SocketIO> Connected(SocketIO socket)
    {
        await socket.ConnectAsync();
        return socket;
    }

    /// <summary>
    /// Reconnection is off so that a connection the server drops stays dropped instead of quietly
    /// returning with fresh rooms. Clan sockets are turned away because Listening makes them.
    /// </summary>
    private SocketIO Peer(string space, string token) => space == ClanChat.Namespace
        ? throw new ArgumentException("The clan's sockets come from Listening.", nameof(space))
        : new(new Uri($"{Backend.Address}{space}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            Query = new NameValueCollection { ["token"] = token },
        });

    /// <summary>
    /// Sends an event whose one argument is this JSON, or none for an empty text. What is no JSON goes as a text: a packet
    /// that cannot be read at all is the socket's own to refuse.
    /// </summary>
    private static Task Raw(SocketIO socket, string name, string argument)
    {
        if (argument.Trim() == "")
            return socket.EmitAsync(name);
        try
        {
            // Parsing throws before anything is sent, so the fallback below never sends an
            // argument twice. A parsed element goes out as the same JSON value, not as a quoted
            // string.
            return socket.EmitAsync(name, [JsonSerializer.Deserialize<JsonElement>(argument)]);
        }
        catch (JsonException)
        {
            return socket.EmitAsync(name, [argument]);
        }
    }

    /// <summary>Waits until the server has handled all that the socket sent so far: it handles a connection's events in order.</summary>
    private static async Task Handled(SocketIO socket)
    {
        // Asks for an acknowledgement of an event that has no handler: the server answers it all
        // the same, and only after what was sent before it. With no answer within Patience the
        // wait throws.
        var answered = new TaskCompletionSource();
        await socket.EmitAsync("no_such_event", [], _ =>
        {
            answered.TrySetResult();
            return Task.CompletedTask;
        });
        await answered.Task.WaitAsync(Patience);
    }

    /// <summary>
    /// All the joins go over one hand-driven WebSocket, so the connection must also outlive each
    /// refusal to carry the next.
    /// </summary>
    [Fact]
    public async Task Thousands_of_refused_handshakes_are_each_told_why_and_cost_the_log_a_line_now_and_a_summary_later()
    {
        var backend = await StartClans();
        var member = await Player();
        await Found(member);
        var written = new ConcurrentQueue<string>();
        void Hear(LogEntry entry) => written.Enqueue(entry.Message);
        // The tally may not start at zero, so the final check is made against this figure.
        var refusedBefore = backend.Sockets.Refusals.Total;
        // Even, so the alternating joins split into 300 for the clan and 300 for the social
        // channel.
        const int Asked = 600;
        var told = new List<string>();
        Log.Written += Hear;
        try
        {
            using var socket = new System.Net.WebSockets.ClientWebSocket();
            socket.Options.SetRequestHeader("authorization", member.Token);
            socket.Options.SetRequestHeader("additional_token", "forged");
            await socket.ConnectAsync(
                new Uri($"{backend.Address.Replace("http", "ws")}/socket.io/?EIO=4&transport=websocket"), CancellationToken.None);
            var buffer = new byte[64 * 1024];
            // One allowance for sending and reading together, not one for each message.
            using var patience = new CancellationTokenSource(Patience * 4);
            for (var i = 0; i < Asked; i++)
            {
                // The clan's refusal is of its token; the social channel's of the wrong one in the handshake's data.
                var connect = i % 2 == 0 ? $"40{ClanChat.Namespace}," : $$"""40{{SocketHub.Social}},{"token":"wrong-{{i}}"}""";
                await socket.SendAsync(System.Text.Encoding.UTF8.GetBytes(connect), System.Net.WebSockets.WebSocketMessageType.Text, true, patience.Token);
            }

            while (told.Count < Asked)
            {
                var got = await socket.ReceiveAsync(buffer, patience.Token);
                var text = System.Text.Encoding.UTF8.GetString(buffer, 0, got.Count);
                // 44 opens a connect error. Other packets, such as the opening one and pings, are
                // read and left uncounted.
                if (text.StartsWith("44", StringComparison.Ordinal))
                    told.Add(text);
            }

            // By now all 600 refusals have been answered, yet just one line is written: the first
            // was logged at once and the others were held back for the summary.
            Assert.Single(written, line => line.Contains("joins of", StringComparison.Ordinal));
            // The summary is due by the test's clock, so moving it one period on brings the second
            // line without a real wait.
            Time.Advance(RefusalTally.UsualPeriod);
            await Eventually(() => written.Count(line => line.Contains("joins of", StringComparison.Ordinal)) == 2);
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Equal(Asked / 2, told.Count(text => text.Contains(ClanChat.SocketRefusals.WrongClanToken, StringComparison.Ordinal)));
        Assert.Equal(Asked / 2, told.Count(text => text.StartsWith($"44{SocketHub.Social},", StringComparison.Ordinal)));
        Assert.Equal(refusedBefore + Asked, backend.Sockets.Refusals.Total);
        var summary = written.Last(line => line.Contains("joins of", StringComparison.Ordinal));
        // The first join, i = 0, went to the clan and had its own line, so the summary counts 300
        // - 1 = 299 there and the full 300 for the social channel.
        Assert.Contains($"{Asked / 2 - 1} joins of {ClanChat.Namespace}", summary, StringComparison.Ordinal);
        Assert.Contains($"{Asked / 2} joins of {SocketHub.Social}", summary, StringComparison.Ordinal);

        // The member is still let in with the clan's own token.
        using var admitted = Client(member.Token, await SocketToken(member));
        await admitted.ConnectAsync();
        Assert.True(admitted.Connected);
    }

    /// <summary>
    /// Reads the table names from the schema, so a new table is covered without a change here. A
    /// name cannot be bound as a parameter the way an interpolated value is, so it is put into the
    /// SQL text itself. Each row starts with its table's name, which tells apart equal values in
    /// different tables.
    /// </summary>
    private List<string> Rows() =>
    [
        .. Backend.Store.Query($"SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.GetString(0)).SelectMany(table =>
            Backend.Store.Query(System.Runtime.CompilerServices.FormattableStringFactory.Create($"SELECT * FROM {table}"),
                row => $"{table}: {string.Join(", ", Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}")),
    ];

    /// <summary>
    /// The first member given becomes the owner and the others plain members, with joined counting
    /// up from 0: for players 7 and 9, 7 is the owner at 0 and 9 a member at 1.
    /// </summary>
    private static int Group(LocalBackend backend, string name, params int[] members)
    {
        var id = (int)backend.Store.Scalar<long>($"INSERT INTO groups (name, avatar, created) VALUES ({name}, '1', 0) RETURNING id");
        for (var i = 0; i < members.Length; i++)
        {
            backend.Store.Execute($"""
                INSERT INTO group_members (group_id, player_id, role, joined) VALUES ({id}, {members[i]}, {(i == 0 ? "owner" : "member")}, {i})
                """);
        }

        return id;
    }
}
