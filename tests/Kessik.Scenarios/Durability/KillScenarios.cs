using Kessik.Backend.GameServer.Rooms;
using Kessik.Desktop.Play;
using Kessik.Desktop.Play.Seats;
using Kessik.HostRun.Rules;
using Kessik.Scenarios.TwoClients;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// The game, with its backend in the same process as <c>./run</c> has it, is killed at one moment after another and launched
/// again on the same data folder each time. Whatever the moment, the player keeps the account, and the coins, cups and history
/// are what the settled matches paid: no match is paid twice, and none that ended keeps an entry that was neither settled nor
/// given back.
/// </summary>
public sealed class KillScenarios
{
    private const string Name = "ستاره";

    // How much faster than the wall a match runs once it is dealt, and how long that may take on a busy machine.
    private const double Scale = 30;
    private const double WholeMatch = 3 * 3600;

    private const string InventorySave = "during a save of the inventory";

    // The launch whose inventory saves is killed with its wearing done but not yet answered.
    private const string DecorativeSave = "/api/player/inventory/section/decorative/select-items";

    /// <summary>Where each launch is killed on the way to a match: what it does first, and the moment that the kill waits for.</summary>
    private static readonly (string Moment, Action<Launch> PlayUntil)[] OnTheWay =
    [
        ("during the first sign-up", launch => launch.UntilTheAccountIsMade()),
        ("at home", launch => launch.Home()),
        (InventorySave, launch => launch.SaveInventory()),
        ("during a search that has paid its entry", launch => launch.Search()),
        ("after the deal", launch => launch.Deal()),
        ("in the middle of a vote", launch => launch.Play(report => report.State == GameStates.InitialVote, "a vote")),
    ];

    /// <summary>Where each launch is killed as its match ends, on a device of its own, so that neither test nears a hang's time.</summary>
    private static readonly (string Moment, Action<Launch> PlayUntil)[] AtTheEnd =
    [
        // The host sends the result in the frame that ends the match, so this kill comes as it goes or as it is settled.
        ("as the match ends", launch => launch.Play(IsOver, "the end")),
        ("once the result is settled", launch => launch.PlayToTheResult()),
    ];

    /// <summary>
    /// Where each launch is killed in a match that the game server runs, which goes with the backend: the search, the deal, a
    /// vote, a bid of the player's, the night and the result. Each of the moments in the match leaves it running, so that the
    /// next start finds it lost.
    /// </summary>
    private static readonly (string Moment, Action<Launch> PlayUntil)[] AtTheServerTable =
    [
        ("during a server-run search that has paid its entry", launch => launch.SearchTheServer()),
        (LostAt("after the server-run deal"), launch => launch.DealAtTheServer()),
        (LostAt("in the middle of a server-run vote"), launch => launch.PlayAtTheServer(report => report.Hands.Length > 0, "a vote")),
        (LostAt("after a bid on the day's last speech"), launch => launch.BidAtTheServer()),
        (LostAt("in a server-run night"), launch => launch.PlayAtTheServer(report => report is { Day: >= 1, IsNight: true }, "a night")),
        ("once the server-run result is settled", launch => launch.ResultAtTheServer()),
    ];

    [Fact]
    public void A_game_killed_on_its_way_to_a_match_keeps_its_account_and_gives_back_each_entry_that_it_lost()
    {
        var books = KillAtEach(OnTheWay);
        Assert.True(
            books.Entries.Count(entry => entry.State == "refunded") >= 3,
            "The search, the deal and the vote should each have lost an entry that a relaunch gave back.");
    }

    [Fact]
    public void A_game_killed_as_its_match_ends_keeps_its_account_and_pays_each_match_at_most_once()
    {
        var books = KillAtEach(AtTheEnd);
        Assert.True(books.Settled >= 1, "No match was settled, so the moments at the end were never reached.");
    }

    /// <summary>
    /// Launches the game on one device again and again, killing each launch at its moment, and checks after each relaunch that
    /// the account is the same and the books balance; the last launch quits.
    /// </summary>
    private static Books KillAtEach((string Moment, Action<Launch> PlayUntil)[] moments)
    {
        using var device = new KilledDevice();
        SeatAccount? account = null;
        var killed = "";
        var told = 0;
        foreach (var (moment, playUntil) in moments.Append(("at the end of the test", launch => launch.Quit())))
        {
            using var launch = device.Launch(moment == InventorySave ? DecorativeSave : null);
            if (killed != "")
            {
                // Each launch after a kill finds what it left, and has set it right by the time home is up.
                launch.Home();
                var kept = launch.Seat.Account();
                account ??= kept;
                Assert.Equal((killed, account), (killed, kept));
                device.Books().AssertBalanced(killed);
                // The player is told once of each match that a kill lost; a search may have been seated as it was killed.
                var now = device.Books().ToldOfLostMatches;
                Assert.True(IsLost(killed) ? now == told + 1 : now - told is 0 or 1, $"Killed {killed}, the player was told {now - told} times.");
                told = now;
                // The home page says so by itself, and the player confirms it.
                if (IsLost(killed))
                {
                    launch.Seat.Order($"see {RunningMatches.LostTitle}");
                    launch.Seat.Order("tap باشه");
                }

                // A chair was being worn in place of another: the backend did so, and the client, which never heard, lost nothing.
                if (killed == InventorySave)
                {
                    var (before, after) = (device.BeforeTheSave, device.Books().Items);
                    Assert.Equal(before.Select(item => (item.Currency, item.Amount)), after.Select(item => (item.Currency, item.Amount)));
                    Assert.Equal(before.Sum(item => item.Placed), after.Sum(item => item.Placed));
                    Assert.NotEqual(before, after);
                }
            }

            playUntil(launch);
            launch.Kill();
            killed = moment;
        }

        var books = device.Books();
        Assert.Equal((1, Name, $"{books.PlayerId}"), (books.People, account!.Name, account.Id));
        return books;
    }

    [Fact]
    public void A_game_killed_at_each_moment_of_a_server_run_match_loses_nothing_and_pays_nothing_twice()
    {
        var books = KillAtEach(AtTheServerTable);
        Assert.True(books.Settled >= 1, "No server-run match was settled, so the result was never reached.");
        Assert.Contains(books.Purchases, purchase => purchase.State == "refunded");
    }

    // A moment whose kill loses a running match, which the next start gives back and tells the player of.
    private static string LostAt(string moment) => $"{moment} ";

    private static bool IsLost(string moment) => moment.EndsWith(' ');

    private static bool IsOver(SeatReport report) => report.State == GameStates.Finish && report.Winner != TeamsideRole.None;

    /// <summary>One data folder, on which each launch is a relaunch, and one clock that goes on from each launch to the next.</summary>
    private sealed class KilledDevice : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kessik-kills-");
        private readonly DateTimeOffset since = DateTimeOffset.FromUnixTimeMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        private readonly List<string> paces = [];
        private readonly ScaledClock clock;
        private int launches;

        public KilledDevice() => clock = new(1, since);

        public string DataPath => Path.Join(folder.FullName, "devices", "setareh");

        /// <summary>What the player owned just before the inventory was closed and saved.</summary>
        public IReadOnlyList<Books.Owned> BeforeTheSave { get; set; } = [];

        /// <summary>A launch starts at the wall's pace, where a busy machine cannot run out the requests' time.</summary>
        /// <param name="unanswered">A path that the launch's backend carries out but never answers.</param>
        public Launch Launch(string? unanswered)
        {
            if (clock.Scale != 1)
                Change(1);
            return new(this, new SeatProcess("setareh", DataPath, null, clock, since, paces, ++launches, false, unanswered));
        }

        /// <summary>From now on this launch runs that many times as fast as the wall.</summary>
        public void SetPace(SeatProcess seat, double scale) => seat.Order($"pace {Change(scale).Replace(':', ' ')}");

        private string Change(double scale)
        {
            var now = DateTimeOffset.FromUnixTimeMilliseconds(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            clock.Change(now, scale);
            paces.Add(FormattableString.Invariant($"{now.ToUnixTimeMilliseconds()}:{scale}"));
            return paces[^1];
        }

        public Books Books() => Durability.Books.Read(Path.Join(DataPath, "backend", "kessik.db"));

        public void Dispose() => folder.Delete(recursive: true);
    }

    /// <summary>One launch of the game: the steps that a player takes, each waiting for what it needs.</summary>
    private sealed class Launch(KilledDevice device, SeatProcess seat) : IDisposable
    {
        public SeatProcess Seat => seat;

        /// <summary>Waits for the backend to have made the account, which the client has yet to be told of.</summary>
        public void UntilTheAccountIsMade()
        {
            var path = Path.Join(device.DataPath, "backend", "kessik.db");
            Assert.True(
                SpinWait.SpinUntil(() => Durability.Books.TryRead(path)?.People > 0, TimeSpan.FromMinutes(2)),
                "The account was never made.");
        }

        public void Home() => seat.Order($"home {Name}");

        /// <summary>
        /// Takes the gifts that the home page offers, closes the table of penalties that it shows once a player has won (both
        /// may come as late as over the choice of mode), answers the question of age that the first search asks, and searches.
        /// </summary>
        public void Search()
        {
            Home();
            TapThrough("شروع بازی", "دریافت هدیه", "شروع بازی", "CloseButton");
            TapThrough("بدون ناظر", "دریافت هدیه", "بله", "بدون ناظر", "CloseButton", "شروع بازی");
            TapThrough("میز بازیکن‌ها", "میز بازیکن‌ها", "CloseButton");
            Assert.True(
                SpinWait.SpinUntil(() => device.Books().Entries.Any(entry => entry.State == "open"), TimeSpan.FromMinutes(1)),
                "The search took no entry.");
        }

        /// <summary>Taps the first of those that it can, again and again, until that is the goal.</summary>
        private void TapThrough(string goal, params string[] inOrder)
        {
            for (var taps = 0; seat.Ask($"first {string.Join(" | ", inOrder)}") != goal; taps++)
                Assert.True(taps < 10, $"Something came again and again in the way of '{goal}'.");
        }

        /// <summary>Wears another chair and closes the inventory, which saves it, and waits for the backend to have worn it.</summary>
        public void SaveInventory()
        {
            Home();
            TapThrough("ProfileButton", "دریافت هدیه", "ProfileButton", "CloseButton");
            foreach (var order in new[] { "tap کوله‌پشتی", "tab تزئینات", "tap ItemToggle", "tap بپوش" })
                seat.Order(order);
            var before = device.BeforeTheSave = device.Books().Items;
            Assert.Contains(before, item => item.Placed > 0);
            seat.Order("tap CloseButton");
            Assert.True(
                SpinWait.SpinUntil(() => !device.Books().Items.SequenceEqual(before), TimeSpan.FromMinutes(1)),
                "The chair was never worn.");
        }

        /// <summary>Searches for a table of the game server's, from home as <see cref="Search"/> does.</summary>
        public void SearchTheServer()
        {
            Home();
            TapThrough("شروع بازی", "باشه", "دریافت هدیه", "شروع بازی", "CloseButton");
            TapThrough("بدون ناظر", "بله", "بدون ناظر", "CloseButton", "شروع بازی");
            TapThrough("میز سرور", "میز سرور");
            Assert.True(
                SpinWait.SpinUntil(() => device.Books().Entries.Any(entry => entry.State == "open"), TimeSpan.FromMinutes(1)),
                "The search took no entry.");
        }

        public SeatReport DealAtTheServer()
        {
            SearchTheServer();
            return seat.WaitFor(report => report.Seats.Count == 12 && report.Card != "", 600, "the deal at the server's table");
        }

        public SeatReport PlayAtTheServer(Func<SeatReport, bool> until, string what)
        {
            DealAtTheServer();
            device.SetPace(seat, Scale);
            return seat.WaitFor(until, WholeMatch, what);
        }

        /// <summary>
        /// Plays to the server-run match's result, and waits for it to be settled: the verdict is up for moments only at this
        /// pace, and the table goes home after it.
        /// </summary>
        public void ResultAtTheServer()
        {
            var before = device.Books().Results;
            DealAtTheServer();
            device.SetPace(seat, Scale);
            Assert.True(
                SpinWait.SpinUntil(() => device.Books().Results > before, TimeSpan.FromSeconds(2 * WholeMatch / Scale)),
                "The server-run result was never settled.");
        }

        /// <summary>Bids on the day's last speech in the first day's speeches, and waits for the backend to have taken the gems.</summary>
        public void BidAtTheServer()
        {
            // The auction opens with the speeches of the day after the intro night.
            PlayAtTheServer(report => report.IsNight, "the intro night");
            seat.WaitFor(report => report is { IsNight: false, Speaker: >= 0 }, WholeMatch, "the day's speeches");
            seat.Order("tap SpecialChallengeIcon");
            seat.Order("tap SpecialChallengeBuy");
            Assert.True(
                SpinWait.SpinUntil(() => device.Books().Purchases.Any(purchase => purchase.State == "open"), TimeSpan.FromMinutes(1)),
                "The bid took no gems.");
        }

        public SeatReport Deal()
        {
            Search();
            return seat.WaitFor(report => report.Seats.Count == 12 && report.Role != RoleList.Default, 600, "the deal");
        }

        public SeatReport Play(Func<SeatReport, bool> until, string what)
        {
            Deal();
            device.SetPace(seat, Scale);
            return seat.WaitFor(until, WholeMatch, what);
        }

        /// <summary>Plays to the end, and waits for the result to be settled.</summary>
        public void PlayToTheResult()
        {
            var before = device.Books().Results;
            Play(IsOver, "the end");
            Assert.True(
                SpinWait.SpinUntil(() => device.Books().Results > before, TimeSpan.FromMinutes(2)), "The result was never settled.");
        }

        public void Kill()
        {
            if (!seat.HasExited)
                seat.Kill();
        }

        public void Quit()
        {
            seat.Order("quit");
            Assert.True(SpinWait.SpinUntil(() => seat.HasExited, TimeSpan.FromMinutes(1)), "The game did not quit.");
        }

        public void Dispose() => seat.Dispose();
    }
}
