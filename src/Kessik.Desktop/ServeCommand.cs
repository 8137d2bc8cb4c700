using System.Runtime.InteropServices;

namespace Kessik.Desktop;

/// <summary>Runs the backend alone, for other clients on this machine, until it is told to end.</summary>
public static class ServeCommand
{
    /// <summary>Begins the line that is logged once clients can connect.</summary>
    public const string ReadyNotice = "[Backend]: serving";

    internal static int Run(Arguments arguments, string dataPath)
    {
        var days = arguments.Option("--days-ahead", 0);
        arguments.End();
        if (days is < 0 or > 3650)
            throw new UsageException("--days-ahead is a number of days from 0 to 3650.");

        var ending = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var hosted = new HostedBackend(dataPath, days == 0 ? TimeProvider.System : new AheadClock(days));
        var backend = hosted.WaitUntilStarted();
        Log.Info($"{ReadyNotice} on {backend.Address}{(days == 0 ? "" : $", {days} days ahead of this machine")}. Join it with: ./run --data DIR --settings \"{backend.SettingsFile}\"");
        ending.Task.GetAwaiter().GetResult();
        return ExitCode.Success;

        // A second signal is left to kill the process.
        void End(PosixSignalContext signal) => signal.Cancel = ending.TrySetResult();
    }
}
