/*
 * Shows the leaderboard ranked from matches recorded in the scenario's own backend. OpenBoard
 * creates the rivals and their wins, launches the game, adds the player's wins and opens the page
 * by an event; the entries then switch tab or period, or open a reward's tip. Win and WinAsBot
 * write one history record for each victory, so places follow from the counts given. The banner
 * entry needs none of this and only fills its popup.
 */
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Bots;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

internal sealed class LeaderboardScreens : CatalogueSection
{
    /// <summary>
    /// Listed from most wins to fewest. OpenBoard takes the first name as the sign that the board
    /// has filled, so that rival should stay near the top.
    /// </summary>
    private static readonly (string Name, string Avatar, int Wins)[] Rivals =
    [
        ("آرش", "4", 6), ("مهتاب", "7", 5), ("کاوه", "12", 4), ("Nima_77", "9", 3), ("سیمین", "15", 2), ("بهرام", "21", 1),
    ];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("leaderboard", scenario => OpenBoard(scenario, ownWins: 3)),
        Live("leaderboard-unranked", scenario => OpenBoard(scenario, ownWins: 0)),
        Live("leaderboard-last-period", scenario =>
        {
            // The wins of the day before are asked for here because the last period would
            // otherwise have nobody to rank.
            var game = OpenBoard(scenario, ownWins: 2, yesterday: true);
            game.Tap("LastPeriod");
            game.WaitFor("نتیجهٔ دورهٔ قبل");
        }),
        Live("leaderboard-alltime", scenario =>
        {
            var game = OpenBoard(scenario, ownWins: 1);
            game.Tap($"LeaderboardTab{LeaderboardTypeName.Alltime}");
            game.WaitFor(Rivals[0].Name);
        }),
        // The bots who won beside people rank among them, under their seat's name and face.
        Live("leaderboard-bots", scenario =>
        {
            var now = scenario.Time.GetUtcNow();
            // Recorded before the board opens. Seven wins put the first bot above the best rival,
            // who has six, and its name is the one waited for below.
            foreach (var (bot, wins) in new[] { (BotNames.All[2], 7), (BotNames.All[9], 4), (BotNames.All[14], 2) })
                WinAsBot(scenario.Backend, bot, now, wins);
            OpenBoard(scenario, ownWins: 3).WaitFor(BotNames.All[2].Name);
        }),
        // A past day that nobody won in says it is over.
        Live("leaderboard-last-period-empty", scenario =>
        {
            // Without the yesterday argument no wins are recorded for the day before, which is
            // what makes the past period empty.
            var game = OpenBoard(scenario, ownWins: 2);
            game.Tap("LastPeriod");
            game.WaitFor(LeaderboardContentPerTypeController.NoneInPast);
        }),
        // The first place's reward in its tip, as a tap on its icons shows it.
        Live("leaderboard-reward-tip", scenario =>
        {
            var game = OpenBoard(scenario, ownWins: 3);
            game.Tap("LeaderboardReward");
            game.Advance(1);
        }),
        Popup<Popup_Banner>("leaderboard-banner", popup => popup.Setup(
            "", "", "", "", "https://example.com/prizes")),
    ];

    /// <summary>Players with wins today, the player's own among them, and the board open on its daily tab.</summary>
    public static HeadlessGame OpenBoard(Scenario scenario, int ownWins, bool yesterday = false)
    {
        var backend = scenario.Backend;
        var now = scenario.Time.GetUtcNow();
        foreach (var (name, avatar, wins) in Rivals)
        {
            var rival = backend.Players.Create();
            // Cups are written straight to the row at 30 for each win, so six wins give 180; they
            // are not earned through the matches recorded below.
            backend.Store.Execute($"UPDATE players SET profile_name = {name}, avatar = {avatar}, cup = {wins * 30} WHERE id = {rival.Id}");
            Win(backend, rival.Uuid, now, wins);
            if (yesterday)
                Win(backend, rival.Uuid, now.AddDays(-1), wins + 1);
        }

        var game = scenario.LaunchToHome();
        // The player's id is read from the client's data store after the launch, so these wins can
        // only be recorded now, still ahead of the event that opens the board.
        var own = backend.Players.Get(int.Parse(DataStore.Field<ID>().Text));
        // With ownWins at zero this records nothing, which leaves the player unranked.
        Win(backend, own.Uuid, now, ownWins);
        if (yesterday)
            Win(backend, own.Uuid, now.AddDays(-1), 4);
        ServiceLocator.Find<EventManager>().Propagate(new GoToLeaderboardEvent(), null);
        game.WaitFor(Rivals[0].Name);
        scenario.Settle();
        return game;
    }

    /// <summary>
    /// Each match gives the bot a new uuid, so its wins can be brought together only by its name
    /// and avatar, unlike a player's in Win.
    /// </summary>
    private static void WinAsBot(LocalBackend backend, BotIdentity bot, DateTimeOffset ended, int times)
    {
        for (var i = 0; i < times; i++)
        {
            backend.History.Record(new(
                ended.AddMinutes(-20), ended.AddSeconds(-i), new(50, 25, 10, 100, 10),
                [new(Guid.NewGuid().ToString(), bot.Name, bot.AvatarId, RoleList.Mayor, Won: true)]));
        }
    }

    /// <summary>
    /// Writes one match for each win, all starting 20 minutes before the given time. The ends step
    /// back a second apiece, so three wins end at 0, 1 and 2 seconds before it.
    /// </summary>
    private static void Win(LocalBackend backend, string uuid, DateTimeOffset ended, int times)
    {
        for (var i = 0; i < times; i++)
        {
            backend.History.Record(new(
                ended.AddMinutes(-20), ended.AddSeconds(-i), new(50, 25, 10, 100, 10),
                [new(uuid, "", "1", RoleList.Doctor, Won: true)]));
        }
    }
}
