/*
 * Starts a backend for each test and talks to it over HTTP and WebSockets with the Nakama client,
 * covering sessions, matchmaking, play, chat, results and the coins they move. A test calls Begin
 * first, which sets the backend and client; Enter then signs up an account and connects a Person,
 * whose channels collect what the socket hears. Seat brings people through search, join and ready
 * to a started table. The backend runs on the test's clock while waits on channels use real time,
 * so Handled is awaited before the clock moves or state is read.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using Kessik.Backend.Meta.Accounts;
using Kessik.Backend.Meta.History;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Statistics;
using Microsoft.Data.Sqlite;
using Nakama;

namespace Kessik.Backend.Tests.Relay;

/// <summary>The relay as the stock client sees it, over real sockets.</summary>
public sealed class RelayWireTests : BackendTest
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private LocalBackend backend = null!;
    private Client client = null!;

    [Fact]
    public async Task Only_an_accounts_own_device_gets_a_session_and_it_expires()
    {
        await Begin();
        var (owner, stranger) = (await Enter(), await Enter());
        var name = owner.Session.Username;
        // The name is the owner's but the device is the stranger's, and the two must belong
        // together.
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(
            () => client.AuthenticateDeviceAsync($"{stranger.Device}_{name}", name));
        Assert.Equal(401, refusal.StatusCode);

        var parts = owner.Session.AuthToken.Split('.');
        // The stranger's claims sit between the owner's header and signature, so the signature no
        // longer covers them.
        var forged = $"{parts[0]}.{stranger.Session.AuthToken.Split('.')[1]}.{parts[2]}";
        // A refresh token is refused here too, although it is genuine: it renews a session but
        // does not open a socket.
        foreach (var token in new[] { "", owner.Session.RefreshToken, forged })
            await Assert.ThrowsAsync<WebSocketException>(() => Dial(token));
        // Twelve hours end the session token, while the refresh token is still good for a new one.
        Time.Advance(TimeSpan.FromHours(12));
        await Assert.ThrowsAsync<WebSocketException>(() => Dial(owner.Session.AuthToken));
        var renewed = await client.SessionRefreshAsync(owner.Session);
        (await Dial(renewed.AuthToken)).Dispose();

        // Another account under the same id, as after a write that was lost, is not the session's.
        backend.Store.Execute($"UPDATE players SET uuid = {Guid.NewGuid().ToString()} WHERE id = {owner.Id}");
        // Neither token has expired at this point, so the changed uuid alone is what makes both
        // fail.
        await Assert.ThrowsAsync<WebSocketException>(() => Dial(renewed.AuthToken));
        await Assert.ThrowsAnyAsync<ApiResponseException>(() => client.SessionRefreshAsync(renewed));
    }

    [Fact]
    public async Task A_logged_out_session_opens_nothing_again_and_leaves_other_sessions_alone()
    {
        await Begin();
        var (leaver, stayer) = (await Enter(), await Enter());
        // Cutting two characters spoils the signature, and a logout needs a valid session as well.
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(
            () => client.SessionLogoutAsync(leaver.Session.AuthToken[..^2], leaver.Session.RefreshToken));
        Assert.Equal(401, refusal.StatusCode);

        // Someone else's refresh token given beside one's own session is not ended with it.
        await client.SessionLogoutAsync(leaver.Session.AuthToken, stayer.Session.RefreshToken);
        await Assert.ThrowsAsync<WebSocketException>(() => Dial(leaver.Session.AuthToken));
        // The stayer's session still opens a socket and its refresh token still works, so the
        // leaver's logout touched neither.
        using (await Dial(stayer.Session.AuthToken))
            await client.SessionRefreshAsync(stayer.Session);

        // Given with its own refresh token, a logout ends both: no renewal follows, and a second
        // logout is itself refused.
        var again = await Enter();
        await client.SessionLogoutAsync(again.Session);
        Assert.Equal(401, (await Assert.ThrowsAsync<ApiResponseException>(() => client.SessionRefreshAsync(again.Session))).StatusCode);
        Assert.Equal(401, (await Assert.ThrowsAsync<ApiResponseException>(() => client.SessionLogoutAsync(again.Session))).StatusCode);
    }

    [Fact]
    public async Task Malformed_envelopes_get_errors_and_the_socket_lives_on()
    {
        await Begin();
        // One socket serves all the cases, so each answer also proves that the errors before it
        // did not close the connection.
        using var socket = await Dial((await Enter()).Session.AuthToken);
        (string Sent, string? Cid, int? Code)[] cases =
        [
            ("{", null, 3), ("null", null, 3), ("""{"cid":"1","match_join":{}}""", "1", 3), ("""{"cid":"2","x":{}}""", "2", 1),
            ("""{"match_data_send":{"match_id":"m","op_code":"1","data":"!"}}""", null, 3),
            ("""{"cid":"3","match_join":{"match_id":"m"}}""", "3", 4), ("""{"cid":"4","ping":{}}""", "4", null),
        ];
        // Code 3 answers a malformed envelope, 1 an unknown kind and 4 a match that does not
        // exist; the final ping has no error. The cid comes back when one was sent, so the client
        // can pair answer and request.
        foreach (var (sent, cid, code) in cases)
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(sent), WebSocketMessageType.Text, true, default);
            var buffer = new byte[1024];
            var length = (await socket.ReceiveAsync(buffer, default).WaitAsync(Limit)).Count;
            var answer = JsonNode.Parse(buffer.AsSpan(0, length))!;
            // The sent text stands on both sides only so that a failure shows which case it was.
            Assert.Equal((sent, cid, code), (sent, (string?)answer["cid"], (int?)answer["error"]?["code"]));
        }
    }

    [Fact]
    public async Task People_who_search_together_share_a_table_with_bots_and_hear_each_other()
    {
        await Begin();
        var (first, second, quitter) = (await Enter(), await Enter(), await Enter());
        await first.Search();
        await second.Search();
        // The ticket is withdrawn before the clock moves, so the quitter must be neither seated
        // nor admitted to the match.
        await quitter.Socket.RemoveMatchmakerAsync(await quitter.Search());
        Time.Advance(TimeSpan.FromSeconds(4));
        var matched = await Next(first.Matches);
        var id = matched.MatchId;
        // Twelve seats less the two people leave ten for bots.
        Assert.Equal(10, backend.Matches.Find(id)!.Seats.Count(seat => seat.IsBot));
        await Assert.ThrowsAnyAsync<Exception>(() => quitter.Socket.JoinMatchAsync(id));

        var self = (await first.Socket.JoinMatchAsync(matched)).Self;
        Assert.Equal(12, (await second.Socket.JoinMatchAsync(await Next(second.Matches))).Size);
        // The first to join hears the second arrive as a presence event, apart from the table that
        // the relay sends as match state.
        Assert.Equal(second.Session.UserId, (await Next(first.Events)).Joins.Single().UserId);
        var table = JsonNode.Parse((await first.Hear(RelayCode.PresenceTable)).State)!.AsArray();
        var host = table.Single(row => (int)row!["user_stat"]! == (int)AgentStatus.Host)!;
        // Which of the two becomes host is left open, but it must be a person and not one of the
        // ten bots.
        Assert.Contains((string?)host["user_id"], new[] { first.Session.UserId, second.Session.UserId });
        await first.Hear(RelayCode.RoomData);
        // The second join must be fully handled before the clock moves, or the bots' next step
        // would be timed from the later moment and missed.
        await second.Handled();
        Time.Advance(TimeSpan.FromSeconds(3));
        await first.Socket.SendMatchStateAsync(id, RelayCode.Ready, "");
        await second.Socket.SendMatchStateAsync(id, RelayCode.Ready, "");
        await second.Hear(RelayCode.Start);

        // The target is the first player's own presence, and the state arrives under the sender's
        // name as the backend knows it.
        await second.Socket.SendMatchStateAsync(id, 7, "سلام", [self]);
        var heard = await first.Hear(7);
        Assert.Equal(("سلام", second.Session.Username), (Encoding.UTF8.GetString(heard.State), heard.UserPresence.Username));
        // Closing the socket without leaving the match first still shows the others a leave.
        await second.Socket.CloseAsync();
        Assert.Equal(second.Session.UserId, (await Next(first.Events)).Leaves.Single().UserId);
        await first.Socket.LeaveMatchAsync(id);
    }

    [Fact]
    public async Task A_player_who_floods_the_table_cuts_off_nobody_else()
    {
        await Begin();
        var (host, flooder, id) = await Seat();
        // 12 KB become 16,384 characters in Base64, so 6000 messages carry about 98 million
        // characters.
        var noise = Convert.ToBase64String(new byte[12 * 1024]);
        for (var i = 0; i < 6000; i++)
            await flooder.Socket.SendMatchStateAsync(id, 5, noise);
        // Waits until the backend has worked through the flood, so that the host's line is sent
        // after it.
        await flooder.Handled();

        await host.Socket.SendMatchStateAsync(id, 7, "still here");
        Assert.Equal("still here", Encoding.UTF8.GetString((await host.Hear(7)).State));
        // An answered call shows that the host's connection has outlived the flood in both
        // directions.
        await host.Handled();
    }

    /// <summary>
    /// Each person searches alone, so both tables hold one person and eleven bots, drawn from the
    /// same seed.
    /// </summary>
    [Fact]
    public async Task Drawn_tables_seat_the_first_searcher_where_asked_and_are_alike_each_time()
    {
        await Begin(new(Seed: 5, FirstSeat: 7));
        var tables = new List<LiveMatch>();
        for (var i = 0; i < 2; i++)
        {
            var person = await Enter();
            await person.Search();
            // The clock passes the whole patience, after which a lone searcher is seated with
            // bots.
            Time.Advance(Matchmaker.Patience);
            var match = backend.Matches.Find((await Next(person.Matches)).MatchId)!;
            Assert.Equal(backend.Players.Get(person.Id).Uuid, match.Seats[7].Player.uuid);
            tables.Add(match);
        }

        Assert.Equal(Bots(tables[0]), Bots(tables[1]));
        // Seats run from 0 to one below the table size, so the size itself is the first value out
        // of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TableDraws(1, Matchmaker.TableSize));

        // The person's seat becomes an empty string: the two people differ, but the bots must
        // agree seat by seat.
        static List<string> Bots(LiveMatch match) => [.. match.Seats.Select(seat => seat.IsBot ? seat.Player.profileName : "")];
    }

    [Fact]
    public async Task The_backends_clock_alone_plays_a_table_of_bots_to_its_result_and_then_forgets_it()
    {
        await Begin();
        var match = backend.Matches.Open(
            [.. Enumerable.Range(0, 12).Select(id => new MatchSeat(new($"bot {id}", "1", id, $"bot-{id}"), true))], seed: 2);
        // This one advance covers the longest match and its afterlife; the test makes no step of
        // the match itself.
        Time.Advance(MatchHandler.LongestMatch + MatchHandler.Afterlife);
        Assert.NotNull(await match.Outcome.WaitAsync(Limit));
        // The outcome stays readable through the held reference, though the backend no longer
        // finds the match by its id.
        Assert.Null(backend.Matches.Find(match.Id));
    }

    /// <summary>
    /// With twelve people there are no bots to witness the end, so the host's word decides. The
    /// entry of 50 is taken before play, leaving 2950 of 3000.
    /// </summary>
    [Fact]
    public async Task At_a_table_of_people_the_entry_is_charged_once_and_only_the_hosts_first_result_is_settled()
    {
        await Begin();
        var (host, other, id) = await Seat(people: Matchmaker.TableSize);
        var (won, lost) = (Coins(host), Coins(other));
        Assert.Equal((3000 - 50, 3000 - 50), (won, lost));

        string Result(int winnerSide) => MatchJson.Write(new MatchStatsData(1, winnerSide, 0,
        [
            new(UuidOf(host), (int)RoleList.Doctor, []), new(UuidOf(other), (int)RoleList.Bomber, []),
        ]));
        // This claim from a player who is not host has to be ignored, or the Bomber would be paid
        // as the winner.
        await other.Socket.SendMatchStateAsync(id, RelayCode.MatchResult, Result(1));
        // The call is answered after the message sent before it is handled, which puts the false
        // claim ahead of the host's result.
        await other.Socket.RpcAsync("get_utc_time");
        await host.Socket.SendMatchStateAsync(id, RelayCode.MatchResult, Result(2));
        // The host contradicts itself, and only its first result may count.
        await host.Socket.SendMatchStateAsync(id, RelayCode.MatchResult, Result(1));
        await host.Socket.RpcAsync("get_utc_time");
        // The outcome is known before the coins are moved, so the balances are read only after
        // settlement.
        await backend.Matches.Find(id)!.Settled.WaitAsync(Limit);

        // The winner gets the entry back and 100 more, so 2950 becomes 3100; the loser gets 10 and
        // ends with 2960.
        Assert.Equal((won + 50 + 100, lost + 10), (Coins(host), Coins(other)));
        Assert.Equal((25, 1, 0, 0), Career(host));
        Assert.Equal((0, 0, 0, 1), Career(other));
        var (_, listing) = await Send("GET", "/api/match/result/history/", token: other.Token);
        var players = listing!.AsArray().Single()!["result"]!["players"]!.AsArray();
        // The result named two players, yet the history lists the whole table.
        Assert.Equal(12, players.Count);
        Assert.True((bool)players.Single(player => (string)player!["uuid"]! == UuidOf(host))!["won"]!);
    }

    /// <summary>
    /// The bots act as witnesses: a result they have not seen waits for ResultWait and is then
    /// refused, and the entries stay charged.
    /// </summary>
    [Fact]
    public async Task Where_bots_sit_a_result_that_they_did_not_see_is_refused_and_what_they_saw_is_settled()
    {
        await Begin();
        var (host, other, id) = await Seat();
        var match = backend.Matches.Find(id)!;
        // The claim gives everyone a citizen's role and names the city as winner, so each person
        // would be paid.
        var claim = MatchJson.Write(new MatchStatsData(1, 2, 0,
            [.. match.Seats.Select(seat => new PlayerMatchData(seat.Player.uuid, (int)RoleList.NormalCitizen1, []))]));

        // The host claims the city's win before anything has been played, as one who is alone with bots could.
        await host.Socket.SendMatchStateAsync(id, RelayCode.MatchResult, claim);
        await host.Handled();
        Time.Advance(MatchHandler.ResultWait);
        Assert.False(match.Outcome.IsCompleted);
        Assert.Equal((2950, 2950), (Coins(host), Coins(other)));

        // The host says no more, a bot takes over and plays the match to its end.
        Time.Advance(MatchHandler.LongestMatch);
        // Who wins depends on the game the bots play, so the expected coins are worked out from
        // the result.
        var result = MatchJson.Read<MatchStatsData>((await match.Outcome.WaitAsync(Limit))!);
        await match.Settled.WaitAsync(Limit);
        foreach (var person in new[] { host, other })
        {
            var role = (RoleList)result.players.Single(player => player.uuid == UuidOf(person)).role;
            // The winner_side value is one above the matching TeamsideRole, so 2 stands for the
            // side numbered 1.
            var won = RoleSides.SideOf(role) == (TeamsideRole)(result.winner_side - 1);
            // A winner ends with 3100 and a loser with 2960.
            Assert.Equal(2950 + (won ? 150 : 10), Coins(person));
        }
    }

    [Fact]
    public async Task A_backend_that_stopped_with_entries_unsettled_gives_them_back_when_it_starts_and_never_pays_twice()
    {
        await Begin();
        // Three states are prepared: a match already settled, a table still being played, and an
        // entry charged for a search.
        var (host, other, settled) = await Seat(people: Matchmaker.TableSize);
        await host.Socket.SendMatchStateAsync(settled, RelayCode.MatchResult, MatchJson.Write(new MatchStatsData(1, 1, 0,
        [
            new(UuidOf(host), (int)RoleList.Doctor, []), new(UuidOf(other), (int)RoleList.Bomber, []),
        ])));
        await backend.Matches.Find(settled)!.Settled.WaitAsync(Limit);
        var (lost, _, _) = await Seat();
        var searching = await Enter();
        // Charges the entry directly, without a ticket, which leaves it open as a running search
        // would.
        backend.Settlement.Charge(searching.Id, 50);
        var paid = (Coins(host), Coins(other));
        Assert.Equal(3000 - 50, Coins(lost));

        // As after a kill: the table that was being played and the search have gone with the process.
        await backend.DisposeAsync();
        // The new backend works on the same data and returns the open entries as it starts.
        backend = await Start();
        // The settled pair keeps exactly what it was paid, while the other two are back at 3000.
        Assert.Equal((paid, 3000, 3000), ((Coins(host), Coins(other)), Coins(lost), Coins(searching)));
        Assert.Equal(0, backend.Store.Scalar<long>($"SELECT count(*) FROM match_entries WHERE state = 'open'"));
        // Zero means that a second round finds nothing more to return.
        Assert.Equal(0, backend.Settlement.GiveBackLost());

        var again = new MatchResult(Time.GetUtcNow(), Time.GetUtcNow(), new(50, 25, 0, 100, 10), []);
        // The database refuses a second record for the settled match, so a repeated settlement
        // cannot get through unnoticed.
        Assert.Throws<SqliteException>(() => backend.History.Record(again, settled));
    }

    [Fact]
    public async Task Giving_up_a_search_gives_the_entry_back_and_a_poor_player_gets_no_ticket()
    {
        await Begin();
        var (quitter, poor) = (await Enter(), await Enter());
        await quitter.Socket.RemoveMatchmakerAsync(await quitter.Search());
        Assert.Equal(3000, Coins(quitter));

        // 3000 less 2990 leaves 10, too little for the entry of 50.
        backend.Wallets.Withdraw(poor.Id, new(Currency.Coin, 2990));
        await Assert.ThrowsAsync<WebSocketException>(() => poor.Search());
        // The refused search took nothing, not even the part that was there.
        Assert.Equal(10, Coins(poor));
    }

    [Fact]
    public async Task Procedures_tell_the_time_and_whether_a_match_lives_and_refuse_the_unknown()
    {
        await Begin();
        var (host, _, id) = await Seat();
        var time = JsonNode.Parse((await host.Socket.RpcAsync("get_utc_time")).Payload)!;
        // The time is the backend's clock in Unix seconds, which here is the test's clock.
        Assert.Equal(Time.GetUtcNow().ToUnixTimeSeconds(), (long)time["raw_time"]!);
        // An id is recognised with and without its node suffix, and an unknown one is answered
        // with false and not with an error.
        foreach (var (asked, alive) in new[] { (id, true), (id.Replace(".nakama-node-1", ""), true), ("gone", false) })
        {
            var answer = await host.Socket.RpcAsync("get_match_alive", $$"""{"match_id":"{{asked}}"}""");
            Assert.Equal((asked, alive), (asked, (bool)JsonNode.Parse(answer.Payload)!["is_alive"]!));
        }

        await Assert.ThrowsAnyAsync<Exception>(() => host.Socket.RpcAsync("create_everything"));
    }

    [Fact]
    public async Task The_hosts_commands_are_listed_in_pages_to_those_at_the_table_only()
    {
        // Storage listing serves here as the way to read a match's stored commands, with the match
        // id as the collection.
        await Begin();
        var (host, other, id) = await Seat();
        for (var command = 0; command < 150; command++)
            await host.Socket.SendMatchStateAsync(id, RelayCode.LastCommand, $"c{command}");
        // Match states get no answer of their own, so this makes sure that the 150 are stored
        // before they are read.
        await host.Handled();

        var read = new List<string>();
        string? cursor = null;
        do
        {
            // A null cursor asks for the first page. At 100 to a page, 150 commands need a second
            // one, and an empty cursor ends the loop.
            var page = await client.ListStorageObjectsAsync(other.Session, id, 100, cursor);
            read.AddRange(page.Objects.Select(item => (string)JsonNode.Parse(item.Value)!["data"]!));
            cursor = page.Cursor;
        }
        while (!string.IsNullOrEmpty(cursor));
        // The pages together give each command once and in the order sent.
        Assert.Equal(Enumerable.Range(0, 150).Select(command => $"c{command}"), read);

        var stranger = await Enter();
        // Someone without a place at the table gets an empty list and no error, so the answer does
        // not tell that there is anything to read.
        Assert.Empty((await client.ListStorageObjectsAsync(stranger.Session, id, 100)).Objects);
    }

    /// <summary>
    /// The player searches with matchType 3, and the game master's call joins that search. It stays
    /// open until the table is seated, so it is started without being awaited.
    /// </summary>
    [Fact]
    public async Task A_game_master_pays_and_takes_the_last_seat_of_a_table_that_people_chose_for_one()
    {
        await Begin();
        var (player, god) = (await Enter(), await Enter());
        await player.Socket.AddMatchmakerAsync(
            "+properties.matchType:3 ", 12, 12, numericProperties: new Dictionary<string, double> { ["matchType"] = 3 });
        // The cup is raised before the call; the account that is refused at the end has no such
        // raise.
        backend.Store.Execute($"UPDATE players SET cup = 200 WHERE id = {god.Id}");
        var asked = god.Socket.RpcAsync("find_match_with_god_test");

        // The call answers only when the table is seated; its entry, taken first, tells that it waits.
        for (var tries = 0; Coins(god) == 3000 && tries < 200; tries++)
            await Task.Delay(25);
        // The clock may move only once both are waiting, since the patience is what fills the
        // table and lets the call answer.
        Time.Advance(Matchmaker.Patience);

        var id = (string)JsonNode.Parse((await asked.WaitAsync(Limit)).Payload)!["id"]!;
        var match = backend.Matches.Find(id)!;
        // The game master sits in a thirteenth seat beyond the usual twelve.
        Assert.Equal((13, UuidOf(god)), (match.Seats.Count, match.Seats[MatchHandler.GodSeat].Player.uuid));
        Assert.Equal(id, (await Next(player.Matches)).MatchId);
        // This kind of table costs the player 80 and the game master 100.
        Assert.Equal((3000 - 80, 3000 - 100), (Coins(player), Coins(god)));

        await god.Socket.JoinMatchAsync(id);
        await god.Hear(155);
        // This account still has its full 3000 coins; what sets it apart from the game master's is
        // the cup.
        var poor = await Enter();
        await Assert.ThrowsAnyAsync<Exception>(() => poor.Socket.RpcAsync("find_match_with_god_test"));
    }

    /// <summary>
    /// A device that is not the account's own is refused at first. After a sign-in with the mobile
    /// number and password that names this device, the same request succeeds.
    /// </summary>
    [Fact]
    public async Task A_device_that_signed_in_with_a_password_may_speak_for_the_account()
    {
        await Begin();
        var (id, token, record) = await SignUp();
        const string Mobile = "09121234567", Elsewhere = "another-phone-0123456789";
        await Send("POST", "/api/player/sync-mobile-number/", $$"""{"mobile_number":"{{Mobile}}"}""", token);
        // The code is read from the outbox file, where it is the last tab-separated field of the
        // newest line.
        var code = File.ReadLines(Path.Combine(Folder, OneTimeCodes.OutboxName)).Last().Split('\t')[^1];
        await Send("POST", "/api/player/sync-mobile-number-verify/", $$"""{"mobile_number":"{{Mobile}}","otp":"{{code}}"}""", token);
        var name = $"{backend.Players.Get(id).Uuid}___abcde";
        // The number is verified by now, but that alone does not admit the other device.
        await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateDeviceAsync($"{Elsewhere}_{name}", name));

        var password = (string)record["credentials"]!["token"]!;
        var signIn = $$"""{"mobile_number":"{{Mobile}}","password":"{{password}}","device_id":"{{Elsewhere}}"}""";
        Assert.Equal(200, (await Send("POST", "/api/player/signin/mobile/", signIn)).Status);
        Assert.Equal(name, (await client.AuthenticateDeviceAsync($"{Elsewhere}_{name}", name)).Username);
    }

    /// <summary>
    /// Kill and kick are tried by someone with no right over the host, then by the player on itself
    /// and by the host. The order matters: the rejoin cases rely on the kill before them.
    /// </summary>
    [Fact]
    public async Task The_room_tools_list_the_table_and_let_only_the_player_or_the_host_put_one_out()
    {
        await Begin();
        var (host, other, id) = await Seat();
        var stranger = await Enter();
        // The HTTP paths take the match id without its node suffix.
        var room = $"/api/match/{id.Replace(".nakama-node-1", "")}/";
        string Body(Person person) => $$"""{"player_uuid":"{{UuidOf(person)}}"}""";

        // To someone outside the table the room does not exist: 404 and not 403.
        Assert.Equal(404, (await Send("GET", room, token: stranger.Token)).Status);
        Assert.Equal(403, (await Send("POST", room + "kill/", Body(host), other.Token)).Status);
        Assert.Equal(403, (await Send("POST", room + "kick/", Body(host), other.Token)).Status);
        Assert.Equal(200, (await Send("POST", room + "kill/", Body(other), other.Token)).Status);
        var (_, listing) = await Send("GET", room, token: host.Token);
        // The one put out moves from the players to the dead, so eleven of twelve remain.
        Assert.Equal((11, UuidOf(other)), (listing!["players"]!.AsArray().Count, (string?)listing["dead_players"]![0]!["uuid"]));

        // The host may rejoin, the dead player may not, and the stranger may only watch.
        foreach (var (person, path, admitted) in new[]
                 {
                     (host, "re_join/", true), (other, "re_join/", false), (stranger, "re_join/", false),
                     (stranger, "can_spectate/", true),
                 })
        {
            var (_, answer) = await Send("POST", room + path, "{}", person.Token);
            var relay = answer!["servers"]?[0];
            // Admission is told by the relay server in the answer; without a servers list the name
            // is null and counts as a refusal.
            Assert.Equal((path, admitted), (path, (string?)relay?["type"]?["name"] == "nakama2"));
        }

        Assert.Equal(200, (await Send("POST", room + "kick/", Body(host), host.Token)).Status);
    }

    [Fact]
    public async Task A_spectator_comes_into_a_match_under_way_is_counted_and_hears_its_chat()
    {
        await Begin();
        var (host, other, id) = await Seat();
        var watcher = await Enter();
        // The watcher has no ticket and no seat, but a match under way takes such a join as a
        // spectator's.
        await watcher.Socket.JoinMatchAsync(id);
        Assert.Equal("1", Encoding.UTF8.GetString((await host.Hear(RelayCode.SpectatorCount)).State));
        var table = JsonNode.Parse((await watcher.Hear(RelayCode.PresenceTable)).State)!.AsArray();
        var row = table.Single(row => (string?)row!["user_id"] == watcher.Session.UserId)!;
        Assert.Equal((int)AgentStatus.Spectator, (int)row["user_stat"]!);

        // Seats are drawn, so the number is looked up; a line whose ru and lg do not fit its
        // sender would reach nobody.
        var seat = backend.Matches.Find(id)!.LogicalIdOf(UuidOf(other));
        var line = $$$"""{"m":"سلام","ts":"10:00:00","sd":{"pn":"a","ru":"{{{UuidOf(other)}}}","lg":{{{seat}}}}}""";
        await other.Socket.SendMatchStateAsync(id, 320, line);
        // The line reaches the watcher unchanged, so the text itself can be compared.
        Assert.Equal(line, Encoding.UTF8.GetString((await watcher.Hear(321)).State));
        await watcher.Socket.SendMatchStateAsync(id, 360, "");
        // The line was sent before the request, so it is the first entry of the history.
        Assert.Equal(line, JsonNode.Parse((await watcher.Hear(365)).State)![0]!.GetValue<string>());
    }

    private int Coins(Person person) => backend.Wallets.Balance(person.Id, Currency.Coin);

    private string UuidOf(Person person) => backend.Players.Get(person.Id).Uuid;

    /// <summary>
    /// Reads the columns straight from the database, and Single fails the test if the player's row
    /// is missing.
    /// </summary>
    private (int Cup, int CityWins, int RizovWins, int RizovLoses) Career(Person person) => backend.Store.Query(
        $"SELECT cup, city_wins, rizov_wins, rizov_loses FROM players WHERE id = {person.Id}",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3))).Single();

    /// <summary>People who searched together, at a table that has started, whose other seats bots take.</summary>
    /// <returns>Its host, another of the people, and the match.</returns>
    private async Task<(Person Host, Person Other, string Id)> Seat(int people = 2)
    {
        List<Person> seated = [];
        for (var i = 0; i < people; i++)
            seated.Add(await Enter());
        foreach (var person in seated)
            await person.Search();
        // A full table is matched at once; a smaller group waits until the patience runs out and
        // bots fill the rest.
        if (people < Matchmaker.TableSize)
            Time.Advance(Matchmaker.Patience);
        var id = "";
        // They share one table, so each join yields the same id.
        foreach (var person in seated)
            id = (await person.Socket.JoinMatchAsync(await Next(person.Matches))).Id;

        // The last join opened the table: the bots take their seats in the match's next step, whose time it set.
        await seated[^1].Handled();
        var table = JsonNode.Parse((await seated[0].Hear(RelayCode.PresenceTable)).State)!.AsArray();
        // The backend chooses the host, so it is read from the table and matched by user id.
        var hostId = (string)table.Single(row => (int)row!["user_stat"]! == (int)AgentStatus.Host)!["user_id"]!;
        var host = seated.Single(person => person.Session.UserId == hostId);
        // Gives the bots time to take their seats before the people report ready.
        Time.Advance(TimeSpan.FromSeconds(3));
        foreach (var person in seated)
            await person.Socket.SendMatchStateAsync(id, RelayCode.Ready, "");
        // Hearing the start takes it and the states before it out of each person's channel, so
        // later reads begin after it.
        foreach (var person in seated)
            await person.Hear(RelayCode.Start);
        return (host, seated.First(person => person != host), id);
    }

    /// <summary>
    /// Takes the next item or fails after 20 real seconds, so a missing message ends a test instead
    /// of hanging it.
    /// </summary>
    private static Task<T> Next<T>(Channel<T> channel) => channel.Reader.ReadAsync().AsTask().WaitAsync(Limit);

    /// <summary>
    /// Must come first in a test, for the other helpers use the two fields it sets. Without tables
    /// the option is null and nothing about the draw is fixed.
    /// </summary>
    private async Task Begin(TableDraws? tables = null)
    {
        backend = await Start(tune: options => options with { Tables = tables });
        client = new("http", "127.0.0.1", new Uri(backend.Address).Port, "key", new HttpRequestAdapter(Http));
    }

    /// <summary>
    /// Opens a bare socket with the token in the query. A refused token fails the handshake, so the
    /// WebSocketException comes from here; on success the caller disposes the socket.
    /// </summary>
    private async Task<ClientWebSocket> Dial(string token)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new($"{backend.Address.Replace("http", "ws")}/ws?token={token}"), default);
        return socket;
    }

    private async Task<Person> Enter()
    {
        var device = $"{Guid.NewGuid()}";
        var (id, token, _) = await SignUp(device);
        // The name joins the account's uuid to a suffix, and the device string sent with it
        // repeats the whole name after the device id.
        var name = $"{backend.Players.Get(id).Uuid}___abcde";
        var person = new Person(
            device, await client.AuthenticateDeviceAsync($"{device}_{name}", name), Socket.From(client), id, token);
        // The handlers are attached before connecting, so nothing the socket hears first is
        // missed.
        person.Socket.ReceivedMatchState += state => person.States.Writer.TryWrite(state);
        person.Socket.ReceivedMatchPresence += change => person.Events.Writer.TryWrite(change);
        person.Socket.ReceivedMatchmakerMatched += matched => person.Matches.Writer.TryWrite(matched);
        await person.Socket.ConnectAsync(person.Session);
        return person;
    }

    private sealed record Person(string Device, ISession Session, ISocket Socket, int Id, string Token)
    {
        /// <summary>
        /// Unbounded channels keep what arrives until a test asks for it, so a message may come
        /// before anyone waits for it.
        /// </summary>
        public Channel<IMatchState> States { get; } = Channel.CreateUnbounded<IMatchState>();

        public Channel<IMatchPresenceEvent> Events { get; } = Channel.CreateUnbounded<IMatchPresenceEvent>();

        public Channel<IMatchmakerMatched> Matches { get; } = Channel.CreateUnbounded<IMatchmakerMatched>();

        /// <summary>
        /// Asks for exactly twelve, as both the least and the most; the backend counts bots towards
        /// that number.
        /// </summary>
        public Task<IMatchmakerTicket> Search() => Socket.AddMatchmakerAsync("+properties.game:rizov ", 12, 12);

        /// <summary>
        /// Returns once the backend has handled all that this person sent before. Its answers may come sooner: a join's is
        /// heard while the match still sets the time of its next step, which a clock moved on before that would pass by.
        /// </summary>
        public Task Handled() => Socket.RpcAsync("get_utc_time");

        /// <summary>
        /// States with other codes are taken out and dropped, so a test must ask for codes in the
        /// order they arrive: waiting for a later one first loses the earlier.
        /// </summary>
        public async Task<IMatchState> Hear(int opCode) =>
            await Next(States) is var state && state.OpCode == opCode ? state : await Hear(opCode);
    }
}
