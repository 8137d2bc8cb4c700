using System.Data.Common;
using Kessik.Backend;
using Kessik.Client.Net;
using Kessik.Client.Net.Transport;
using Kessik.Engine.Storage;

namespace Kessik.Desktop;

/// <summary>The local backend inside this process. It starts on other threads, so that a window can open meanwhile.</summary>
public sealed class HostedBackend : IDisposable
{
    private readonly string dataPath;
    private readonly TaskCompletionSource<string> settingsWritten = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<LocalBackend> starting;

    public HostedBackend(string dataPath, TimeProvider time)
    {
        this.dataPath = dataPath;
        starting = LocalBackend.StartAsync(
            new(Path.Join(dataPath, "backend")) { Time = time, ClientSettingsWritten = settingsWritten.SetResult });
    }

    /// <summary>
    /// The client's settings, as soon as they are written: the backend's last steps go on meanwhile, and whoever set out on
    /// them still waits for the start, which may yet fail.
    /// </summary>
    /// <exception cref="LaunchException">The backend's folder cannot be had.</exception>
    public string WaitForSettings()
    {
        Task.WaitAny(settingsWritten.Task, starting);
        return settingsWritten.Task.IsCompleted ? settingsWritten.Task.GetAwaiter().GetResult() : WaitUntilStarted().SettingsFile;
    }

    /// <summary>Calls back, on a worker, if the start fails; <see cref="WaitUntilStarted"/> then says why.</summary>
    public void WhenFailed(Action failed) =>
        starting.ContinueWith(_ => failed(), CancellationToken.None, TaskContinuationOptions.NotOnRanToCompletion, TaskScheduler.Default);

    /// <exception cref="LaunchException">The backend's folder cannot be had.</exception>
    public LocalBackend WaitUntilStarted()
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (DataFolderInUseException taken)
        {
            throw new LaunchException(
                $"A backend is already running on the data folder {dataPath}; pass --settings FILE to play on it.", taken);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DbException)
        {
            throw new LaunchException($"The backend's data in {dataPath} cannot be used: {exception.Message}", exception);
        }
    }

    /// <summary>How many tables, of either engine, have closed since the backend started: none until it has.</summary>
    public long TablesClosed => starting.IsCompletedSuccessfully && starting.GetAwaiter().GetResult() is var started
        ? started.Matches.ClosedCount + started.GameRooms.ClosedCount
        : 0;

    /// <summary>
    /// A process's first exchange takes a tenth of a second, on both ends, and so does each route's first answer. This gets
    /// the first exchange and the time's first answer over while the window is made: it sets out as soon as the port is known,
    /// and waits in line until the web host serves. The configuration is not asked here: the game asks for it itself as the
    /// splash fades in, and a second request of it beside that one made the first answer of both later.
    /// </summary>
    public void WarmUp() => Task.Run(async () =>
    {
        // Whatever fails here, the game's own request or the wait for the start will report.
        await AskOnce().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        async Task AskOnce()
        {
            var address = ClientSettings.Load(await settingsWritten.Task).MetaServer;
            await HttpTransport.WarmUp($"{address}/api/common/configuration/time");
        }
    });

    public void Dispose()
    {
        // A start that failed has cleaned up after itself.
        ((Task)starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (starting.IsCompletedSuccessfully)
            WaitUntilStarted().DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
