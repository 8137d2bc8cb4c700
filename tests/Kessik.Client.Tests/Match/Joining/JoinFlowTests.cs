/*
 * Exercises the matchmaking services from reading a room's players to rejoining, entering a found
 * match and labelling counts and durations. Network cases store a match id, call the service, let
 * ConnectedGame settle and then read the outcomes that the callbacks added to a list. Cases about
 * a room that cannot be seated also construct an UnseatingPort, which throws when the players are
 * prepared; the flow must turn that into one failure. The remaining tests call helpers directly
 * and need no backend.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.Joining.Page;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.HostRun.Flow;

namespace Kessik.Client.Tests.Match.Joining;

public sealed class JoinFlowTests
{
    [Fact]
    public void The_room_keeps_quotes_and_backslashes_in_the_players_names()
    {
        using var client = new TestClient();
        // The three names hold a pair of quotes, a verbatim string ending in two backslashes, and
        // a backslash directly before a quote, so JSON has to escape something in each.
        string[] names = ["شیرین \"شیر\"", @"C:\ بابک \\", "آرش \\\" ۳"];
        var room = MatchJson.Write(new
        {
            players = names.Select((name, id) => new { id, uuid = $"u{id}", profile_name = name, avatar = new { current = "7" } }),
            dead_players = Array.Empty<object>(),
        });

        var flow = new MatchJoinFlowHandlerService();
        // The room passes through MatchJson.Write a second time here, whereas the found-match test
        // below writes it once; the names must still come out character for character.
        flow.SetRoomData(MatchJson.Write(room));
        Assert.Equal(names, flow.retrievedRoomData!.Select(player => player.profileName));
        Assert.Equal(("u2", 2, "7"), (flow.retrievedRoomData![2].uuid, flow.retrievedRoomData[2].id, flow.retrievedRoomData[2].avatarId));
    }

    /// <summary>
    /// Each failing row spoils one value and keeps the other two, which shows that address, port
    /// and key are all required; a port of -1 counts as not known.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 7350, "key", true)]
    [InlineData("127.0.0.1", 7350, "", false)]
    [InlineData("", 7350, "key", false)]
    [InlineData("127.0.0.1", -1, "key", false)]
    public void A_spectator_goes_straight_in_only_with_the_relays_address_and_key(string ip, int port, string key, bool isKnown)
    {
        using var client = new TestClient();
        DataStore.Set<NakamaIP>(ip);
        DataStore.Set<NakamaPort>(port);
        DataStore.Set<NakamaServerKey>(key);
        Assert.Equal(isKnown, new MatchJoinFlowHandlerService().CheckingTrueTheHostAndPortBeforeJoinOfSpectatorToTheMatch());
    }

    [Fact]
    public void A_match_id_from_a_link_stays_one_segment_of_the_path()
    {
        // Stays null if the request misses the route. An id sent with bare slashes would span
        // several segments and not match the single {id}.
        string? named = null;
        using var net = new ConnectedGame(routes => routes.Post("/api/match/{id}/re_join/", call =>
        {
            named = call.Route<string>("id");
            return new JsonObject();
        }));
        PopupSandbox.Install();
        net.SignUp();
        // The server suffix after the last dot is cut before the id goes into the path, while the
        // leading dots and the slashes are kept and escaped: what arrives decodes to
        // "../../player/1/update".
        DataStore.Set<LastMatchID>("../../player/1/update.nakama-node-1");
        var outcomes = new List<string>();
        new MatchJoinFlowHandlerService().CheckIfCanUserCanRejoinAMatch(() => outcomes.Add("in"), () => outcomes.Add("out"));
        net.Settle();

        Assert.Equal(["out"], outcomes);
        Assert.Equal("../../player/1/update", Uri.UnescapeDataString(named!));
        // The empty object names no servers, so the rejoin is refused, and the refusal also clears
        // the stored id.
        Assert.Equal("", DataStore.Field<LastMatchID>().Text);
    }

    [Fact]
    public void Without_a_match_the_rejoin_check_refuses_at_once_and_sends_nothing()
    {
        using var net = new ConnectedGame();
        var outcomes = new List<string>();
        var flow = new MatchJoinFlowHandlerService();
        flow.CheckIfCanUserCanRejoinAMatch(() => outcomes.Add("in"), () => outcomes.Add("out"));
        // Asserted without settling, so the callback has to run inside the call itself.
        Assert.Equal(["out"], outcomes);
        Assert.Empty(net.Arrivals);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_flow_fails_a_rejoin_whose_room_does_not_seat_every_player(bool isFriendly)
    {
        using var net = new ConnectedGame(routes => routes.Get("/api/match/{id}/", _ => WireNode.Of(new
        {
            players = new[] { new { id = 0, uuid = "u0", profile_name = "آرش", avatar = new { current = "1" } } },
            dead_players = Array.Empty<object>(),
        })));
        net.SignUp();
        // Never handed to the flow, yet the flow calls it, as the asserts on it show: constructing
        // the port is what puts it in place, so it has to come before the rejoin.
        var port = new UnseatingPort();
        var outcomes = new List<string>();
        // The two flows keep their last match under different fields, so each branch sets the one
        // that its own service reads.
        if (isFriendly)
        {
            DataStore.Set<LastFriendlyMatchID>("m.nakama-node-1");
            new FriendlyMatchJoinFlowHandlerService()
                .RejoinPreviousFriendlyMatch(() => outcomes.Add("in"), () => outcomes.Add("out"));
        }
        else
        {
            DataStore.Set<LastMatchID>("m.nakama-node-1");
            new MatchJoinFlowHandlerService().RejoinPreviousMatch(() => outcomes.Add("in"), () => outcomes.Add("out"));
        }

        net.Settle();
        Assert.Equal(["out"], outcomes);
        // The port receives the id with its server suffix, unlike the path of the rejoin check,
        // which drops it. The exception from seating is reported as one failure, not two.
        Assert.Equal(("m.nakama-node-1", 1), (port.Rejoined, port.Failures));
    }

    [Fact]
    public void A_session_that_ended_in_the_second_before_its_scene_enters_nothing()
    {
        // The match was made, and the relay's socket closed before the scene followed: the session took its match-maker along.
        using var net = new ConnectedGame(_ => { });
        var port = new Kessik.Client.Match.HostRun.Session.RizovMetaGameplayPort();
        // Confirms the precondition: the port holds no match when the scene change is asked for.
        Assert.Equal("", port.GetMatchId());

        new MatchJoinFlowHandlerService().ChangeToGameplayScene();

        // A stored id is what the rejoin check goes by, so an empty one must not be replaced when
        // there was no match to enter.
        Assert.Equal("", DataStore.Field<LastMatchID>().Text);
    }

    [Fact]
    public void A_session_that_ended_in_the_moment_after_its_match_was_made_tells_the_search_of_nothing()
    {
        using var net = new ConnectedGame(_ => { });
        var port = new Kessik.Client.Match.HostRun.Session.RizovMetaGameplayPort();
        List<string> told = [];
        // The callback is private and is planted by reflection. If the field is renamed, GetField
        // returns null and the test stops with a null reference, so the name here has to follow
        // it.
        typeof(Kessik.Client.Match.HostRun.Session.RizovMetaGameplayPort)
            .GetField("matchFoundSuccessfullyCallback", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(port, (Action<string>)told.Add);

        port.TellOfFoundMatch();

        Assert.Empty(told);
    }

    [Fact]
    public void A_found_match_whose_room_does_not_seat_every_player_fails_as_one_that_the_server_refused()
    {
        using var net = new ConnectedGame(_ => { });
        var port = new UnseatingPort();
        var search = new FoundSearch();
        // The room must be set before Found runs, since finding the match goes straight on to
        // seating these players.
        search.SetRoomData(MatchJson.Write(new
        {
            players = new[] { new { id = 0, uuid = "u0", profile_name = "آرش", avatar = new { current = "1" } } },
            dead_players = Array.Empty<object>(),
        }));

        var outcomes = search.Found();

        // The fail callback takes a string, and "mw" is what it gets here; "in" would mean that
        // the page had been told of success.
        Assert.Equal(["mw"], outcomes);
        Assert.Equal(1, port.Failures);
        Assert.NotEqual(MatchJoinFlowState.ReadyToEnterTheMatch, search.GetJoinFlowState());
    }

    /// <summary>
    /// The argument is the number found before this one, so 0 is labelled as the first and
    /// everything from some point up to 5 shares the last label.
    /// </summary>
    [Theory]
    [InlineData(0, "1TimeInSession")]
    [InlineData(1, "2TimeInSession")]
    [InlineData(5, "3OrMoreTimeInSession")]
    public void Matches_found_in_a_run_are_counted(int count, string label) =>
        Assert.Equal(label, MatchJoinFlowHandlerService.CalculateMatchMakedCount(count));

    /// <summary>
    /// A boundary belongs to the longer bucket: 14 is still under 15 seconds, 15 opens the next
    /// one, and 120 and 300 do the same for theirs.
    /// </summary>
    [Theory]
    [InlineData(14, "Under15Seconds")]
    [InlineData(15, "Between15And30Seconds")]
    [InlineData(59, "Between30And60Seconds")]
    [InlineData(60, "Between1And2Minutes")]
    [InlineData(119, "Between1And2Minutes")]
    [InlineData(120, "Between2And5Minutes")]
    [InlineData(299, "Between2And5Minutes")]
    [InlineData(300, "MoreThan5Minutes")]
    public void A_search_is_timed_in_buckets(int seconds, string bucket) =>
        Assert.Equal(bucket, MatchJoinFlowHandlerService.CalculateTimeSpanRange(seconds));

    /// <summary>
    /// Exactly 60 is still shown as seconds. From 61 the text splits, so 125 becomes 2 minutes and
    /// 5 seconds, in Persian digits.
    /// </summary>
    [Theory]
    [InlineData(60, "۶۰ ثانیه")]
    [InlineData(61, "۱ دقیقه و ۱ ثانیه")]
    [InlineData(125, "۲ دقیقه و ۵ ثانیه")]
    public void The_page_counts_seconds_and_then_minutes(int seconds, string text)
    {
        using var client = new TestClient();
        Assert.Equal(text, MatchJoinFlowPage.TimerTextOf(seconds));
    }

    [Fact]
    public void Ordered_tips_come_once_each_and_then_any_tip_across_restarts()
    {
        using var client = new TestClient();
        var tips = new TipBarConfig(["first", "second"], ["random"]);
        Assert.Equal(["first", "second"], new[] { tips.GetATipAndCacheTheFactThatItsShown(), tips.GetATipAndCacheTheFactThatItsShown() });
        client.Restart();
        // Once the ordered tips are used up, a draw may return any of the three, the ordered ones
        // included, so only membership is checked over 20 draws.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(tips.GetATipAndCacheTheFactThatItsShown(), new[] { "first", "second", "random" }));
        // The fallback is 1, so reading 0 proves that the flag was really written and outlived the
        // restart.
        Assert.Equal(0, Kessik.Engine.Device.Preferences.GetInt("tips__should_show_sequential_tips", 1));
    }

    /// <summary>A search that the relay has just matched, with the page's callbacks of its own.</summary>
    private sealed class FoundSearch : MatchJoinFlowHandlerService
    {
        public List<string> Found()
        {
            List<string> outcomes = [];
            (matchJoinPageMatchFindSuccessCallback, matchJoinPageMatchFindFailCallback) = (() => outcomes.Add("in"), outcomes.Add);
            // Both callbacks have to be set before this call, which reports the outcome before it
            // returns; the caller reads the list at once.
            OnMatchFindSuccessfully("m");
            return outcomes;
        }
    }
}
