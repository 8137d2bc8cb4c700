using System.Text.Json.Nodes;
using Kessik.Desktop;
using Kessik.Desktop.Windowing;

namespace Kessik.Dev.Bench;

/// <summary>
/// Frame, launch and memory figures, each beside its floor: what a bare window costs on this machine, in this run; those of the
/// server-run table are named with <c>server_</c>, and those of the meta game's chat with <c>chat_</c>.
/// </summary>
internal static class BenchCommand
{
    public const string Usage = "[--size WxH] [--renderer gl|cpu] [--launch-only [--launches N]]";

    public static int Run(Arguments arguments)
    {
        var options = WindowOptions.Read(arguments);
        var launchOnly = arguments.Flag("--launch-only");
        var launchCount = arguments.Option("--launches", LaunchBench.Launches);
        arguments.End();
        if (launchCount < 1)
            throw new UsageException("--launches needs at least one launch.");
        options = options with { Size = options.Size ?? PixelSize.Standard, WaitsForRefresh = false };

        using var display = VirtualDisplay.IsNeeded ? new VirtualDisplay() : null;
        var data = Directory.CreateTempSubdirectory("kessik-bench-");
        try
        {
            var launches = LaunchBench.Measure(options, data.FullName, launchCount);
            if (launchOnly)
            {
                ReportLaunches(options, launches);
                return ExitCode.Success;
            }

            var played = MatchBench.MeasureAsPlayed(options);
            var matches = MatchBench.Measure();
            var frames = FrameBench.Measure(options, data.FullName);
            var serverMatches = MatchBench.Measure(MatchBench.ServerRun);
            Report(launches, played, frames, matches, ServerRunFrames.Measure(options), serverMatches, MetaBench.Measure(options));
            return ExitCode.Success;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The launch alone, for comparing one build with another: the machine's load moves the floor as much as the game.</summary>
    private static void ReportLaunches(WindowOptions options, LaunchFigures launches)
    {
        var (launch, floorLaunch) = (launches.Game.Percentile(50), launches.Floor.Percentile(50));
        Console.WriteLine(
            $"{options.Size} ({options.Renderer}): {launches.Game.Milliseconds.Count} launches, the middle one "
            + $"{launch / floorLaunch:0.00} times its floor ({launch:0} ms against {floorLaunch:0}).");
        Console.WriteLine(new JsonObject
        {
            ["launch_ms"] = Math.Round(launch),
            ["floor_launch_ms"] = Math.Round(floorLaunch),
            ["launch_ms_min"] = Math.Round(launches.Game.Milliseconds.Min()),
            ["floor_launch_ms_min"] = Math.Round(launches.Floor.Milliseconds.Min()),
            ["rss_mb"] = Megabytes(launches.ResidentBytesAtHome),
        }.ToJsonString());
    }

    // The launch is the same at either table: the game opens at the home page, which offers both.
    /// <param name="played">The matches that the game as players get it played, in its window.</param>
    /// <param name="matches">The same matches in the tools' own process, on the JIT and a virtual clock.</param>
    private static void Report(LaunchFigures launches, MatchFigures played, FrameFigures frames, MatchFigures matches,
        FrameFigures serverFrames, MatchFigures serverMatches, MetaFigures meta)
    {
        var (frame, floorFrame) = (frames.Game.Percentile(50), frames.Floor.Percentile(50));
        var (serverFrame, serverFloor) = (serverFrames.Game.Percentile(50), serverFrames.Floor.Percentile(50));
        var (launch, floorLaunch) = (launches.Game.Percentile(50), launches.Floor.Percentile(50));
        Console.WriteLine(
            $"{frames.Window}: a frame takes {frame / floorFrame:0.00} times its floor at the host-run table and "
            + $"{serverFrame / serverFloor:0.00} at the server-run one, a launch {launch / floorLaunch:0.00}; a frame of the long chat "
            + $"{meta.Chat.Percentile(50) / meta.Floor.Percentile(50):0.00}, and the shop opens in {meta.ShopOpenMs:0} ms.");
        Console.WriteLine(new JsonObject
        {
            ["frame_ms_p50"] = Math.Round(frame, 3),
            ["frame_ms_p99"] = Math.Round(frames.Game.Percentile(99), 3),
            // Less what the main thread stood waiting for a processor that other work held: what is left is the frame's.
            ["frame_ms_p99_running"] = Math.Round(frames.Game.PercentileRunning(99), 3),
            ["floor_frame_ms_p50"] = Math.Round(floorFrame, 3),
            // A frame that repainted the whole window: what the frame's limit was first set against.
            ["whole_floor_frame_ms_p50"] = Math.Round(frames.WholeFloor.Percentile(50), 3),
            // The share of the window that a timed frame sent to the screen, the floor's frames as much as the game's.
            ["frame_window_share"] = Math.Round(frames.ShareShown, 3),
            ["alloc_bytes_per_frame"] = Math.Round(frames.BytesPerFrame, 1),
            ["launch_ms"] = Math.Round(launch),
            ["floor_launch_ms"] = Math.Round(floorLaunch),
            // The game as ./run starts it, its backend in it: at home after its launch, and at home after twenty matches.
            ["rss_mb"] = Megabytes(launches.ResidentBytesAtHome),
            ["matches_rss_mb"] = Megabytes(played.ResidentBytes),
            ["heap_growth_percent"] = Math.Round(played.GrowthPercent, 1),
            // The tools' own processes, on the JIT: the table in its window, and the client with its backend after as many
            // matches on a virtual clock.
            ["jit_rss_mb"] = Megabytes(Math.Max(frames.ResidentBytes, matches.ResidentBytes)),
            ["jit_heap_growth_percent"] = Math.Round(matches.GrowthPercent, 1),
            ["server_frame_ms_p50"] = Math.Round(serverFrame, 3),
            ["server_frame_ms_p99"] = Math.Round(serverFrames.Game.Percentile(99), 3),
            ["server_frame_ms_p99_running"] = Math.Round(serverFrames.Game.PercentileRunning(99), 3),
            ["server_floor_frame_ms_p50"] = Math.Round(serverFloor, 3),
            ["server_whole_floor_frame_ms_p50"] = Math.Round(serverFrames.WholeFloor.Percentile(50), 3),
            ["server_frame_window_share"] = Math.Round(serverFrames.ShareShown, 3),
            ["server_alloc_bytes_per_frame"] = Math.Round(serverFrames.BytesPerFrame, 1),
            ["server_rss_mb"] = Megabytes(Math.Max(serverFrames.ResidentBytes, serverMatches.ResidentBytes)),
            ["server_heap_growth_percent"] = Math.Round(serverMatches.GrowthPercent, 1),
            ["chat_frame_ms_p50"] = Math.Round(meta.Chat.Percentile(50), 3),
            ["chat_frame_ms_p99"] = Math.Round(meta.Chat.Percentile(99), 3),
            ["chat_frame_ms_p99_running"] = Math.Round(meta.Chat.PercentileRunning(99), 3),
            ["chat_floor_frame_ms_p50"] = Math.Round(meta.Floor.Percentile(50), 3),
            ["chat_alloc_bytes_per_frame"] = Math.Round(meta.BytesPerFrame, 1),
            ["chat_lines"] = meta.Lines,
            ["shop_open_ms"] = Math.Round(meta.ShopOpenMs),
            ["meta_rss_mb"] = Megabytes(meta.ResidentBytes),
        }.ToJsonString());
    }

    private static double Megabytes(long bytes) => Math.Round(bytes / (double)(1 << 20));
}
