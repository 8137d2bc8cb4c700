/*
 * Keeps recent logged errors in memory and turns a fatal failure into a crash report. From
 * construction until Dispose, Remember queues each failed log entry with its time. Report joins
 * that queue to the failure and saves the text; it is reached from Guard for what a command
 * throws, and from OnUnhandled for what escapes elsewhere. Unobserved task exceptions are only
 * logged, and do not end the process.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kessik.Desktop;

/// <summary>Writes down a failure that nobody handled, on any thread, with the errors that were logged before it.</summary>
internal sealed class CrashLog : IDisposable
{
    private const int MostErrors = 50;

    /// <summary>
    /// Concurrent because entries can arrive from several threads while Report enumerates, which
    /// works on a snapshot.
    /// </summary>
    private readonly ConcurrentQueue<(DateTimeOffset Time, LogEntry Entry)> errors = [];
    private readonly string dataPath;
    private readonly TextWriter notices;
    private readonly TimeProvider time;

    /// <param name="notices">Where to say that there has been a crash.</param>
    public CrashLog(string dataPath, TextWriter notices, TimeProvider time)
    {
        (this.dataPath, this.notices, this.time) = (dataPath, notices, time);
        Log.Failed += Remember;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    /// <summary>Runs a command and returns its exit code. A refusal is no crash, and passes through.</summary>
    public int Guard(Func<int> command)
    {
        try
        {
            return command();
        }
        catch (Exception failure) when (failure is not RefusalException)
        {
            Report(failure);
            return ExitCode.Crash;
        }
    }

    /// <summary>
    /// These events are static, so without unsubscribing they would keep this object alive and
    /// recording.
    /// </summary>
    public void Dispose()
    {
        Log.Failed -= Remember;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs task) => Log.Exception(task.Exception);

    private static string? TrySave(string folder, string name, string text)
    {
        try
        {
            var path = Path.Join(Directory.CreateDirectory(folder).FullName, name);
            // CreateNew throws an IOException if the name is taken, so an earlier report is not
            // overwritten. The writer is flushed on leaving the try block, so a failure there also
            // gives null.
            using var file = new StreamWriter(new FileStream(path, FileMode.CreateNew));
            file.Write(text);
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs unhandled)
    {
        Report(unhandled.ExceptionObject);
        // Ends the process with the code Guard returns, before the runtime's own crash handling
        // picks another.
        Environment.Exit(ExitCode.Crash);
    }

    private void Remember(LogEntry entry)
    {
        errors.Enqueue((time.GetUtcNow(), entry));
        // The 51st entry pushes out the oldest.
        if (errors.Count > MostErrors)
            errors.TryDequeue(out _);
    }

    private void Report(object failure)
    {
        var now = time.GetUtcNow();
        var text = $"""
            Kessik crashed at {now:u}, on {RuntimeInformation.OSDescription} with {RuntimeInformation.FrameworkDescription}.

            {failure}

            Errors logged before it:
            {string.Join('\n', errors.Select(error => $"{error.Time:u} {error.Entry}").DefaultIfEmpty("none"))}

            """;

        // The data folder may be the very thing that failed.
        var name = $"kessik-crash-{now:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log";
        // The temporary folder is tried only when the first save gives null; if both do, the whole
        // report goes to the notices.
        var path = TrySave(Path.Join(dataPath, "crashes"), name, text) ?? TrySave(Path.GetTempPath(), name, text);
        notices.WriteLine(path is null ? text : $"Kessik has crashed. What happened is written in {path}");
    }
}
