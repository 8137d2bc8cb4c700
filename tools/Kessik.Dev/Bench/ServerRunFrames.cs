using System.Diagnostics;
using System.Text.Json.Nodes;
using Kessik.Desktop;
using Kessik.Desktop.Windowing;

namespace Kessik.Dev.Bench;

/// <summary>
/// The frames of the server-run table, timed as the host-run table's are, in a process of its own: the client's static state
/// is the process's, and the resident memory is then the server-run table's alone.
/// </summary>
internal static class ServerRunFrames
{
    public const string Command = "bench-server-frames";

    private const string FiguresKey = "frame_ms";

    public static FrameFigures Measure(WindowOptions options)
    {
        string[] window = ["--size", $"{options.Size}", "--renderer", $"{options.Renderer}".ToLowerInvariant()];
        using var process = Process.Start(Processes.Ours("Kessik.Dev", [Command, .. window]))!;
        var line = process.ReadLineHolding(FiguresKey, TimeSpan.FromMinutes(10))
            ?? throw new LaunchException("The server-run table's frames ended without their figures.");
        process.WaitForExit();
        var figures = JsonNode.Parse(line)!;
        return new(
            (string)figures["window"]!,
            Timings.Read(figures, FiguresKey),
            Timings.Read(figures, "floor_ms"),
            (double)figures["bytes_per_frame"]!,
            (long)figures["resident_bytes"]!,
            (double)figures["share_shown"]!,
            Timings.Read(figures, "whole_floor_ms"));
    }

    /// <summary>The server-run table's frames, or with <c>--engine host-run</c> the host-run table's, as the bench times them.</summary>
    public static int Run(Arguments arguments)
    {
        var options = WindowOptions.Read(arguments);
        var engine = arguments.Option("--engine") ?? MatchBench.ServerRun;
        arguments.End();
        if (engine is not (MatchBench.HostRun or MatchBench.ServerRun))
            throw new UsageException("The engine is host-run or server-run.");
        options = options with { Size = options.Size ?? PixelSize.Standard, WaitsForRefresh = false };
        var data = Directory.CreateTempSubdirectory("kessik-bench-");
        try
        {
            var frames = engine == MatchBench.HostRun
                ? FrameBench.Measure(options, data.FullName)
                : FrameBench.MeasureServerRun(options, data.FullName);
            var written = new JsonObject
            {
                ["window"] = frames.Window,
                ["bytes_per_frame"] = frames.BytesPerFrame,
                ["resident_bytes"] = frames.ResidentBytes,
                ["share_shown"] = frames.ShareShown,
            };
            frames.Game.Write(written, FiguresKey);
            frames.Floor.Write(written, "floor_ms");
            frames.WholeFloor.Write(written, "whole_floor_ms");
            Console.WriteLine(written.ToJsonString());
            return ExitCode.Success;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
