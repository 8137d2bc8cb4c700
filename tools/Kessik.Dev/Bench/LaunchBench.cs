using System.Diagnostics;
using Kessik.Backend;
using Kessik.Desktop;
using Kessik.Desktop.Windowing;

namespace Kessik.Dev.Bench;

/// <param name="ResidentBytesAtHome">Of the game as <c>./run</c> starts it, its backend in it, once it has stood at home.</param>
internal sealed record LaunchFigures(Timings Game, Timings Floor, long ResidentBytesAtHome);

/// <summary>
/// Starts the real executable and the bare window in turn, and times each from outside; then the game once more, to weigh it
/// at home as a player has it: the start-up's tasks done and its answers in, the pictures of home drawn. The player is the one
/// whom a first launch leaves: a guest who has chosen a name and a face.
/// </summary>
internal static class LaunchBench
{
    /// <summary>
    /// Of each, by default. The middle of seven moved by tens of milliseconds with a neighbour's build on a shared machine;
    /// that of fifteen moves by a few.
    /// </summary>
    public const int Launches = 15;

    /// <summary>
    /// How long the game stands at home before it is weighed: the start-up's tasks and its pictures come in within seconds, and
    /// the game hands what the C library's allocator keeps back to the system every twenty.
    /// </summary>
    private static readonly TimeSpan AtHome = TimeSpan.FromSeconds(25);

    /// <summary>The line of the game's output that ends its launch.</summary>
    private const string GameIsUp = DesktopGame.HomeNotice;

    /// <param name="launches">Of each, the floor's and the game's in turn.</param>
    public static LaunchFigures Measure(WindowOptions options, string dataPath, int launches = Launches)
    {
        string[] window = ["--size", $"{options.Size}", "--renderer", $"{options.Renderer}".ToLowerInvariant()];
        var gameStart = Processes.Game(["--data", dataPath, .. window]);
        var floorStart = Processes.Ours("Kessik.Dev", [BareWindow.Command, .. window]);

        // The first launch fills the data folder and the system's caches, as a returning player's are, and makes the account.
        Launch(gameStart, GameIsUp, new(1));
        Named(dataPath);
        var (game, floor) = (new Timings(launches), new Timings(launches));
        for (var i = 0; i < launches; i++)
        {
            Launch(floorStart, DesktopGame.FirstFrameNotice, floor);
            Launch(gameStart, GameIsUp, game);
        }

        return new(game, floor, Launch(gameStart, GameIsUp, new(1), AtHome));
    }

    /// <summary>
    /// The account that the first launch made is given a name and a face, as its player gave them in the popups that a new
    /// player is asked, so that every launch after it comes home to a player who has a name, as a returning player does.
    /// </summary>
    private static void Named(string dataPath)
    {
        var backend = LocalBackend.StartAsync(new(Path.Join(dataPath, "backend"))).GetAwaiter().GetResult();
        try
        {
            backend.Store.Execute($"UPDATE players SET profile_name = {Scenario.PlayerName}, avatar = {NamedFace}");
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Not the face that a new account is given, so that the chosen one is drawn.</summary>
    private const string NamedFace = "7";

    /// <param name="stay">How long the process is left running after its line, before it is weighed and ended.</param>
    /// <returns>The process's resident memory as it ends.</returns>
    private static long Launch(ProcessStartInfo start, string lastLine, Timings timings, TimeSpan stay = default)
    {
        var began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        if (!process.WaitForLine(lastLine))
            throw new LaunchException($"{Path.GetFileName(start.FileName == "dotnet" ? start.ArgumentList[0] : start.FileName)} never said '{lastLine}'.");
        timings.AddSince(began);
        // What the game writes meanwhile is read, so that it never waits on a full pipe.
        var draining = process.StandardOutput.ReadToEndAsync();
        if (process.WaitForExit(stay))
            throw new LaunchException($"The game ended at home by itself, with exit code {process.ExitCode}.");
        process.Refresh();
        var resident = process.WorkingSet64;
        process.Terminate();
        draining.GetAwaiter().GetResult();
        return resident;
    }
}
