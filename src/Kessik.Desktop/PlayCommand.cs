using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kessik.Client.App;
using Kessik.Client.App.Links;
using Kessik.Client.Net;
using Kessik.Client.Ui.Navigation;
using Kessik.Desktop.Windowing;
using Kessik.Engine.Drawing;
using Kessik.Engine.Storage;
using SkiaSharp;

namespace Kessik.Desktop;

/// <summary>Plays the game in its window, until that is closed: on a backend of its own, unless it is given settings.</summary>
public static class PlayCommand
{
    /// <summary>A display answers at once, even a distant one; this is for a machine that is very busy.</summary>
    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(15);

    /// <param name="link">A lobby to join or a match to watch, once the home page is up.</param>
    public static int Run(Arguments arguments, string dataPath, string? link = null) =>
        Run(arguments, dataPath, TimeProvider.System, Guid.NewGuid().GetHashCode(), link);

    /// <param name="time">The clock of the game, its backend and the bots.</param>
    /// <param name="seed">Of the game's chance.</param>
    /// <param name="started">Told the game once it has started, on the main thread: for a tool that plays it.</param>
    public static int Run(
        Arguments arguments, string dataPath, TimeProvider time, int seed, string? link = null, Action<DesktopGame>? started = null)
    {
        var options = WindowOptions.Read(arguments);
        var settingsFile = arguments.Option("--settings");
        // The link comes after the options, as the usage writes it, or before them.
        link ??= arguments.Word(DeepLinkHandler.IsLink);
        arguments.End();
        var givenSettings = settingsFile is null ? null : ReadSettings(settingsFile);
        Display.GoWithoutALaunchedBus();

        // The backend takes longest to start, so it sets out first, even before the client's code runs, the display is asked
        // or the notes of the last launch are read; without a display it is stopped again. Made before the game, so that it
        // is still there while the game ends.
        using var backend = givenSettings is null ? new HostedBackend(dataPath, time) : null;
        // The data folder opens on a thread of its own while the display is asked, which takes longer: the window would
        // otherwise wait for the preferences to be read.
        var opening = DataFolder.OpenAside(dataPath);
        try
        {
            // The client's content is mounted and its first readers are made on a worker, while this thread asks for the
            // display and makes the window, which need none of it. The client's assembly runs its initialiser there as well,
            // which mounts the shipped content: this method leaves the client to the one below, which comes after the display.
            Task.Run(() => KessikGame.WarmUp());
            // The renderer's first paint takes Skia's default typeface, which asks the system's fonts.
            Task.Run(() => SKTypeface.Default);
            CompileAheadAsLastTime(dataPath);
            PictureCache.KeepIn(Path.Join(dataPath, "pictures"));
            backend?.WarmUp();
            ConnectToTheDisplay(backend);
        }
        catch
        {
            DesktopGame.DisposeWhenOpen(opening);
            throw;
        }

        return Play(backend, givenSettings, opening, options, dataPath, time, seed, link, started);
    }

    /// <summary>
    /// The game's part of <see cref="Run(Arguments, string, TimeProvider, int, string?, Action{DesktopGame}?)"/>, apart and
    /// never inlined: the first touch of the client's assembly on this thread would run the assembly's initialiser here, some
    /// 10 ms that the backend and the display would otherwise wait for.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Play(
        HostedBackend? backend, ClientSettings? givenSettings, Task<DataFolder> opening, WindowOptions options, string dataPath,
        TimeProvider time, int seed, string? link, Action<DesktopGame>? started)
    {
        using var game = new DesktopGame(dataPath, opening, options, time, seed);
        if (backend is not null)
            game.TablesClosed = () => backend.TablesClosed;
        using var interrupt = QuitOn(PosixSignal.SIGINT, game);
        using var termination = QuitOn(PosixSignal.SIGTERM, game);
        ClientSettings.Current = givenSettings ?? ReadSettings(backend!.WaitForSettings());
        KessikGame.Start();
        // The backend's last steps go on while the splash shows; should they fail, the game ends and says why.
        backend?.WhenFailed(game.Quit);
        if (link is not null)
            DeepLinkHandler.OpenWhenReady(link);
        started?.Invoke(game);
        ApplicationManagerSceneController.Current.RegisterCallbackForSceneLoad(
            () => Stage.Persistent.After(Yield.EndOfFrame, () =>
            {
                game.EndLaunch();
                Log.Output?.WriteLine(DesktopGame.HomeNotice);
            }), Scenes.Meta);
        // Baked once the splash is on the screen, which would otherwise wait for it.
        Stage.Persistent.After(Yield.EndOfFrame, () => game.Window.SetIcon(KessikGame.Icon));
        game.Run();
        backend?.WaitUntilStarted();
        return ExitCode.Success;
    }

    /// <summary>
    /// A display without a host is looked for on a socket of its own and then on a port of this machine, where anything else
    /// that listens takes the connection and never answers, which would hold the launch for good. After a while the launch
    /// gives up, as if there were no display.
    /// </summary>
    /// <param name="backend">Stopped before the launch gives up.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    private static void ConnectToTheDisplay(HostedBackend? backend)
    {
        var gate = new Lock();
        var isSettled = false;
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } wayland
            ? wayland
            : Environment.GetEnvironmentVariable("DISPLAY");
        using var watchdog = TimeProvider.System.CreateTimer(_ =>
        {
            // The program ends while the gate is held, so a connection that comes just then goes no further.
            lock (gate)
            {
                if (isSettled)
                    return;
                backend?.Dispose();
                DesktopProgram.GiveUp(new($"There is no display to open a window on ({name} does not answer)."));
            }
        }, null, DisplayPatience, Timeout.InfiniteTimeSpan);
        try
        {
            Display.Connect();
        }
        finally
        {
            lock (gate)
                isSettled = true;
        }
    }

    /// <summary>
    /// The runtime notes which methods a launch had to compile, and the next launch compiles them on another core while its
    /// window opens. The runtime ignores a note that it cannot read or write.
    /// </summary>
    private static void CompileAheadAsLastTime(string dataPath)
    {
        ProfileOptimization.SetProfileRoot(dataPath);
        ProfileOptimization.StartProfile("launch.profile");
    }

    private static ClientSettings ReadSettings(string path)
    {
        try
        {
            return ClientSettings.Load(path);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The settings cannot be read: {exception.Message.ReplaceLineEndings(" ")}", exception);
        }
    }

    /// <summary>The game ends as if its window had been closed, so that what it keeps is saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopGame game) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal means that the game no longer answers.
            context.Cancel = !game.HasQuit;
            game.Quit();
        });
}
