using System.Diagnostics;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Desktop;
using Kessik.Desktop.Play;
using Kessik.Desktop.Windowing;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using ServerTimings = Kessik.Backend.GameServer.Phases.Timings;

namespace Kessik.Dev.Bench;

/// <param name="GrowthPercent">Of the live managed heap at home, from after the first match read to after the last.</param>
/// <param name="ResidentBytes">Of the whole process, client and backend, at home after the last match.</param>
internal sealed record MatchFigures(long FirstHeap, long LastHeap, long ResidentBytes, double SecondsPerMatch)
{
    public double GrowthPercent => 100.0 * (LastHeap - FirstHeap) / FirstHeap;
}

/// <summary>
/// Plays match after match as a player who presses play and then only watches (at the game server's table, one who also skips,
/// votes and picks as asked), in one client without a window, against the backend in the same process, and weighs the live heap at the home page. What a match leaves behind shows as growth. The
/// second match is the first one weighed, since the first fills the caches that every match after it shares.
/// </summary>
internal static class MatchBench
{
    public const string Command = "bench-matches";

    private const int FirstWeighed = 2, Matches = 20, LinesOnFailure = 80;

    /// <summary>How many times the heap is weighed at home after a match, and how many seconds of the page lie between.</summary>
    private const int Weighings = 5, BetweenWeighings = 4;

    /// <summary>The longest that a library waits on the wall clock for an answer, with some to spare.</summary>
    private static readonly TimeSpan LibraryTimeouts = TimeSpan.FromSeconds(12);

    /// <summary>The line of this command's output that holds its figures.</summary>
    private const string FiguresKey = "heap_first_bytes";

    /// <summary>Runs in a process of its own, since the client's static state is the process's.</summary>
    /// <param name="engine">Whose table the player sits at: <c>host-run</c> or <c>server-run</c>.</param>
    public static MatchFigures Measure(string engine = HostRun)
    {
        var start = Processes.Ours("Kessik.Dev", [Command, "--engine", engine]);
        using var process = Process.Start(start)!;
        var line = process.ReadLineHolding(FiguresKey, TimeSpan.FromMinutes(30))
            ?? throw new LaunchException("The matches of the bench ended without their figures.");
        process.WaitForExit();
        var figures = JsonNode.Parse(line)!;
        return new(
            (long)figures[FiguresKey]!,
            (long)figures["heap_last_bytes"]!,
            (long)figures["resident_bytes"]!,
            (double)figures["seconds_per_match"]!);
    }

    public const string HostRun = "host-run", ServerRun = "server-run";

    /// <summary>The clock of the game as the image plays its matches: a match of half an hour in some forty seconds.</summary>
    private const int ImageTimeScale = 50;

    /// <summary>
    /// The same matches played by the game as <c>./run</c> starts it (the native image where there is one), in its window, with
    /// the backend in it, by its own player (<c>./run play --autoplay</c>) on a faster clock; it weighs itself at home after
    /// the second and the last. Its resident memory is read before the collections that weigh the live heap: what a player's
    /// process holds.
    /// </summary>
    public static MatchFigures MeasureAsPlayed(WindowOptions options, string engine = HostRun)
    {
        string[] window = ["--size", $"{options.Size}", "--renderer", $"{options.Renderer}".ToLowerInvariant()];
        var start = Processes.Game(
            ["play", "--autoplay", engine, "--matches", $"{Matches}", "--time-scale", $"{ImageTimeScale}", .. window]);
        var began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var weighed = new List<JsonNode>();
        for (var i = 0; i < 2; i++)
        {
            var line = process.ReadLineHolding(AutoPlayer.WeighedNotice, TimeSpan.FromMinutes(60))
                ?? throw new LaunchException($"The game's own player ended without weighing the game after its matches ({engine}).");
            weighed.Add(JsonNode.Parse(line[line.IndexOf('{')..])!);
        }

        var seconds = Stopwatch.GetElapsedTime(began).TotalSeconds / Matches;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new((long)weighed[0]["heap_bytes"]!, (long)weighed[1]["heap_bytes"]!, (long)weighed[1]["resident_bytes"]!, seconds);
    }

    public static int Run(Arguments arguments)
    {
        var engine = arguments.Option("--engine") ?? HostRun;
        arguments.End();
        if (engine is not (HostRun or ServerRun))
            throw new UsageException("The engine is host-run or server-run.");
        var figures = Play(engine == ServerRun);
        Console.WriteLine(new JsonObject
        {
            [FiguresKey] = figures.FirstHeap,
            ["heap_last_bytes"] = figures.LastHeap,
            ["resident_bytes"] = figures.ResidentBytes,
            ["seconds_per_match"] = Math.Round(figures.SecondsPerMatch, 1),
        }.ToJsonString());
        return ExitCode.Success;
    }

    private static MatchFigures Play(bool isServerRun)
    {
        // What is weighed is the backend as served, which writes nothing down of the bots' seats.
        using var scenario = new Scenario(tune: options => options with { RecordsBotSeats = false });
        var game = scenario.LaunchToHome();
        var first = 0L;
        var began = Stopwatch.GetTimestamp();
        for (var match = 1; match <= Matches; match++)
        {
            if (isServerRun)
                PlayOneServerRun(scenario);
            else
                PlayOne(scenario);
            // What the client logs is kept by this harness, not by the game, so it is no part of what is weighed.
            game.ForgetLines();
            Console.Error.WriteLine($"Match {match} of {Matches} played.");
            if (match == FirstWeighed)
                first = LiveHeap(scenario);
        }

        var seconds = Stopwatch.GetElapsedTime(began).TotalSeconds / Matches;
        return new(first, LiveHeap(scenario), Environment.WorkingSet, seconds);
    }

    /// <summary>From the home page to the home page again.</summary>
    private static void PlayOne(Scenario scenario)
    {
        var game = scenario.Game;
        MatchSteps.WatchToTheResult(game, MatchSteps.Join(scenario));
        game.WaitFor<Popup_MatchResult>();
        game.Tap("ادامه", 60);
        BackHome(scenario);
    }

    /// <summary>
    /// From the home page to the game server's table and back: the player skips their own turns, votes, and picks a seat
    /// when asked, as <see cref="ServerRunSteps"/> plays, and goes home from the result.
    /// </summary>
    private static void PlayOneServerRun(Scenario scenario)
    {
        // The home page asks the player's age before it offers the server-run table: they are of age.
        if (Stage.Find<Popup_AgeConsent>() is not null)
            scenario.Game.Tap("بله");
        DataStore.Set<AgeClassificationCode>(2);
        ServerRunSteps.SearchFromHome(scenario);
        // A client that has left the table before its result stops there, so that what it logged last tells why: the lines
        // are kept for the match that is being played.
        var record = ServerRunSteps.PlayUntil(
            scenario.Game, seen => seen.Result is not null || (seen.Elapsed > 0 && !seen.AtTheTable), seconds: 60 * 60);
        if (record.Result is not { } result)
        {
            var lines = string.Join('\n', scenario.Game.Lines.TakeLast(LinesOnFailure));
            throw scenario.Game.Failure($"The server-run match showed no result:\n{record}\nThe client's last lines:\n{lines}");
        }
        result.PressContinue();
        BackHome(scenario);
    }

    private static void BackHome(Scenario scenario)
    {
        var game = scenario.Game;
        scenario.WaitForScene(Scenes.Meta);
        game.WaitFor("شروع بازی", 60);
        TidyHome(scenario);

        // A clock that the test steps has no voice, and the microphone says so at every speaker.
        if (game.TakeErrors().FirstOrDefault(error => error.Message != "Voice system is not initialized.") is { } other)
            throw game.Failure($"An error was logged: {other}");
    }

    /// <summary>A player takes the gifts that the page offers on the way back, and closes what it only tells.</summary>
    private static void TidyHome(Scenario scenario)
    {
        var game = scenario.Game;
        for (var popups = 0; popups < 10; popups++)
        {
            game.Advance(5);
            if (game.TryTap("دریافت هدیه"))
                scenario.Settle();
            else if (Stage.Find<BasePopup>() is not null)
                game.Press(Key.Escape);
            else
                break;
        }
    }

    /// <summary>
    /// Once what the page starts has settled, the finished match has closed, what the page opened meanwhile is closed, and
    /// after full collections that also run what finalizers free. A finished match stays open for its after-match chat,
    /// holding its bots and all that they heard, so until it closes the heap weighs one match more or less by how long that
    /// match happened to be. The libraries' own
    /// time-outs run on the wall clock, and a match on a clock this fast leaves many of them set: they lapse too, as they
    /// would have at home in a match played at its pace.
    /// </summary>
    private static long LiveHeap(Scenario scenario)
    {
        var game = scenario.Game;
        game.Advance(10);
        game.Until(() => scenario.Backend.Matches.All.All(match => match.IsUnderWay) && scenario.Backend.GameRooms.All.Count == 0,
            Math.Max(MatchHandler.Afterlife.TotalSeconds, ServerTimings.Default.PostGameDelay.TotalSeconds) + 60);
        // What the page opened meanwhile (the day's reward, as the clock turns a day) goes, so that only the home page is weighed.
        TidyHome(scenario);
        var waited = Stopwatch.StartNew();
        game.UntilOnRealTime(() => waited.Elapsed > LibraryTimeouts);
        game.ForgetLines();
        // Home keeps turning what it shows (the supporters' banners among it), and what is up at the moment of a weighing
        // weighs with it: a single weighing after one match and another after the next differ by up to a megabyte with no
        // trend over twenty matches. The least of a few weighings, some seconds of the page apart, is the page's own.
        var least = long.MaxValue;
        for (var weighing = 0; weighing < Weighings; weighing++)
        {
            if (weighing > 0)
                game.Advance(BetweenWeighings);
            least = Math.Min(least, CollectedHeap());
        }

        return least;
    }

    private static long CollectedHeap()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
