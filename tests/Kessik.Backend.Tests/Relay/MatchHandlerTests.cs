/*
 * Takes MatchHandler through joining, loading, the deal, commands, changes of host, spectators,
 * the result and the close, without sockets or real time. RelayTable supplies the handler, a fake
 * clock and links that record what they are sent, so the tests compare lists of codes and table
 * rows. In these exchanges 142 reports ready and 143 starts play, 173 is a ping and 174 its
 * answer, 198 asks for a snapshot and 36 brings it, 151 puts a link out and 185 calls the match
 * off. JoinAll stops before the deal; Start goes past it and clears the records.
 */
using Kessik.Backend.Relay;
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Newtonsoft.Json.Linq;

namespace Kessik.Backend.Tests.Relay;

// Statuses in the tables: 0 none yet, 1 player, 2 host, 3 offline, 5 spectator.
public sealed class MatchHandlerTests
{
    private const string Result = """{"match_status":1,"winner_side":2,"end_time":5,"players":[]}""";

    [Fact]
    public void A_match_opens_with_the_table_and_the_room_and_starts_once_when_all_are_ready()
    {
        // The argument marks seat 0 as a bot's, so seat 1 becomes host although seat 0 joins
        // first.
        var table = new RelayTable(3, bots: 0);
        Assert.Equal(JoinResult.Rejected, table.Handler.Join(table.Connect("stranger")));
        var links = table.JoinAll();

        links[0].Send(142);
        links[1].Send(142);
        links[1].Send(142);
        links[1].Send(0, "too early");
        // A repeated 142 counts once, so two of three are ready and no 143 has come; the early
        // command was dropped.
        Assert.Equal([9090, 161], links[2].Codes);
        links[2].Send(142);
        links[2].Send(142);

        Assert.All(links, link => Assert.Equal([9090, 161, 143], link.Codes));
        Assert.Equal("0:0>1 1:0>2 2:0>1", links[0].Table);
        var row = JArray.Parse(links[0].Last(9090))[2];
        // The rejected stranger used up connection 1, so p0, p1 and p2 are user2, user3 and user4.
        Assert.Equal(("user4", "p2"), ((string?)row["user_id"], (string?)row["user_username"]));
        // The room data is a JSON string that itself holds JSON, hence two parses; the quotes in
        // the name must survive both.
        Assert.Equal(
            """{"id":102,"uuid":"p2","profile_name":"نام \"2\"","avatar":{"current":"7"}}""",
            JObject.Parse((string)JToken.Parse(links[0].Last(161))!)["players"]![2]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void Neither_an_absent_player_nor_one_who_never_loads_holds_up_the_start()
    {
        var table = new RelayTable();
        var (stuck, ready) = (table.Join("p0"), table.Join("p1"));
        // The wait for p2 ends without it, and its row goes from none to offline.
        table.Pass(MatchHandler.JoinTime);
        Assert.Equal("0:0>2 1:0>1 2:0>3", ready.Table);

        ready.Send(142);
        // The host p0 has joined but sent no 142, so it is put out and p1 takes its place.
        table.Pass(MatchHandler.LoadTime);
        Assert.Equal([9090, 161, 151], stuck.Codes);
        Assert.Equal([9090, 161, 9090, 143], ready.Codes);
        Assert.Equal("0:2>3 1:1>2 2:3>3", ready.Table);

        var late = table.Join("p2");
        // The start is over, so this 142 is answered with 151 and not with 143.
        late.Send(142);
        Assert.Equal([9090, 161, 151], late.Codes);
    }

    [Fact]
    public void Commands_reach_everyone_in_order_under_the_real_senders_name_and_only_the_hosts_are_stored()
    {
        var table = new RelayTable();
        var links = table.Start();

        links[0].Send(2, "a");
        // An empty list of targets reaches everyone, just as null does.
        links[1].Send(30, "b", targets: []);
        var lastCommand = (int)CommandTable.All[^1].Code;
        links[0].Send(lastCommand, "c");
        links[0].Send(36, "private", [links[2].Presence]);
        // Neither these codes nor the oversized payload after them reach anyone, as the lists
        // below show.
        foreach (var reserved in new[] { -1, lastCommand + 1, 143, 185, 199, 9090 })
            links[1].Send(reserved, "[]");
        links[1].Send(30, new string('x', 300_000));

        string[] Heard(int id) => [.. links[id].Received.Select(message => $"{message.Sender?.Account} {message.Payload}")];
        Assert.Equal(["p0 a", "p1 b", "p0 c"], Heard(0));
        Assert.Equal(["p0 a", "p1 b", "p0 c"], Heard(1));
        Assert.Equal(["p0 a", "p1 b", "p0 c", "p0 private"], Heard(2));

        links[0].Send(36, "a snapshot that reaches everyone");
        // The line b came from a player who is not host, and neither message with code 36 is kept,
        // though the second had no targets.
        Assert.Equal(["deal", "a", "c"], table.Handler.GetHistory());
    }

    [Fact]
    public void A_host_who_leaves_is_replaced_stays_in_the_table_and_comes_back_as_a_player()
    {
        var table = new RelayTable(3, bots: 1);
        var links = table.Start();

        // Seat 1 is a bot's, so the host's place passes over it to seat 2.
        links[0].Leave();
        links[0].Send(2, "from a closed link");
        Assert.Equal("0:2>3 1:1>1 2:1>2", links[1].Table);

        var back = table.Join("p0");
        // Of these two requests, with payloads 2 and 0, a single 199 results, and it carries the
        // sender's own id, 0.
        back.Send(198, "2");
        back.Send(198, "0");
        Assert.Equal([9090, 9090, 199], links[1].Codes);
        Assert.Equal("0:3>1 1:1>1 2:2>2", links[1].Table);
        Assert.Equal("0", back.Last(199));
    }

    [Fact]
    public void A_returned_player_can_be_host_only_with_a_snapshot_and_a_new_host_is_asked_for_it_again()
    {
        var table = new RelayTable();
        var links = table.Start();
        var back = table.Join("p1");
        back.Send(198);
        // The second join under p1 took the place of the first link, which is told so with 151.
        Assert.Equal([151], links[1].Codes);

        links[2].Received.Clear();
        links[0].Leave();
        // Player 1 still waits for its snapshot, so it is passed over for seat 2, which receives
        // the 199 that the old host left unanswered.
        Assert.Equal([9090, 199], links[2].Codes);
        Assert.Equal(2, table.Handler.HostId);

        // With the snapshot delivered, player 1 counts as a holder of the match and can follow as
        // host.
        links[2].Send(36, "snapshot");
        links[2].Leave();
        Assert.Equal("0:3>3 1:1>2 2:2>3", back.Table);
    }

    [Fact]
    public void A_snapshot_for_one_who_has_left_is_not_taken_for_the_next_in_line()
    {
        var table = new RelayTable();
        var links = table.Start();
        var (gone, next) = (table.Join("a watcher"), table.Join("another"));
        gone.Send(198);
        next.Send(198);
        gone.Leave();
        // Two requests were open, for ids 13 and 14, and this snapshot answers the first, whose
        // watcher is gone.
        links[0].Send(36, "for the watcher who has left");

        links[1].Received.Clear();
        links[0].Leave();

        // Had the snapshot been counted for 14, the new host would not be asked for one.
        Assert.Equal([9090, 196], links[1].Codes);
        Assert.Equal("14", links[1].Last(196));
    }

    [Fact]
    public async Task A_match_is_called_off_when_nobody_is_left_who_holds_it()
    {
        var table = new RelayTable(2);
        var links = table.Start();
        links[1].Leave();
        var back = table.Join("p1");
        back.Send(198);

        // The one person left has asked for a snapshot but received none, so there is nobody to
        // carry on as host.
        links[0].Leave();

        Assert.Equal(185, back.Codes[^1]);
        Assert.Equal(MatchStage.Closed, table.Handler.Stage);
        Assert.Null(await table.Handler.Outcome);
        Assert.Equal(JoinResult.NotFound, table.Handler.Join(table.Connect("p0")));
    }

    [Fact]
    public void A_host_keeps_its_place_while_it_answers_and_loses_it_when_it_falls_silent()
    {
        var table = new RelayTable();
        var links = table.Start();
        for (var ping = 0; ping < 10; ping++)
        {
            table.Pass(MatchHandler.PingInterval);
            links[0].Send(174);
        }
        // The empty list shows both that the host did not change and that this player is not
        // pinged.
        Assert.Empty(links[1].Codes);

        links[0].Received.Clear();
        // Three pings stay unanswered and the fourth interval brings 151. The 174 from another
        // player does not count for the host.
        for (var ping = 0; ping < 4; ping++)
        {
            table.Pass(MatchHandler.PingInterval);
            links[1].Send(174);
        }
        Assert.Equal([173, 173, 173, 151], links[0].Codes);
        Assert.Equal(1, table.Handler.HostId);
    }

    [Fact]
    public void Spectators_get_fresh_ids_above_the_game_masters_wait_for_the_deal_and_send_no_command()
    {
        var table = new RelayTable(2);
        var links = table.JoinAll();
        Array.ForEach(links, link => link.Send(142));

        var first = table.Join("watcher");
        // This request is held back: the host hears of id 13 only once it has sent the deal.
        first.Send(198);
        Assert.Equal([9090, 161, 101], first.Codes);
        links[0].Send(1, "deal");
        Assert.Equal(("13", "1"), (links[0].Last(196), links[0].Last(101)));

        // A watcher's command reaches nobody, whoever it names; the log counts them, a line at the first and one a minute.
        var written = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Message.Contains("code 30 from watchers", StringComparison.Ordinal))
                written.Add(entry.Message);
        }

        // The event is static and outlives the test, so the handler must come off even when an
        // assertion fails.
        Log.Written += Hear;
        try
        {
            first.Send(30, "forged");
            first.Send(30, "forged", [links[1].Presence]);
            for (var i = 0; i < 500; i++)
                first.Send(30, "forged");
            Assert.Single(written);
            // Only the clock moves, without a Tick, so the second log line comes from the clock
            // alone.
            table.Time.Advance(Kessik.Backend.RefusalTally.UsualPeriod);
        }
        finally
        {
            Log.Written -= Hear;
        }

        Assert.Equal(2, written.Count);
        // The first refusal was written at once; the targeted one and the 500 after it make 501,
        // and 502 in all.
        Assert.Contains("501 code 30 from watchers while Playing", written[1], StringComparison.Ordinal);
        Assert.Equal(502, table.Handler.Dropped.Total);
        Assert.All(links, link => Assert.DoesNotContain(link.Received, message => message.Payload == "forged"));

        first.Leave();
        Assert.Equal("0", links[0].Last(101));
        // The same account returns as 14, because the freed id 13 is not handed out again.
        Assert.Equal("0:2>2 1:1>1 14:0>5", table.Join("watcher").Table);
    }

    [Fact]
    public async Task Only_the_hosts_first_sound_result_counts_and_the_match_outlives_it_for_a_while()
    {
        var table = new RelayTable();
        var links = table.Start();
        // Neither a player's result nor an unreadable one from the host ends the match.
        links[1].Send(6969, Result);
        links[0].Send(6969, "not json");
        Assert.Equal(MatchStage.Playing, table.Handler.Stage);

        links[0].Send(6969, Result);
        links[0].Send(6969, Result.Replace("\"winner_side\":2", "\"winner_side\":1"));
        Array.ForEach(links, link => link.Leave());
        // An empty table would be called off during play, but a finished match stays until the
        // last second of its afterlife.
        table.Pass(MatchHandler.Afterlife - TimeSpan.FromSeconds(1));

        Assert.Equal(MatchStage.Finished, table.Handler.Stage);
        Assert.Equal(Result, await table.Handler.Outcome);
        Assert.DoesNotContain(links[2].Codes, code => code is 185 or 6969);
        table.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal(MatchStage.Closed, table.Handler.Stage);
        // Null tells whoever drives the handler that no further step is due.
        Assert.Null(table.Handler.TimeUntilDue);
    }

    [Fact]
    public async Task Where_witnesses_sit_the_hosts_result_counts_once_they_have_seen_the_same_end()
    {
        var table = new RelayTable();
        List<MatchVerdict> seen = [];
        // The delegate hands out the live list, so the changes made to it below reach the handler.
        table.Handler.Witnesses = () => seen;
        var host = table.Start()[0];

        // Nobody has seen an end: the result waits for them, and in the end is refused.
        host.Send(6969, Result);
        table.Handler.JudgeResult();
        table.Pass(MatchHandler.ResultWait);
        // This verdict agrees with the result but comes after the wait ran out, so there is
        // nothing left to judge.
        seen.Add(new(2, []));
        table.Handler.JudgeResult();
        Assert.Equal(MatchStage.Playing, table.Handler.Stage);

        // One saw the city win and another the rizov.
        seen.Add(new(1, []));
        host.Send(6969, Result);
        Assert.Equal(MatchStage.Playing, table.Handler.Stage);

        seen.RemoveAt(1);
        // The winner agrees, but the entry for p0 has no match in the result's empty list of
        // players.
        seen.Add(new(2, [("p0", 4)]));
        host.Send(6969, Result);
        Assert.Equal(MatchStage.Playing, table.Handler.Stage);

        seen.RemoveAt(1);
        host.Send(6969, Result);
        Assert.Equal(Result, await table.Handler.Outcome);
    }

    [Fact]
    public void Chat_lines_of_their_own_authors_reach_everyone_and_the_history_keeps_them_past_the_result()
    {
        var table = new RelayTable(3);
        var links = table.Start();
        // The seat number is read from the account, so p2 gives 2; a line passes only when both
        // fit its sender.
        string Line(string author, string text) =>
            $$$"""{"m":"{{{text}}}","ts":"10:00:00","sd":{"pn":"a","ru":"{{{author}}}","lg":{{{author[1..]}}}}}""";
        links[0].Send(360);
        Assert.Equal("{}", links[0].Last(365));

        links[0].Send(320, Line("p0", "سلام"));
        links[1].Send(320, Line("p0", "forged"));
        links[1].Send(320, "not json");
        var host = links[table.Handler.HostId];
        // The other player's result is ignored and the host's finishes the match, so the next chat
        // line falls after the end.
        links.First(link => link != host).Send(6969, Result);
        host.Send(6969, Result);
        links[2].Send(320, Line("p2", "خداحافظ"));

        Assert.All(links, link => Assert.Equal(2, link.Codes.Count(code => code == 321)));
        Assert.Equal("p0", JObject.Parse(links[1].Received.First(message => message.OpCode == 321).Payload)["sd"]!["ru"]);
        links[1].Send(360);
        links[1].Send(370);
        // Both requests are answered with code 365, so the filled history is told from the empty
        // one by its payload.
        var history = JArray.Parse(links[1].Received.Last(message => message.OpCode == 365 && message.Payload != "{}").Payload);
        Assert.Equal([Line("p0", "سلام"), Line("p2", "خداحافظ")], history.Select(line => (string)line!));
        Assert.Equal("{}", links[1].Last(365));
    }
}
