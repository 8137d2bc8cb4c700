using System.Runtime.InteropServices;

namespace Kessik.Desktop;

/// <summary>Runs the backend alone, for other clients on this machine, until it is told to end.</summary>
public static class ServeCommand
{
    /// <summary>Begins the line that is logged once clients can connect.</summary>
    public const string ReadyNotice = "[Backend]: serving";

    internal static int Run(Arguments arguments, string dataPath)
    {
        arguments.End();

        var ending = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var hosted = new HostedBackend(dataPath, TimeProvider.System);
        var backend = hosted.WaitUntilStarted();
        Log.Info($"{ReadyNotice} on {backend.Address}. Join it with: ./run --data DIR --settings \"{backend.SettingsFile}\"");
        ending.Task.GetAwaiter().GetResult();
        return ExitCode.Success;

        // A second signal is left to kill the process.
        void End(PosixSignalContext signal) => signal.Cancel = ending.TrySetResult();
    }
}
