/*
 * Checks the leaderboard screens of a headless client against standings that come from matches
 * settled directly in the backend, with no match played. The scenarios run on a virtual clock that
 * starts at the same morning, so that "today" is known and hours can be skipped. Win settles
 * matches for an account and OpenDaily leads the client to the daily tab and returns its
 * controller, whose rows are then compared by user id. Results have to be settled before the board
 * is opened, since a board already fetched is kept for a while.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Relay;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Scenarios.Social.Leaderboards;

public sealed class LeaderboardScenarios
{
    // Mid-morning in Tehran, far from the day's turnover.
    private static readonly DateTimeOffset Morning = new(2026, 12, 30, 6, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// The rival has two wins against the player's one, then the player gets two more and passes
    /// with three to two. The same board is read before and after, so both the order of the rows
    /// and the player's own rank have to turn.
    /// </summary>
    [Fact]
    public void A_settled_win_moves_the_players_rank_on_the_daily_board()
    {
        // 06:30 UTC is 10:00 in Tehran, and matches are settled as begun 15 minutes earlier, so
        // they start and end on the same day.
        using var scenario = new Scenario(new VirtualClock(Morning));
        var backend = scenario.Backend;
        var rival = backend.Players.Create();
        backend.Store.Execute($"UPDATE players SET profile_name = {"آرش"} WHERE id = {rival.Id}");
        Win(scenario, rival.Id, rival.Uuid, times: 2);
        var game = scenario.LaunchToHome();
        var me = backend.Players.Get(int.Parse(DataStore.Field<ID>().Text));
        Win(scenario, me.Id, me.Uuid, times: 1);

        var daily = OpenDaily(scenario, game);
        Assert.Equal([rival.Id, me.Id], daily.leaderboardContentList.Select(row => row.UserId));
        Assert.Equal(2, daily.OwnRow.leaderboard!.rank);
        Assert.True(game.Shows("آرش"));
        // The player's own row stands clear of the bar and of its selected tab's arch.
        Assert.True(daily.OwnRow.Node.WorldRect.Min.Y >= -Stage.Size.Y / 2
            + Kessik.Client.Ui.Navigation.NavigationController.BarHeight + Kessik.Client.Ui.Navigation.NavigationController.ArchRise);

        // Two more wins; once the kept standings have run out, the board shows the player on top.
        Win(scenario, me.Id, me.Uuid, times: 2);
        // Goes one minute past the life of the kept standings; any earlier, the board could still
        // show the old order.
        scenario.Time.Advance(LeaderboardManager.StandingsLife + TimeSpan.FromMinutes(1));
        // Leaving for home and coming back makes the client open the board anew.
        ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), null);
        game.Advance(1);
        daily = OpenDaily(scenario, game);
        // The own row may have no entry until the answer arrives, hence the null-conditional wait
        // before its cups are read.
        game.WaitUntil(() => daily.OwnRow.leaderboard?.rank == 1);
        Assert.Equal([me.Id, rival.Id], daily.leaderboardContentList.Select(row => row.UserId));
        // One win before and two after make three, each worth the simple match's cups.
        Assert.Equal(3 * MatchTypes.Simple.WinCups, daily.OwnRow.leaderboard!.cupAmount);
        // Pictures in flight as the hours passed at once timed out.
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_bot_that_won_beside_the_player_ranks_and_opens_its_card_and_an_empty_past_day_says_it_is_over()
    {
        using var scenario = new Scenario(new VirtualClock(Morning));
        var game = scenario.LaunchToHome();
        var me = scenario.Backend.Players.Get(int.Parse(DataStore.Field<ID>().Text));
        var bot = Kessik.Backend.Bots.BotNames.All[4];
        // Both seats are on the winning side. The bot's has a name and an avatar but no account
        // id, so the board can know it only by its name.
        scenario.Backend.Settlement.Settle(
            Guid.NewGuid().ToString(), MatchTypes.Simple, scenario.Time.GetUtcNow().AddMinutes(-15), TeamsideRole.Citizen,
            [new SeatOutcome(me.Uuid, "", "1", RoleList.Doctor, me.Id), new SeatOutcome(Guid.NewGuid().ToString(), bot.Name, bot.AvatarId, RoleList.Mayor, null)]);

        // The bot won as much, at the same moment: it stands first, as a name before any account.
        var daily = OpenDaily(scenario, game);
        // The bot taken from index 4 is expected under the user id -5, that is -(4 + 1), which no
        // account's positive id can equal.
        Assert.Equal([-5, me.Id], daily.leaderboardContentList.Select(row => row.UserId));
        Assert.True(game.Shows(bot.Name));
        game.Tap(daily.leaderboardContentList[0].Node);
        game.WaitUntil(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is not null);
        var card = Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>()!;
        Assert.Equal((-5, bot.Name), (card.UserData!.ID, card.UserData.ProfileName));
        card.Close();
        // The card has to be gone before the tab underneath is tapped.
        game.WaitUntil(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is null);

        // Yesterday nobody won: the board says that day is over, and invites nobody to win in it.
        game.Tap("LastPeriod");
        scenario.Settle();
        game.WaitFor(LeaderboardContentPerTypeController.NoneInPast);
        Assert.Empty(daily.leaderboardContentList);
    }

    /// <summary>
    /// Two answers with different rows are asked for back to back; if one landed in the other tab,
    /// the lists of ids would show it.
    /// </summary>
    [Fact]
    public void Quick_taps_on_two_tabs_fill_each_tab_with_its_own_answer()
    {
        using var scenario = new Scenario(new VirtualClock(Morning));
        var backend = scenario.Backend;
        var rival = backend.Players.Create();
        // Cups are written straight to the account with no match settled, so the rival has an
        // all-time standing but nothing won this week.
        backend.Store.Execute($"UPDATE players SET profile_name = {"مهتاب"}, cup = {500} WHERE id = {rival.Id}");
        var game = scenario.LaunchToHome();
        var me = backend.Players.Get(int.Parse(DataStore.Field<ID>().Text));
        Win(scenario, me.Id, me.Uuid, times: 1);
        OpenDaily(scenario, game);

        // The all-time answer names the rival, who has cups but no win today; the weekly one only the player.
        var panel = Stage.Find<LeaderboardTabsManager>()!.leaderboardPanelController;
        var kinds = panel.leaderboardTabsList.Select(tab => tab.leaderboardType!).ToList();
        var total = kinds.Single(kind => kind.name == LeaderboardTypeName.Alltime);
        var week = kinds.Single(kind => kind.name == LeaderboardTypeName.Weekly);
        // No Settle stands between the two calls, so the second is made before the first is known
        // to be answered. Waiting in between would take away the case being tested.
        panel.GetLeaderboardData(total);
        panel.GetLeaderboardData(week);
        scenario.Settle();
        Assert.Equal([rival.Id, me.Id], panel.LeaderboardTypeToContentDict[total].leaderboardContentList.Select(row => row.UserId));
        Assert.Equal([me.Id], panel.LeaderboardTypeToContentDict[week].leaderboardContentList.Select(row => row.UserId));
    }

    [Fact]
    public void The_supporters_tab_takes_the_monthly_tabs_place_and_stays_after_the_kinds()
    {
        using var scenario = new Scenario(new VirtualClock(Morning));
        var game = scenario.LaunchToHome();
        // Order counts here, and only active tabs are compared, so a monthly tab that was still
        // showing would fail the check.
        string[] expected =
        [
            $"LeaderboardTab{LeaderboardTypeName.Alltime}", $"LeaderboardTab{LeaderboardTypeName.Weekly}",
            $"LeaderboardTab{LeaderboardTypeName.Daily}", "SupporterTabUnityView",
        ];
        // The second visit shows that coming back neither adds a tab nor moves the supporters'
        // one.
        for (var visit = 0; visit < 2; visit++)
        {
            OpenDaily(scenario, game);
            var row = Stage.Find<LeaderboardTabsManager>()!.leaderboardPanelController.TabRow;
            Assert.Equal(expected, row.Children.Where(tab => tab.Active).Select(tab => tab.Name));
            ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), null);
            game.Advance(1);
        }
    }

    /// <summary>
    /// Can be called again after leaving the screen, and callers then use the newly returned
    /// controller. Single fails unless exactly one daily board exists.
    /// </summary>
    private static LeaderboardContentPerTypeController OpenDaily(Scenario scenario, HeadlessGame game)
    {
        ServiceLocator.Find<EventManager>().Propagate(new GoToLeaderboardEvent(), null);
        game.Tap($"LeaderboardTab{LeaderboardTypeName.Daily}");
        scenario.Settle();
        var panel = Stage.Find<LeaderboardTabsManager>()!.leaderboardPanelController;
        return panel.LeaderboardTypeToContentDict.Single(entry => entry.Key.name == LeaderboardTypeName.Daily).Value;
    }

    /// <summary>Matches settled as a finished one is: the player on the town's winning side, with the simple terms.</summary>
    private static void Win(Scenario scenario, int account, string uuid, int times)
    {
        for (var i = 0; i < times; i++)
        {
            var started = scenario.Time.GetUtcNow().AddMinutes(-15);
            // The second seat is a bot without an account; although it wins too, the scenarios
            // that use this expect no row for it.
            scenario.Backend.Settlement.Settle(
                Guid.NewGuid().ToString(), MatchTypes.Simple, started, TeamsideRole.Citizen,
                [new SeatOutcome(uuid, "", "1", RoleList.Doctor, account), new SeatOutcome(Guid.NewGuid().ToString(), "بات", "2", RoleList.Mayor, null)]);
            // Moves the clock on after each match, so no two wins share a moment: two of them from
            // 06:30:00 are settled at 06:30:00 and 06:30:01.
            scenario.Time.Advance(TimeSpan.FromSeconds(1));
        }
    }
}
