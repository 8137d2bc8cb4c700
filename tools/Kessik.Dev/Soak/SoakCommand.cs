using Kessik.Desktop;

namespace Kessik.Dev.Soak;

internal static class SoakCommand
{
    public static int Run(Arguments arguments)
    {
        var matches = arguments.Option("--matches", 100);
        var seed = arguments.Option("--seed", 1);
        var hasFaults = arguments.Flag("--faults");
        var isVerbose = arguments.Flag("--log");
        var engine = arguments.Option("--engine") ?? "host-run";
        arguments.End();
        if (matches < 1)
            throw new UsageException("Ask for at least one match.");

        // Asked for, the log is the whole of it, each step of every bot's match too.
        (Log.Output, Log.Least) = isVerbose ? (new ByConnection(Console.Error), LogLevel.Debug) : (null, LogLevel.Info);
        var report = engine switch
        {
            "host-run" => SoakReport.Play(matches, seed, hasFaults, Console.Error),
            "server-run" => ServerRun.ServerRunSoak.Play(matches, seed, hasFaults, Console.Error),
            _ => throw new UsageException("The engine is host-run or server-run."),
        };
        Console.WriteLine(report.ToJson());
        return report.IsClean ? 0 : 1;
    }
}

/// <summary>Starts each line with the connection whose tick wrote it ("player2/3"), or "match" for the match's own.</summary>
internal sealed class ByConnection(TextWriter output) : TextWriter
{
    public override System.Text.Encoding Encoding => output.Encoding;

    public override void WriteLine(string? value) => output.WriteLine($"[{SoakMatch.Ticking ?? "match"}] {value}");

    public override void Write(char value) => output.Write(value);
}
