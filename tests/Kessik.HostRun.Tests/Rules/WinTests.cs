/*
 * Checks how a match ends: which side wins, what the local player hears of it, which acts players
 * earn and what the result record contains. CheckGameFinished judges the players still in, sets
 * winnerSide and publishes the outcome through the events of the match context. Acts build up in
 * the statistics during nights and days and reach the seats in ActsAtTheEnd. Act codes are
 * compared as plain strings, including their order within a seat.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;
using Kessik.HostRun.Rules.Statistics;
using Newtonsoft.Json.Linq;
using Quorvel.Fundamental.EventManagement;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Tests.Rules;

public class WinTests
{
    /// <summary>
    /// Rizov wins once it equals the citizens and Roriva is out: 2 against 2 ends the match, 2
    /// against 3 does not. God changes the endings with Roriva: two Rizov and Roriva win for Rizov
    /// without God but play on with God, and one Rizov and Roriva go to the independent side
    /// without God but to Rizov with God.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, false, TeamsideRole.Rizov)]
    [InlineData(2, 3, 0, false, TeamsideRole.None)]
    [InlineData(2, 2, 1, false, TeamsideRole.None)]
    [InlineData(2, 0, 1, false, TeamsideRole.Rizov)]
    [InlineData(2, 0, 1, true, TeamsideRole.None)]
    [InlineData(0, 3, 0, true, TeamsideRole.Citizen)]
    [InlineData(0, 3, 1, false, TeamsideRole.None)]
    [InlineData(0, 1, 1, false, TeamsideRole.Independent)]
    [InlineData(1, 0, 1, false, TeamsideRole.Independent)]
    [InlineData(1, 0, 1, true, TeamsideRole.Rizov)]
    [InlineData(1, 1, 1, false, TeamsideRole.None)]
    [InlineData(1, 2, 1, false, TeamsideRole.None)]
    [InlineData(0, 0, 0, true, TeamsideRole.Rizov)]
    public void The_players_left_decide_the_winner(int rizov, int citizens, int roriva, bool god, TeamsideRole winner)
    {
        // Seats 0 to 2 are Rizov, 3 is Roriva and citizens start at 4. Everyone else below 12 is
        // put out, so God on seat 12 always stays.
        int[] left = [.. Enumerable.Range(0, rizov), .. Enumerable.Range(3, roriva), .. Enumerable.Range(4, citizens)];
        var game = Tables.Deal(god ? [.. Tables.Twelve, God] : Tables.Twelve).Without(Enumerable.Range(0, 12).Except(left));

        Assert.Equal(winner != TeamsideRole.None, game.gameLogicController.CheckGameFinished());
        Assert.Equal(winner, game.winnerSide);
    }

    /// <summary>
    /// The Rizov event comes first and does not depend on the local player; the personal one
    /// follows from their side, even when they are out, as Magician on seat 1 is. A win by Roriva
    /// has no Rizov event, God hears a loss when the citizens win, and an unfinished match
    /// publishes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4 }, 1, "MatchWinRizov MatchWin")]
    [InlineData(new[] { 0, 4 }, 4, "MatchWinRizov MatchLose")]
    [InlineData(new[] { 4, 5 }, 6, "MatchLoseRizov MatchWin")]
    [InlineData(new[] { 4, 5 }, 12, "MatchLoseRizov MatchLose")]
    [InlineData(new[] { 3, 4 }, 3, "MatchWin")]
    [InlineData(new[] { 0, 3, 4, 5 }, 3, "")]
    public void The_result_is_published_as_the_local_player_sees_it(int[] left, int myId, string events)
    {
        var heard = new EventNames();
        var context = new MatchContext(TimeProvider.System, 1);
        // The listener is registered before the game exists, so an event published while dealing
        // would be heard and fail the comparison.
        context.Events.Register(heard);
        var game = new GameModel(13, context).Dealt([.. Tables.Twelve, God]).Without(Enumerable.Range(0, 12).Except(left));
        game.playerController.SetMyId(myId);

        game.gameLogicController.CheckGameFinished();

        Assert.Equal(events, string.Join(' ', heard));
    }

    /// <summary>
    /// The same choices are played every night on one table, so the number of nights drives the
    /// result. Acts do not simply pile up: Detective has two after two nights and a single
    /// different one after three, and Doctor has one after three nights but none after six.
    /// </summary>
    [Theory]
    [InlineData("Doctor>Ocean AlCapone>Ocean", 3, Doctor, "dsh-c")]
    [InlineData("Doctor>Ocean AlCapone>Ocean", 6, Doctor, "")]
    [InlineData("Detective>Bomber", 2, Detective, "dsi-b aisad")]
    [InlineData("Detective>Bomber", 3, Detective, "dsi-c")]
    [InlineData("Professional>Bomber", 2, Professional, "pss-b assap")]
    [InlineData("Professional>Ocean", 2, Professional, "")]
    [InlineData("AlCapone>Ocean Bomber>Doctor:1", 2, Bomber, "boir ssam-b")]
    [InlineData("AlCapone>Ocean Magician>Doctor:1", 1, Magician, "mms-a ssam-a")]
    [InlineData("Ocean>Doctor Gunner>Doctor:1", 2, Ocean, "ocsw2")]
    [InlineData("Ocean>Doctor Gunner>Doctor:1", 1, Gunner, "gucs")]
    public void Nights_earn_acts(string choices, int nights, RoleList role, string acts)
    {
        var game = Tables.Deal();
        for (var night = 0; night < nights; night++)
            game.PlayNight(choices);

        Assert.Equal(acts, ActsAtTheEnd(game)[game.Seat(role)]);
    }

    /// <summary>
    /// All three Rizov or all eight citizens still in earn each winner an act. With two left from
    /// one side, both citizens get one, but of AlCapone and Magician just seat 0 does. Two Rizov
    /// and a citizen fit neither pattern and earn nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "wham|||||")]
    [InlineData(new[] { 4, 5 }, "||||whac|whac")]
    [InlineData(new[] { 0, 1, 2, 4 }, "wcsam|wcsam|wcsam|||")]
    [InlineData(new[] { 0, 1, 4 }, "|||||")]
    [InlineData(new[] { 4, 5, 6, 7, 8, 9, 10, 11 }, "||||wcsac|wcsac")]
    public void A_handshake_or_a_clean_sheet_earns_the_winners_an_act(int[] left, string firstSixSeats)
    {
        var game = Tables.Deal().Without(Enumerable.Range(0, 12).Except(left));

        Assert.Equal(firstSixSeats, string.Join('|', ActsAtTheEnd(game).Take(6)));
    }

    [Fact]
    public void Days_earn_acts()
    {
        var game = Tables.Deal(AlCapone, Roriva, Mayor, Doctor, Guardian, Ocean);
        var rules = game.gameLogicController;

        // Of the three shots, the one by Doctor on Roriva earns an act. AlCapone hitting the same
        // target and Ocean hitting Doctor earn nothing.
        rules.UpdateGunCarrier(3, 1);
        rules.UpdateGunCarrier(0, 1);
        rules.UpdateGunCarrier(5, 3);
        rules.UpdateDiffuserStats(4, true);
        rules.UpdateGuardianStats(true, 4, 3);
        rules.UpdateMayorStats(new MayorAction(true, -1), [0, 3]);
        rules.UpdateMayorStats(new MayorAction(true, 0), [0, 3]);

        Assert.Equal(["", "", "dmeam", "cgccs", "sbcn gs", ""], ActsAtTheEnd(game));
    }

    [Fact]
    public void The_result_record_has_the_form_that_the_backend_reads()
    {
        var game = Tables.Deal(Doctor, AlCapone, God).Without(1);
        game.playerController.SetGodUUID("u2");
        game.playerController.UpdateGodScore(3, 0);
        game.playerController.UpdateGodScore(0, 0);
        game.playerController.UpdateGodScore(9, 12);
        game.playerController.SetGodReport(new ReportGod("u1", 2));
        // Sets the winning side that the record reports; with AlCapone out, the citizens have won.
        game.gameLogicController.CheckGameFinished();

        var expected = JToken.Parse("""
            { "match_status": 1, "winner_side": 2, "end_time": 77,
              "players": [{ "uuid": "u0", "role": 5, "player_acts": [] }, { "uuid": "u1", "role": 3, "player_acts": [] },
                          { "uuid": "u2", "role": 19, "player_acts": [] }],
              "god": { "uuid": "u2", "role": 19, "player_acts": [],
                       "reports": [{ "reporter": "u1", "reason": 2 }], "score": 11 } }
            """);
        var written = MatchJson.Write(game.gameLogicController.BuildMatchStatsData(77));
        // DeepEquals disregards the order of keys but not of array items, so players must appear
        // in seat order. God is expected twice, among the players and in an entry of its own, and
        // AlCapone is listed although out.
        Assert.True(JToken.DeepEquals(expected, JToken.Parse(written)), written);
    }

    /// <summary>
    /// The totals have to be brought up to date before they are handed to the seats, and playerActs
    /// is read last. The list follows seat order, so its index is the player id.
    /// </summary>
    private static List<string> ActsAtTheEnd(GameModel game)
    {
        game.gameLogicController.UpdateFinalMatchStats();
        game.gameLogicController.overalMatchStats.SetupPlayerMatchStats(game.playerController.players);
        return game.playerController.players.ConvertAll(seat => string.Join(' ', seat.playerStats.playerActs));
    }

    /// <summary>
    /// A list that fills itself with the type name of each event, so joining it shows both what was
    /// published and in which order.
    /// </summary>
    private sealed class EventNames : List<string>, EventListener
    {
        public void OnEvent(GameEvent evt, object? sender) => Add(evt.GetType().Name);
    }
}
