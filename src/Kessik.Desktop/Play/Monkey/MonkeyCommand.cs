using System.Diagnostics;

namespace Kessik.Desktop.Play.Monkey;

internal static class MonkeyCommand
{
    public const string Usage = "[--actions N] [--seed S] [--log]";

    /// <summary>How <c>./dev monkey</c> takes it, which plays the same run in the native image with --image.</summary>
    public const string DevUsage = Usage + " [--image [--no-build]]";

    /// <summary>The game's program's command, which <c>./dev monkey --image</c> runs: a mistake is told in ./dev's words.</summary>
    public static int RunInImage(Arguments arguments)
    {
        try
        {
            return Run(arguments);
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message} Usage: ./dev monkey {DevUsage}");
            return ExitCode.Usage;
        }
    }

    public static int Run(Arguments arguments)
    {
        var actions = arguments.Option("--actions", 10_000);
        var seed = arguments.Option("--seed", 1);
        var isVerbose = arguments.Flag("--log");
        arguments.End();
        if (actions < 1)
            throw new UsageException("Ask for at least one action.");

        // The client switches the log's output off as it boots, so the lines are taken as they are written.
        Log.Output = null;
        if (isVerbose)
            Log.Written += entry => Console.Error.WriteLine(entry);
        var watch = Stopwatch.StartNew();
        MonkeyReport report;
        using (var run = new MonkeyRun(seed, Console.Error))
            report = run.Play(actions);
        Console.Error.WriteLine($"{watch.Elapsed:hh\\:mm\\:ss}; the backend's faults: {report.Faults}");
        Console.Error.WriteLine($"the screens seen: {string.Join(", ", report.Screens)}");
        Console.WriteLine(report.ToJson());
        return report.IsClean ? 0 : 1;
    }
}
