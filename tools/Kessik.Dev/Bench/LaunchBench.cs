using System.Diagnostics;
using Kessik.Desktop;
using Kessik.Desktop.Windowing;

namespace Kessik.Dev.Bench;

internal sealed record LaunchFigures(Timings Game, Timings Floor);

/// <summary>Starts the real executable and the bare window in turn, and times each from outside.</summary>
internal static class LaunchBench
{
    public const int Launches = 7;

    /// <summary>The line of the game's output that ends its launch.</summary>
    private const string GameIsUp = DesktopGame.HomeNotice;

    /// <param name="launches">Of each, the floor's and the game's in turn.</param>
    public static LaunchFigures Measure(WindowOptions options, string dataPath, int launches = Launches)
    {
        string[] window = ["--size", $"{options.Size}", "--renderer", $"{options.Renderer}".ToLowerInvariant()];
        var game = Processes.Game(["--data", dataPath, .. window]);
        var floor = Processes.Ours("Kessik.Dev", [BareWindow.Command, .. window]);

        // The first launch fills the data folder and the system's caches, as a returning player's are.
        Launch(game, GameIsUp, new(1));
        var figures = new LaunchFigures(new(launches), new(launches));
        for (var i = 0; i < launches; i++)
        {
            Launch(floor, DesktopGame.FirstFrameNotice, figures.Floor);
            Launch(game, GameIsUp, figures.Game);
        }

        return figures;
    }

    private static void Launch(ProcessStartInfo start, string lastLine, Timings timings)
    {
        var began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        if (!process.WaitForLine(lastLine))
            throw new LaunchException($"{Path.GetFileName(start.FileName == "dotnet" ? start.ArgumentList[0] : start.FileName)} never said '{lastLine}'.");
        timings.AddSince(began);
        process.Terminate();
    }
}
